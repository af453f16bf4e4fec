namespace Linkline.Platform.Services;

/// <summary>A desktop has no vibration motor: requests are written to the log by role, and kept for tests.</summary>
public sealed class LoggedHaptics(Log log) : IHaptics
{
    private readonly List<HapticRole> _played = new();

    public IReadOnlyList<HapticRole> Played => _played;

    public void Play(HapticRole role)
    {
        _played.Add(role);
        log.Info("Haptic " + role);
    }
}
