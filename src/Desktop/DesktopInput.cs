using System.Numerics;
using System.Text;
using Linkline.Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Reads the mouse, the keyboard and the first gamepad once per frame into the engine's input frame.</summary>
public sealed class DesktopInput
{
    private readonly List<Key> _keys = new();
    private readonly List<Key> _held = new();
    private static readonly KeyboardKey[] RepeatingKeys =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right,
        KeyboardKey.W, KeyboardKey.A, KeyboardKey.S, KeyboardKey.D,
    ];
    private readonly StringBuilder _typed = new();

    /// <summary>Keys pressed this frame, as the host saw them (it handles a few itself).</summary>
    public IReadOnlyList<Key> KeysThisFrame => _keys;

    /// <summary>
    /// A Control key is held, or went down or up this frame: a quick chord can press and release the modifier
    /// around a frame's end, and only the queue of pressed keys or the release remembers it then.
    /// </summary>
    public bool ControlHeld { get; private set; }

    public InputFrame Read(in WindowLetterbox box)
    {
        _keys.Clear();
        ControlHeld = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl)
            || IsKeyReleased(KeyboardKey.LeftControl) || IsKeyReleased(KeyboardKey.RightControl);
        for (var raw = GetKeyPressed(); raw != 0; raw = GetKeyPressed())
        {
            if ((KeyboardKey)raw is KeyboardKey.LeftControl or KeyboardKey.RightControl)
            {
                ControlHeld = true;
            }
            var key = Map((KeyboardKey)raw);
            if (key != Key.None)
            {
                _keys.Add(key);
            }
        }
        _held.Clear();
        foreach (var key in RepeatingKeys)
        {
            if (IsKeyDown(key))
            {
                _held.Add(Map(key));
            }
        }
        var shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        var modifiers = (shift ? KeyModifiers.Shift : KeyModifiers.None) | (ControlHeld ? KeyModifiers.Control : KeyModifiers.None);
        _typed.Clear();
        for (var codepoint = GetCharPressed(); codepoint != 0; codepoint = GetCharPressed())
        {
            if (Rune.IsValid(codepoint) && !Rune.IsControl(new Rune(codepoint)))
            {
                _typed.Append(new Rune(codepoint).ToString());
            }
        }
        // A press raylib saw neither held nor let go this frame came and went between two frames.
        var pressed = Native.QuickClicks.TakePress();
        var held = IsMouseButtonDown(MouseButton.Left);
        // Either sign alone can miss a press: raylib's when it came and went in one frame, ours when the handler is not in.
        var secondary = Native.QuickClicks.TakeSecondaryPress() | IsMouseButtonPressed(MouseButton.Right);
        return new InputFrame
        {
            PointerPosition = box.WindowToCanvas(GetMousePosition()),
            PointerHeld = held,
            PointerClicked = pressed && !held && !IsMouseButtonReleased(MouseButton.Left),
            SecondaryClicked = secondary,
            WheelDelta = GetMouseWheelMove(),
            KeysDown = _keys.Count > 0 ? _keys : null,
            KeysHeld = _held.Count > 0 ? _held : null,
            Typed = _typed.Length > 0 ? _typed.ToString() : null,
            Modifiers = modifiers,
            Gamepad = DesktopGamepad.Read(),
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
        KeyboardKey.Delete => Key.Delete,
        _ => Key.None,
    };
}
