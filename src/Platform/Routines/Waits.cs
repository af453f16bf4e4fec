namespace Linkline.Platform.Routines;

/// <summary>Waits scaled seconds; follows the time scale. A wait of zero still resumes on a later frame.</summary>
public sealed class WaitForSeconds(float seconds) : IYieldInstruction
{
    private float _until;

    public void Begin(Timing.GameTime time) => _until = time.TimeSinceStart + seconds;

    public bool KeepWaiting(Timing.GameTime time) => time.TimeSinceStart < _until - 1e-6f;
}

/// <summary>Waits real seconds, ignoring the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IYieldInstruction
{
    private double _until;

    public void Begin(Timing.GameTime time) => _until = time.RealtimeSinceStartup + seconds;

    public bool KeepWaiting(Timing.GameTime time) => time.RealtimeSinceStartup < _until - 1e-6;
}

public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public void Begin(Timing.GameTime time) { }

    public bool KeepWaiting(Timing.GameTime time) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public void Begin(Timing.GameTime time) { }

    public bool KeepWaiting(Timing.GameTime time) => condition();
}
