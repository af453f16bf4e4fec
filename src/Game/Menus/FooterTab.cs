/*
 * Keeps the button's resting, hover and selected colours from Awake, then moves between two looks
 * by overwriting the button's Normal and Highlighted colours and by tweening the label's scale and
 * the icon's height. OnClick does the movement, ManualSelect the colours, and Idle reverses both.
 * A tab knows nothing of its neighbours: Footer selects one and calls Idle on the others. Awake
 * has to run before ManualSelect, which overwrites the very colour that Idle later restores.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// A footer tab's own animation and colours: selected, its label grows in and its icon rises; idle, the label
/// shrinks away and the icon settles back.
/// </summary>
public sealed class FooterTab : Behaviour
{
    /// <summary>
    /// FooterBuilder also places the sparkle, the home icon's first position and RaisedIconTop by
    /// this value, so changing it moves them together.
    /// </summary>
    public const float SelectedIconHeight = 100f;

    public UIButton? Button { get; set; }
    public UIImage? Icon { get; set; }
    public Transform? Text { get; set; }
    public bool ActivateOnStart { get; set; }
    private float _onClickTextDuration = 1f;
    private EaseType _onclickTextEase = EaseType.OutBack;
    private float _onClickImageDuration = 1f;
    /// <summary>
    /// OutBack runs past its end value before settling, so the icon briefly rises above
    /// SelectedIconHeight.
    /// </summary>
    private EaseType _onClickImageEase = EaseType.OutBack;
    private float _idleTextDuration = 1f;
    private EaseType _idleTextEase = EaseType.OutBack;
    private float _idleImageDuration = 1f;
    private EaseType _idleImageEase = EaseType.InOutBack;
    public Color NormalColor { get; set; }
    public Color IdleColor { get; set; }
    public Color SelectedColor { get; set; }
    /// <summary>The idle tab's look under the pointer; the selected tab keeps its own look there.</summary>
    private Color _hoverColor;

    protected override void Awake()
    {
        if (Button is not null)
        {
            IdleColor = Button.Colors.Normal;
            SelectedColor = Button.Colors.Selected;
            _hoverColor = Button.Colors.Highlighted;
        }
    }

    protected override void Start()
    {
        if (Button is null)
        {
            return;
        }
        Button.OnClick.AddListener(OnClick);
        NormalColor = Button.Colors.Normal;
        if (ActivateOnStart)
        {
            // This sets colours only; the icon and label must already stand in their selected
            // places, as FooterBuilder leaves them for the home tab.
            ManualSelect();
        }
    }

    public void OnClick()
    {
        Text?.TweenScale(Vector3.One, _onClickTextDuration).SetEase(_onclickTextEase);
        TweenIconHeight(SelectedIconHeight, _onClickImageDuration, _onClickImageEase);
    }

    public void ManualSelect()
    {
        if (Button is not null)
        {
            Button.Colors = Button.Colors with { Normal = Button.Colors.Selected, Highlighted = Button.Colors.Selected };
        }
    }

    public void PressFromCode()
    {
        OnClick();
        ManualSelect();
    }

    public void Idle()
    {
        if (Button is not null)
        {
            Button.Colors = Button.Colors with { Normal = IdleColor, Highlighted = _hoverColor };
        }
        Log.Info("Button Idle " + SceneObject.Name);
        World.Tweens.Complete(Transform);
        Text?.TweenScale(Vector3.Zero, _idleTextDuration).SetEase(_idleTextEase);
        TweenIconHeight(0f, _idleImageDuration, _idleImageEase);
    }

    private void TweenIconHeight(float height, float duration, EaseType ease)
    {
        if (Icon is null)
        {
            return;
        }
        var transform = Icon.Transform;
        // The start height is read from the icon itself, so a half-risen icon moves on from where
        // it is; only Y is written, leaving X and Z alone.
        World.Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, height, duration)
            .SetTarget(transform)
            .SetEase(ease);
    }
}
