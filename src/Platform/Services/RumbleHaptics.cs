namespace Linkline.Platform.Services;

/// <summary>
/// Haptics on a desktop: each request rumbles the gamepad by its role (<see cref="RumblePulse.For"/>) when one is
/// connected, and still goes to the haptics it wraps (the log), so a player without a pad loses nothing but the feel.
/// </summary>
public sealed class RumbleHaptics(IHaptics inner, IGamepadRumble rumble) : IHaptics
{
    public IHaptics Inner => inner;

    public IGamepadRumble Rumble => rumble;

    public void Play(HapticRole role)
    {
        inner.Play(role);
        if (rumble.IsConnected && RumblePulse.For(role) is { Strength: > 0f } pulse)
        {
            rumble.Rumble(pulse.Strength, pulse.Seconds);
        }
    }
}
