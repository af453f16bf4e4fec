namespace Linkline.Platform.Input;

/// <summary>The device the player used last; prompts name it.</summary>
public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
