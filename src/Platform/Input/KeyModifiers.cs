namespace Linkline.Platform.Input;

/// <summary>Modifier keys held with a frame's key presses.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1 << 0,
    Control = 1 << 1,
}
