/*
 * Forwards each rumble request straight to the gamepad slot that the connection test also reads,
 * keeping no state.
 */
using Linkline.Platform.Services;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Rumbles the first gamepad through Raylib.</summary>
public sealed class RaylibRumble : IGamepadRumble
{
    public bool IsConnected => IsGamepadAvailable(DesktopGamepad.Index);

    public void Rumble(float strength, float seconds)
    {
        // Both motors share this level: a strength of 1.5 becomes 1.
        var level = Math.Clamp(strength, 0f, 1f);
        SetGamepadVibration(DesktopGamepad.Index, level, level, Math.Max(0f, seconds));
    }
}
