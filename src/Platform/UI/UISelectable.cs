using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Base of everything the pointer can press: it tints its target graphic by state (normal,
/// highlighted under the pointer, pressed, disabled) and the event system hands it clicks. A press
/// counts as a click only when it began on this element and ends over it.
/// </summary>
public abstract class UISelectable : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;
    private bool _fading;
    private bool _tintApplied;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState(instant: false);
        }
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>
    /// Whether the keyboard's focus stops here. A card's dim, which puts the card away when clicked, is for the pointer
    /// alone: a ring round the whole screen would mark nothing a player can see as a control.
    /// </summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The graphic the colour block tints; the graphic on the same object when not set.</summary>
    public UIGraphic? TargetGraphic { get; set; }

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }
            if (IsPointerDown && IsPointerInside)
            {
                return SelectionState.Pressed;
            }
            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Interactable, enabled, and not inside a group that has interaction switched off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIGroup>() is { Interactable: false } group && group.Enabled)
            {
                return false;
            }
        }
        return true;
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<UIGraphic>();
        RefreshState(instant: true);
    }

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        RefreshState(instant: true);
    }

    protected internal override void OnEnable() => RefreshState(instant: true);

    protected internal override void Update()
    {
        // Group interaction and the colour block can change from outside; cheap to re-check.
        RefreshState(instant: false);
        if (!_fading || TargetGraphic is null)
        {
            return;
        }
        _fadeElapsed += Time.UnscaledDeltaTime;
        var duration = Colors.FadeDuration;
        var t = duration > 0f ? _fadeElapsed / duration : 1f;
        if (t >= 1f)
        {
            _fading = false;
            TargetGraphic.Tint = _fadeTo;
            return;
        }
        TargetGraphic.Tint = Color.Lerp(_fadeFrom, _fadeTo, t);
    }

    void IPointerEnterHandler.OnPointerEnter()
    {
        IsPointerInside = true;
        RefreshState(instant: false);
    }

    void IPointerExitHandler.OnPointerExit()
    {
        IsPointerInside = false;
        RefreshState(instant: false);
    }

    internal void SetPointerDown(bool down)
    {
        IsPointerDown = down;
        RefreshState(instant: false);
    }

    /// <summary>The event system found a completed press on this element. Only called while interactable.</summary>
    protected internal abstract void HandleClick();

    /// <summary>An arrow or the d-pad while this element has the focus; true when it used it (a slider moves), false to let the focus move on.</summary>
    protected internal virtual bool HandleFocusMove(InputCommand direction) => false;

    /// <summary>A press on this element, and each frame of its drag until the release or a scroll takes it over (canvas units).</summary>
    protected internal virtual void HandleDrag(System.Numerics.Vector2 canvasPoint) { }

    /// <summary>The pointer went down on this element (interactable).</summary>
    protected internal virtual void HandlePress() { }

    private void RefreshState(bool instant)
    {
        if (TargetGraphic is null || IsDestroyed)
        {
            return;
        }
        var target = Colors.For(CurrentState);
        if (_tintApplied && target == _fadeTo)
        {
            return;
        }
        var first = !_tintApplied;
        _tintApplied = true;
        _fadeTo = target;
        if (instant || first || Colors.FadeDuration <= 0f)
        {
            _fading = false;
            TargetGraphic.Tint = target;
            return;
        }
        _fadeFrom = TargetGraphic.Tint;
        _fadeElapsed = 0f;
        _fading = true;
    }
}
