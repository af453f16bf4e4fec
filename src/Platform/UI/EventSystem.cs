using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Routes the pointer to UI elements once a frame, before Update. The pointer hits the top-most
/// raycast-target graphic under it (later canvases and later siblings are on top); its press goes to
/// the nearest pressable at or above that graphic, and becomes a click only when released over the
/// same pressable. A non-interactable pressable takes the press and does nothing with it, so
/// nothing under it is clicked either. A press inside a scroll view that moves further than
/// <see cref="DragThreshold"/> becomes a drag of the view and no longer clicks. The wheel scrolls the
/// view under the pointer. Typed characters go to the focused input field, or to the number pad
/// while it is open.
/// </summary>
public sealed class EventSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UIDrawItem> _drawList = new();
    private List<SceneObject> _entered = new();
    private List<SceneObject> _chain = new();
    private readonly Action _invokeClick;
    private readonly Action _invokeEnter;
    private readonly Action _invokeExit;
    private readonly Action _invokeDrag;
    private UISelectable? _dragTarget;
    private Vector2 _dragPoint;
    private UISelectable? _clickTarget;
    private IPointerEnterHandler? _enterTarget;
    private IPointerExitHandler? _exitTarget;
    private Letterbox? _letterbox;
    private UISelectable? _pressTarget;
    private UIScrollView? _pressScroll;
    private Vector2 _pressStart;
    private UIInputField? _focused;
    private UIInputField? _padField;
    private int _padVersion;
    private NumberPadView? _padView;

    public EventSystem(World world)
    {
        World = world;
        _invokeClick = () => _clickTarget?.HandleClick();
        _invokeEnter = () => _enterTarget?.OnPointerEnter();
        _invokeExit = () => _exitTarget?.OnPointerExit();
        _invokeDrag = () => _dragTarget?.HandleDrag(_dragPoint);
        Focus = new FocusNavigator(this);
    }

    public World World { get; }

    /// <summary>Keyboard and gamepad focus over the controls on screen; a scene switches it on.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Fits texts to their rectangles; the host replaces the estimate with its real font.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>How far (canvas units) a press inside a scroll view may move before it turns into a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>
    /// Where the canvas sits in the window. Unless the host sets its own, the canvas is fitted and
    /// centred in <see cref="PointerInput.ScreenSize"/>.
    /// </summary>
    public Letterbox Letterbox
    {
        get => _letterbox ?? Letterbox.Fit(World.Input.ScreenSize);
        set => _letterbox = value;
    }

    /// <summary>The pointer in canvas units, as of this frame's processing.</summary>
    public Vector2 PointerCanvasPosition { get; private set; }

    /// <summary>Whether a raycast-target graphic is under the pointer this frame; the board ignores such presses.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>True from the frame a press began over UI through the frame it is released.</summary>
    public bool PressBeganOverUI { get; private set; }

    /// <summary>The top-most graphic under the pointer this frame.</summary>
    public UIGraphic? HoveredGraphic { get; private set; }

    public UIInputField? FocusedField => _focused;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Whether a raycast-target graphic lies under a window pixel (y up).</summary>
    public bool IsOverUI(Vector2 screenPixels) => RaycastCanvas(Letterbox.ScreenToCanvas(screenPixels)) is not null;

    /// <summary>The top-most raycast-target graphic under a window pixel (y up).</summary>
    public UIGraphic? Raycast(Vector2 screenPixels) => RaycastCanvas(Letterbox.ScreenToCanvas(screenPixels));

    /// <summary>The top-most raycast-target graphic under a canvas point.</summary>
    public UIGraphic? RaycastCanvas(Vector2 canvasPoint)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var hit = HitSubtree(canvas.Transform, canvasPoint, false, default);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Every visible graphic of every canvas in drawing order, with its placement and clip. The list
    /// is reused from call to call; the host calls this once per drawn frame.
    /// </summary>
    public IReadOnlyList<UIDrawItem> CollectDrawList()
    {
        _drawList.Clear();
        SortCanvases();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled)
            {
                CollectSubtree(canvas.Transform, 1f, false, default);
            }
        }
        return _drawList;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void SetFocus(UIInputField field)
    {
        if (_focused is not null && _focused != field)
        {
            _focused.EndEdit(restore: false);
        }
        _focused = field;
        if (field.UseNumberPad)
        {
            var pad = World.Input.NumberPad;
            pad.Open(field.Text, field.CharacterLimit);
            _padField = field;
            _padVersion = pad.Version;
        }
    }

    internal void ClearFocus(UIInputField field)
    {
        if (_focused == field)
        {
            _focused = null;
        }
        if (_padField == field)
        {
            _padField = null;
            World.Input.NumberPad.Close();
        }
    }

    internal void Process()
    {
        var input = World.Input;
        if (!input.PointerHeld && !input.PointerUp)
        {
            PressBeganOverUI = false;
        }
        var point = Letterbox.ScreenToCanvas(input.PointerPosition);
        PointerCanvasPosition = point;
        var hit = RaycastCanvas(point);
        HoveredGraphic = hit;
        IsPointerOverUI = hit is not null;
        UpdateHover(hit);
        var handler = hit is null ? null : FindUp<UISelectable>(hit.Transform);

        if (input.PointerDown)
        {
            BeginPress(hit, handler, point);
        }
        else if (input.PointerHeld)
        {
            ContinuePress(handler, point);
        }
        if (input.PointerUp)
        {
            EndPress(handler);
        }
        if (input.WheelDelta != 0f && _pressScroll is not { IsDragging: true })
        {
            if (hit is not null && FindUp<UIScrollView>(hit.Transform) is { } wheelScroll)
            {
                wheelScroll.Scroll(input.WheelDelta);
            }
        }
        RouteKeys(input);
        SyncNumberPad();
        Focus.Process();
    }

    private void BeginPress(UIGraphic? hit, UISelectable? handler, Vector2 point)
    {
        PressBeganOverUI = hit is not null;
        var onPad = hit is not null && _padView.Exists() && _padView!.Owns(hit);
        if (!onPad && World.Input.NumberPad.IsOpen && (handler != _padField || _padField is null))
        {
            World.Input.NumberPad.Cancel();
        }
        if (!_focused.Exists())
        {
            _focused = null;
        }
        if (!onPad && _focused is { } editing && handler != editing)
        {
            // A stalled frame can bring the last keys and the press that ends the edit together; the keys came
            // first, so they still belong to this edit (a name typed and saved at once must not arrive empty).
            if (!editing.UseNumberPad && editing.IsActiveAndEnabled)
            {
                TypeInto(editing, World.Input);
            }
            editing.EndEdit(restore: false);
        }
        _pressTarget = handler is not null && handler.IsInteractable() ? handler : null;
        _pressTarget?.SetPointerDown(true);
        _pressScroll = hit is null ? null : FindUp<UIScrollView>(hit.Transform);
        _pressStart = point;
        if (_pressTarget is not null)
        {
            Drag(_pressTarget, point);
        }
    }

    private void Drag(UISelectable target, Vector2 point)
    {
        _dragTarget = target;
        _dragPoint = point;
        World.Guard(_invokeDrag);
        _dragTarget = null;
    }

    private void ContinuePress(UISelectable? handler, Vector2 point)
    {
        if (_pressTarget is { IsDestroyed: false } pressed && _pressScroll is not { IsDragging: true })
        {
            Drag(pressed, point);
        }
        if (_pressScroll is null || !_pressScroll.IsActiveAndEnabled)
        {
            return;
        }
        if (!_pressScroll.IsDragging && Vector2.Distance(point, _pressStart) > DragThreshold)
        {
            // The press turns into a scroll: the pressable under the finger must not click on release.
            _pressTarget?.SetPointerDown(false);
            _pressTarget = null;
            _pressScroll.BeginDrag(point);
        }
        if (_pressScroll.IsDragging)
        {
            _pressScroll.Drag(point);
        }
    }

    private void EndPress(UISelectable? handler)
    {
        if (_pressScroll is { IsDragging: true } scroll)
        {
            scroll.EndDrag();
        }
        var target = _pressTarget;
        _pressTarget = null;
        _pressScroll = null;
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        target.SetPointerDown(false);
        if (handler == target && target.IsInteractable())
        {
            _clickTarget = target;
            World.Guard(_invokeClick);
            _clickTarget = null;
        }
    }

    private void RouteKeys(PointerInput input)
    {
        var pad = input.NumberPad;
        if (pad.IsOpen)
        {
            foreach (var c in input.Typed)
            {
                if (char.IsAsciiDigit(c))
                {
                    pad.Press(NumberPadKey.Digit0 + (c - '0'));
                }
            }
            if (input.GetKeyDown(Key.Backspace))
            {
                pad.Press(NumberPadKey.Backspace);
            }
            if (input.GetKeyDown(Key.Enter))
            {
                pad.Press(NumberPadKey.Done);
            }
            else if (input.GetKeyDown(Key.Escape))
            {
                pad.Cancel();
            }
            return;
        }
        if (_focused is not { } field)
        {
            return;
        }
        if (field.IsDestroyed || !field.IsActiveAndEnabled)
        {
            _focused = null;
            return;
        }
        TypeInto(field, input);
    }

    private static void TypeInto(UIInputField field, PointerInput input)
    {
        field.TypeCharacters(input.Typed);
        if (input.GetKeyDown(Key.Backspace))
        {
            field.Backspace();
        }
        if (input.GetKeyDown(Key.Enter))
        {
            field.Submit();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            field.EndEdit(restore: true);
        }
    }

    private void SyncNumberPad()
    {
        var pad = World.Input.NumberPad;
        if (_padField is not null && !_padField.Exists())
        {
            // The field went with its scene; the pad has nothing left to type into.
            _padField = null;
            pad.Close();
        }
        if (_padField is { } field && pad.Version != _padVersion)
        {
            _padVersion = pad.Version;
            field.Text = pad.Text;
            if (!pad.IsOpen)
            {
                field.EndEdit(restore: false);
            }
        }
        if (pad.IsOpen && !_padView.Exists())
        {
            _padView = NumberPadView.Build(World);
        }
        if (_padView.Exists())
        {
            _padView!.Refresh(pad);
        }
    }

    private void UpdateHover(UIGraphic? hit)
    {
        _chain.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t.SceneObject);
            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        foreach (var obj in _entered)
        {
            if (!_chain.Contains(obj) && !obj.IsDestroyed)
            {
                Notify(obj, entering: false);
            }
        }
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            if (!_entered.Contains(_chain[i]))
            {
                Notify(_chain[i], entering: true);
            }
        }
        (_entered, _chain) = (_chain, _entered);
    }

    private void Notify(SceneObject obj, bool entering)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (entering && components[i] is IPointerEnterHandler enter)
            {
                _enterTarget = enter;
                World.Guard(_invokeEnter);
                _enterTarget = null;
            }
            else if (!entering && components[i] is IPointerExitHandler exit)
            {
                _exitTarget = exit;
                World.Guard(_invokeExit);
                _exitTarget = null;
            }
        }
    }

    internal static T? FindUp<T>(Transform from) where T : Behaviour
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T { IsActiveAndEnabled: true } match)
                {
                    return match;
                }
            }
            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }

    private UIGraphic? HitSubtree(Transform transform, Vector2 point, bool clipped, Rect clip)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return null;
        }
        if (obj.GetComponent<UIGroup>() is { Enabled: true, BlocksRaycasts: false })
        {
            return null;
        }
        var childClipped = clipped;
        var childClip = clip;
        if (obj.GetComponent<UIRectMask>() is { Enabled: true })
        {
            UILayout.Resolve(transform, out var maskLocal, out var maskMatrix);
            var maskRect = UILayout.Bounds(maskLocal, maskMatrix);
            childClip = clipped ? clip.Intersect(maskRect) : maskRect;
            childClipped = true;
        }
        if (!childClipped || childClip.Contains(point))
        {
            for (var i = transform.ChildCount - 1; i >= 0; i--)
            {
                var child = transform.GetChild(i);
                if (child.SceneObject.GetComponent<Canvas>() is not null)
                {
                    continue;
                }
                var hit = HitSubtree(child, point, childClipped, childClip);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }
        if (obj.GetComponent<UIGraphic>() is { Enabled: true, RaycastTarget: true } graphic && (!clipped || clip.Contains(point)))
        {
            UILayout.Resolve(transform, out var local, out var matrix);
            if (UILayout.Contains(local, matrix, point))
            {
                return graphic;
            }
        }
        return null;
    }

    private void CollectSubtree(Transform transform, float alpha, bool clipped, Rect clip)
    {
        var obj = transform.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<UIGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= 0f)
        {
            return;
        }
        UILayout.Resolve(transform, out var local, out var matrix);
        if (obj.GetComponent<UIGraphic>() is { Enabled: true } graphic)
        {
            _drawList.Add(new UIDrawItem(graphic, local, matrix, alpha, clipped, clip));
        }
        if (obj.GetComponent<UIRectMask>() is { Enabled: true })
        {
            var maskRect = UILayout.Bounds(local, matrix);
            clip = clipped ? clip.Intersect(maskRect) : maskRect;
            clipped = true;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            // A nested canvas is drawn in its own turn, by its sort order.
            var child = transform.GetChild(i);
            if (child.SceneObject.GetComponent<Canvas>() is null)
            {
                CollectSubtree(child, alpha, clipped, clip);
            }
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: the list is tiny, almost always already in order, and this allocates nothing.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(_canvases[j], item) > 0)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }

        static int Compare(Canvas a, Canvas b) =>
            a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Serial.CompareTo(b.Serial);
    }
}
