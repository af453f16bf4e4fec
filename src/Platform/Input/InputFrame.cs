using System.Numerics;

namespace Linkline.Platform.Input;

/// <summary>What the host read from the devices for one frame. Pointer position is in window pixels, origin bottom left, y up.</summary>
public struct InputFrame
{
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public float WheelDelta;
    /// <summary>Keys that went down this frame.</summary>
    public List<Key>? KeysDown;
    /// <summary>Characters typed this frame, for text fields.</summary>
    public string? Typed;
}
