namespace Linkline.Platform.Input;

/// <summary>Which command each key and each pad button gives. One table for all screens, so a pad plays as a keyboard does.</summary>
public static class CommandMap
{
    /// <summary>The command of a key pressed with the given modifiers; <see cref="InputCommand.None"/> for keys without one.</summary>
    public static InputCommand ForKey(Key key, KeyModifiers modifiers)
    {
        var control = modifiers.HasFlag(KeyModifiers.Control);
        if (control)
        {
            // With Control held, letters are shortcuts, never the WASD directions.
            return key switch
            {
                Key.Z => modifiers.HasFlag(KeyModifiers.Shift) ? InputCommand.Redo : InputCommand.Undo,
                Key.Y => InputCommand.Redo,
                Key.C => InputCommand.Copy,
                Key.V => InputCommand.Paste,
                _ => InputCommand.None,
            };
        }
        return key switch
        {
            Key.Up or Key.W => InputCommand.Up,
            Key.Down or Key.S => InputCommand.Down,
            Key.Left or Key.A => InputCommand.Left,
            Key.Right or Key.D => InputCommand.Right,
            Key.Space or Key.Enter => InputCommand.Confirm,
            Key.Escape => InputCommand.Back,
            Key.Tab => modifiers.HasFlag(KeyModifiers.Shift) ? InputCommand.FocusPrevious : InputCommand.FocusNext,
            _ => InputCommand.None,
        };
    }

    /// <summary>The command of one pad button.</summary>
    public static InputCommand ForButton(GamepadButtons button) => button switch
    {
        GamepadButtons.DpadUp => InputCommand.Up,
        GamepadButtons.DpadDown => InputCommand.Down,
        GamepadButtons.DpadLeft => InputCommand.Left,
        GamepadButtons.DpadRight => InputCommand.Right,
        GamepadButtons.A => InputCommand.Confirm,
        GamepadButtons.B => InputCommand.Back,
        GamepadButtons.X => InputCommand.Undo,
        GamepadButtons.Y => InputCommand.Hint,
        GamepadButtons.Start => InputCommand.Settings,
        _ => InputCommand.None,
    };

    /// <summary>
    /// The commands of the buttons that went down between two readings, in the order of <see cref="GamepadButtons"/>.
    /// A held button gives its command once; the stick counts as the d-pad.
    /// </summary>
    public static void ForPadChange(in GamepadState before, in GamepadState now, List<InputCommand> into)
    {
        var pressed = now.HeldWithStick & ~before.HeldWithStick;
        for (var bit = 1; bit <= (int)GamepadButtons.Start; bit <<= 1)
        {
            if (((int)pressed & bit) != 0)
            {
                into.Add(ForButton((GamepadButtons)bit));
            }
        }
    }
}
