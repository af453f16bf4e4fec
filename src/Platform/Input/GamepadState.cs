using System.Numerics;

namespace Linkline.Platform.Input;

/// <summary>One reading of the first gamepad: the buttons held and the left stick (x right, y up, each -1..1).</summary>
public readonly record struct GamepadState(bool Connected, GamepadButtons Held, Vector2 LeftStick)
{
    public static GamepadState Disconnected => default;

    /// <summary>How far the stick must lean before it counts as a direction.</summary>
    public const float StickThreshold = 0.5f;

    /// <summary>The buttons held, with a leaning stick read as the d-pad direction it leans to most.</summary>
    public GamepadButtons HeldWithStick
    {
        get
        {
            if (!Connected)
            {
                return GamepadButtons.None;
            }
            var held = Held;
            var x = LeftStick.X;
            var y = LeftStick.Y;
            if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold)
            {
                return held;
            }
            if (MathF.Abs(x) > MathF.Abs(y))
            {
                held |= x > 0 ? GamepadButtons.DpadRight : GamepadButtons.DpadLeft;
            }
            else
            {
                held |= y > 0 ? GamepadButtons.DpadUp : GamepadButtons.DpadDown;
            }
            return held;
        }
    }
}
