using System.Numerics;

namespace Linkline.Platform.Input;

/// <summary>
/// The input snapshot of the current frame: the primary pointer (mouse or one finger) and the keyboard.
/// Screen positions are pixels with the origin at the bottom left and y up.
/// </summary>
public sealed class PointerInput
{
    private readonly HashSet<Key> _keysDown = new();
    private bool _fedHeld;
    private bool _pressPending;
    private bool _releasePending;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public float WheelDelta { get; private set; }
    public string Typed { get; private set; } = "";
    /// <summary>Window size in pixels, so game code can reason about screen positions.</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>The on-screen number keyboard; the UI layer shows it and feeds it while it is open.</summary>
    public NumberPad NumberPad { get; } = new();

    public bool GetKeyDown(Key key) => _keysDown.Contains(key);

    /// <summary>Scripted input for tests: press, move and release as separate frames of a drag.</summary>
    public void Press(Vector2 position)
    {
        PointerPosition = position;
        _pressPending = true;
    }

    public void MoveTo(Vector2 position) => PointerPosition = position;

    public void Release() => _releasePending = true;

    /// <summary>Queues a key press for the next frame.</summary>
    public void QueueKey(Key key) => _queuedKeys.Add(key);

    public void QueueText(string text) => _queuedText += text;

    private readonly List<Key> _queuedKeys = new();
    private string _queuedText = "";

    /// <summary>Takes the host's device reading for the frame about to run.</summary>
    public void Feed(in InputFrame frame)
    {
        PointerPosition = frame.PointerPosition;
        if (frame.PointerHeld && !_fedHeld)
        {
            _pressPending = true;
        }
        else if (!frame.PointerHeld && _fedHeld)
        {
            _releasePending = true;
        }
        _fedHeld = frame.PointerHeld;
        WheelDelta += frame.WheelDelta;
        if (frame.KeysDown is not null)
        {
            _queuedKeys.AddRange(frame.KeysDown);
        }
        if (frame.Typed is not null)
        {
            _queuedText += frame.Typed;
        }
    }

    /// <summary>
    /// Called by the world at the start of a frame. One edge per frame: a press and a release that
    /// arrive together are played out over two frames, so no click is lost.
    /// </summary>
    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        if (_pressPending && !PointerHeld)
        {
            PointerDown = true;
            PointerHeld = true;
            _pressPending = false;
        }
        else if (_releasePending && PointerHeld)
        {
            PointerUp = true;
            PointerHeld = false;
            _releasePending = false;
        }
        else
        {
            _pressPending = false;
            _releasePending = false;
        }
        _keysDown.Clear();
        foreach (var key in _queuedKeys)
        {
            _keysDown.Add(key);
        }
        _queuedKeys.Clear();
        Typed = _queuedText;
        _queuedText = "";
    }

    internal void EndFrame() => WheelDelta = 0f;
}
