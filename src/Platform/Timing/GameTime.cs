namespace Linkline.Platform.Timing;

/// <summary>The world's clocks. The host (or a test) advances them once per frame through <see cref="World.Step"/>.</summary>
public sealed class GameTime
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start-up.</summary>
    public float TimeSinceStart { get; private set; }
    public float UnscaledTimeSinceStart { get; private set; }
    /// <summary>Real seconds since start-up, advanced by the real frame duration regardless of the time scale.</summary>
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>What the game asks for; the host honours it as far as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
        {
            realDelta = 0f;
        }
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * TimeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += realDelta;
        RealtimeSinceStartup += realDelta;
        FrameCount++;
    }
}
