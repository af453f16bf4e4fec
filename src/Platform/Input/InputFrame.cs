using System.Numerics;

namespace Linkline.Platform.Input;

/// <summary>What the host read from the devices for one frame. Pointer position is in window pixels, origin bottom left, y up.</summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    /// <summary>
    /// The button went down and came up again since the last reading (a tap on a trackpad, a synthetic click): the held
    /// state shows neither, but it is a click.
    /// </summary>
    public bool PointerClicked;
    /// <summary>The second (right) button went down since the last reading.</summary>
    public bool SecondaryClicked;
    public float WheelDelta;
    /// <summary>Keys that went down this frame.</summary>
    public List<Key>? KeysDown;
    /// <summary>The keys that repeat while held (the arrows and WASD) that are down now.</summary>
    public List<Key>? KeysHeld;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string? Typed;
    /// <summary>Modifier keys held while this frame's keys went down.</summary>
    public KeyModifiers Modifiers;
    /// <summary>The first gamepad as it is now; the input layer finds the presses by comparing readings.</summary>
    public GamepadState Gamepad;
}
