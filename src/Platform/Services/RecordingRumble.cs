namespace Linkline.Platform.Services;

/// <summary>A pad for tests: connected or not, and every rumble asked of it.</summary>
public sealed class RecordingRumble : IGamepadRumble
{
    private readonly List<RumblePulse> _pulses = new();

    public bool IsConnected { get; set; }

    public IReadOnlyList<RumblePulse> Pulses => _pulses;

    public void Rumble(float strength, float seconds) => _pulses.Add(new RumblePulse(strength, seconds));
}
