using System.Numerics;
using System.Runtime.InteropServices;

namespace Linkline.Platform.Input;

/// <summary>
/// The input snapshot of the current frame: the primary pointer (mouse or one finger), the keyboard and the gamepad.
/// Screen positions are pixels with the origin at the bottom left and y up. Keys and pad buttons also arrive as
/// <see cref="InputCommand"/>s, so screens answer both devices the same way.
/// </summary>
public sealed class PointerInput
{
    /// <summary>A pointer that moves less than this (pixels) between readings is a resting mouse, not a device switch.</summary>
    public const float MouseMoveThreshold = 2f;

    private readonly HashSet<Key> _keysDown = new();
    private readonly List<InputCommand> _commands = new();
    private readonly List<InputCommand> _queuedCommands = new();
    private readonly KeyRepeat _repeat = new();
    // The directions held now: the keys' as the host last read them, and the pad's.
    private readonly List<InputCommand> _heldKeyDirections = new();
    private readonly List<InputCommand> _heldPadDirections = new();
    private readonly List<InputCommand> _held = new();
    private GamepadState _lastPad;
    private bool _fedOnce;
    private bool _fedHeld;
    // Presses (true) and releases (false) not yet played, oldest first; one is played a frame.
    private readonly Queue<bool> _edges = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    /// <summary>The second (right) button went down this frame, at <see cref="PointerPosition"/>.</summary>
    public bool SecondaryDown { get; private set; }
    public float WheelDelta { get; private set; }
    public string Typed { get; private set; } = "";
    /// <summary>Window size in pixels, so game code can reason about screen positions.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>The on-screen number keyboard; the UI layer shows it and feeds it while it is open.</summary>
    public NumberPad NumberPad { get; } = new();

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>The commands of this frame's keys and pad presses, in the order they came.</summary>
    /// <remarks>A span, so the screens that walk it every frame allocate no enumerator.</remarks>
    public ReadOnlySpan<InputCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public bool HasCommand(InputCommand command) => _commands.Contains(command);

    /// <summary>Modifier keys held with this frame's keys.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>The first gamepad as last read.</summary>
    public GamepadState Gamepad => _lastPad;

    /// <summary>The device the player used last: a key, a pad press or stick lean, a mouse press or move switches it.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    /// <summary>Scripted input for tests: press, move and release as separate frames of a drag.</summary>
    public void Press(Vector2 position)
    {
        PointerPosition = position;
        _edges.Enqueue(true);
        _pendingDevice = InputDevice.Mouse;
    }

    public void MoveTo(Vector2 position) => PointerPosition = position;

    /// <summary>Scripted input for tests: the second button pressed at <paramref name="position"/> in the next frame.</summary>
    public void PressSecondary(Vector2 position)
    {
        PointerPosition = position;
        _secondaryPressed = true;
        _pendingDevice = InputDevice.Mouse;
    }

    public void Release() => _edges.Enqueue(false);

