namespace Linkline.Platform.Input;

/// <summary>What a key or a pad button asks for, whichever device it came from.</summary>
public enum InputCommand
{
    None,
    Up,
    Down,
    Left,
    Right,
    /// <summary>Space, Enter, pad A: press the focused control, or start and end a path on the board.</summary>
    Confirm,
    /// <summary>Esc, pad B.</summary>
    Back,
    /// <summary>Ctrl+Z, pad X.</summary>
    Undo,
    /// <summary>Pad Y.</summary>
    Hint,
    /// <summary>Pad Start.</summary>
    Settings,
    /// <summary>Tab.</summary>
    FocusNext,
    /// <summary>Shift+Tab.</summary>
    FocusPrevious,
    /// <summary>Ctrl+Y, Ctrl+Shift+Z.</summary>
    Redo,
    /// <summary>Ctrl+C.</summary>
    Copy,
    /// <summary>Ctrl+V.</summary>
    Paste,
}
