/*
 * Polls one pad through Raylib and packs its held buttons and left stick into a GamepadState,
 * keeping nothing between calls; DesktopInput.Read calls it for each input frame.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Reads the first gamepad Raylib knows of; without one the reading says disconnected.</summary>
public static class DesktopGamepad
{
    public const int Index = 0;

    /// <summary>
    /// Face buttons pair by position: bottom is A, right is B, left is X, top is Y. A button
    /// without a row here never reaches the engine.
    /// </summary>
    private static readonly (Raylib_cs.GamepadButton Raylib, GamepadButtons Ours)[] Buttons =
    [
        (Raylib_cs.GamepadButton.LeftFaceUp, GamepadButtons.DpadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, GamepadButtons.DpadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, GamepadButtons.DpadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, GamepadButtons.DpadRight),
        (Raylib_cs.GamepadButton.RightFaceDown, GamepadButtons.A),
        (Raylib_cs.GamepadButton.RightFaceRight, GamepadButtons.B),
        (Raylib_cs.GamepadButton.RightFaceLeft, GamepadButtons.X),
        (Raylib_cs.GamepadButton.RightFaceUp, GamepadButtons.Y),
        (Raylib_cs.GamepadButton.MiddleRight, GamepadButtons.Start),
    ];

    public static GamepadState Read()
    {
        if (!IsGamepadAvailable(Index))
        {
            return GamepadState.Disconnected;
        }
        var held = GamepadButtons.None;
        foreach (var (raylib, ours) in Buttons)
        {
            // True for as long as the button stays down, so a long hold shows up in every reading,
            // not just the first.
            if (IsGamepadButtonDown(Index, raylib))
            {
                // Buttons held together combine: up on the pad with the bottom face button gives
                // DpadUp | A.
                held |= ours;
            }
        }
        // Raylib's stick y points down; the engine's screen is y up.
        var stick = new Vector2(GetGamepadAxisMovement(Index, GamepadAxis.LeftX), -GetGamepadAxisMovement(Index, GamepadAxis.LeftY));
        return new GamepadState(true, held, stick);
    }
}