    /// <summary>Queues a key press for the next frame.</summary>
    public void QueueKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        _queuedKeys.Add(key);
        _queuedModifiers |= modifiers;
        QueueKeyCommand(key, modifiers);
    }

    /// <summary>Queues a gamepad reading as if the host had read it this frame.</summary>
    public void QueuePad(in GamepadState pad) => ReadPad(pad);

    public void QueueText(string text) => _queuedText += text;

    private readonly List<Key> _queuedKeys = new();
    private string _queuedText = "";
    private KeyModifiers _queuedModifiers;
    private InputDevice? _pendingDevice;
    private bool _secondaryPressed;

    /// <summary>Takes the host's device reading for the frame about to run.</summary>
    public void Feed(in InputFrame frame)
    {
        if (_fedOnce && Vector2.Distance(frame.PointerPosition, PointerPosition) > MouseMoveThreshold)
        {
            _pendingDevice = InputDevice.Mouse;
        }
        _fedOnce = true;
        PointerPosition = frame.PointerPosition;
        if (frame.PointerHeld != _fedHeld)
        {
            _edges.Enqueue(frame.PointerHeld);
            if (frame.PointerHeld)
            {
                _pendingDevice = InputDevice.Mouse;
            }
        }
        else if (frame.PointerClicked && !frame.PointerHeld)
        {
            // Played as a slow click is: the press this frame, the release the next.
            _edges.Enqueue(true);
            _edges.Enqueue(false);
            _pendingDevice = InputDevice.Mouse;
        }
        _fedHeld = frame.PointerHeld;
        if (frame.SecondaryClicked)
        {
            _secondaryPressed = true;
            _pendingDevice = InputDevice.Mouse;
        }
        WheelDelta += frame.WheelDelta;
        _queuedModifiers |= frame.Modifiers;
        if (frame.KeysDown is not null)
        {
            foreach (var key in frame.KeysDown)
            {
                _queuedKeys.Add(key);
                QueueKeyCommand(key, frame.Modifiers);
            }
        }
        _heldKeyDirections.Clear();
        if (frame.KeysHeld is not null)
        {
            foreach (var key in frame.KeysHeld)
            {
                AddDirection(_heldKeyDirections, CommandMap.ForKey(key, frame.Modifiers));
            }
        }
        ReadPad(frame.Gamepad);
        if (frame.Typed is not null)
        {
            _queuedText += frame.Typed;
        }
    }

    /// <summary>
    /// Called by the world at the start of a frame of <paramref name="delta"/> seconds. One edge per frame: a press and
    /// a release that arrive together are played out over two frames, so no click is lost. A held direction repeats.
    /// </summary>
    internal void BeginFrame(float delta = 0f)
    {
        PointerDown = false;
        PointerUp = false;
        // An edge that would change nothing (a press while held) is dropped.
        while (_edges.TryDequeue(out var down))
        {
            if (down != PointerHeld)
            {
                PointerHeld = down;
                PointerDown = down;
                PointerUp = !down;
                break;
            }
        }
        SecondaryDown = _secondaryPressed;
        _secondaryPressed = false;
        _keysDown.Clear();
        foreach (var key in _queuedKeys)
        {
            _keysDown.Add(key);
        }
        _queuedKeys.Clear();
        Typed = _queuedText;
        _queuedText = "";
        Modifiers = _queuedModifiers;
        _queuedModifiers = KeyModifiers.None;
        _commands.Clear();
        _commands.AddRange(_queuedCommands);
        _queuedCommands.Clear();
        _held.Clear();
        _held.AddRange(_heldKeyDirections);
        _held.AddRange(_heldPadDirections);
        _repeat.Frame(_commands, _held, delta);
        if (_pendingDevice is { } device)
        {
            _pendingDevice = null;
            LastDevice = device;
        }
    }

    private void QueueKeyCommand(Key key, KeyModifiers modifiers)
    {
        _pendingDevice = InputDevice.Keyboard;
        var command = CommandMap.ForKey(key, modifiers);
        if (command != InputCommand.None)
        {
            _queuedCommands.Add(command);
        }
    }

    private void ReadPad(in GamepadState pad)
    {
        var before = _queuedCommands.Count;
        CommandMap.ForPadChange(_lastPad, pad, _queuedCommands);
        if (_queuedCommands.Count > before)
        {
            _pendingDevice = InputDevice.Gamepad;
        }
        _lastPad = pad;
        _heldPadDirections.Clear();
        var held = pad.HeldWithStick;
        for (var bit = GamepadButtons.DpadUp; bit <= GamepadButtons.DpadRight; bit = (GamepadButtons)((int)bit << 1))
        {
            if (held.HasFlag(bit))
            {
                AddDirection(_heldPadDirections, CommandMap.ForButton(bit));
            }
        }
    }

    private static void AddDirection(List<InputCommand> into, InputCommand command)
    {
        if (KeyRepeat.IsDirection(command) && !into.Contains(command))
        {
            into.Add(command);
        }
    }

    internal void EndFrame() => WheelDelta = 0f;
}
