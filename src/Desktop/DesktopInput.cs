using System.Numerics;
using System.Text;
using Linkline.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Reads the mouse and the keyboard once per frame into the engine's input frame.</summary>
public sealed class DesktopInput
{
    private readonly List<Key> _keys = new();
    private readonly StringBuilder _typed = new();

    /// <summary>Keys pressed this frame, as the host saw them (it handles a few itself).</summary>
    public IReadOnlyList<Key> KeysThisFrame => _keys;

    public InputFrame Read(in WindowLetterbox box)
    {
        _keys.Clear();
        for (var raw = GetKeyPressed(); raw != 0; raw = GetKeyPressed())
        {
            var key = Map((KeyboardKey)raw);
            if (key != Key.None)
            {
                _keys.Add(key);
            }
        }
        _typed.Clear();
        for (var codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (Rune.IsValid(codepoint) && !Rune.IsControl(new Rune(codepoint)))
            {
                _typed.Append(new Rune(codepoint).ToString());
            }
        }
        return new InputFrame
        {
            PointerPosition = box.WindowToCanvas(GetMousePosition()),
            PointerHeld = IsMouseButtonDown(MouseButton.Left),
            WheelDelta = GetMouseWheelMove(),
            KeysDown = _keys.Count > 0 ? _keys : null,
            Typed = _typed.Length > 0 ? _typed.ToString() : null,
        };
    }

    public static Key Map(KeyboardKey key) => key switch
    {
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.F11 => Key.F11,
        _ => Key.None,
    };
}
