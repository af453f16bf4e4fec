/*
 * Animates one footer tab and swaps its button's colours between a selected and an idle look.
 * Awake saves the button's starting colours and Start hooks the animation to its click; the footer
 * then calls OnClick and ManualSelect on the chosen tab and Idle on the other two. OnClick only
 * moves things, ManualSelect only recolours, and Idle does both. No field records whether the tab
 * is selected, so the caller must idle the others itself.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// A footer tab's own animation and colours: selected, its label grows in and its icon rises; idle, the label
/// shrinks away and the icon settles back.
/// </summary>
public sealed class UIButtonController : Behaviour
{
    /// <summary>
    /// A local Y to reach, not a distance to add: another click at 100 stays at 100, and Idle goes
    /// back to 0.
    /// </summary>
    public const float SelectedIconHeight = 100f;

    public UIButton? button;
    public UIImage? icon;
    public Transform? text;
    public bool activateOnStart;
    public float onClickTextDuration = 1f;
    public EaseType onclickTextEase = EaseType.OutBack;
    public float onClickImageDuration = 1f;
    public EaseType onClickImageEase = EaseType.OutBack;
    public float idleTextDuration = 1f;
    public EaseType idleTextEase = EaseType.OutBack;
    public float idleImageDuration = 1f;
    public EaseType idleImageEase = EaseType.InOutBack;
    public Color normalColor;
    public Color idleColor;
    public Color selectedColor;
    /// <summary>The idle tab's look under the pointer; the selected tab keeps its own look there.</summary>
    public Color hoverColor;

    protected override void Awake()
    {
        if (button is not null)
        {
            // Saved before any ManualSelect overwrites Normal and Highlighted; read afterwards,
            // the idle colour would already be the selected one.
            idleColor = button.Colors.Normal;
            selectedColor = button.Colors.Selected;
            hoverColor = button.Colors.Highlighted;
        }
    }

    protected override void Start()
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.AddListener(OnClick);
        normalColor = button.Colors.Normal;
        if (activateOnStart)
        {
            // Sets colours only; the label's scale and the icon's height stay as they were placed.
            ManualSelect();
        }
    }

    public void OnClick()
    {
        text?.TweenScale(Vector3.One, onClickTextDuration).SetEase(onclickTextEase);
        TweenIconHeight(SelectedIconHeight, onClickImageDuration, onClickImageEase);
    }

    public void ManualSelect()
    {
        if (button is not null)
        {
            button.Colors = button.Colors with { Normal = button.Colors.Selected, Highlighted = button.Colors.Selected };
        }
    }

    public void ManuelClickButton()
    {
        OnClick();
        ManualSelect();
    }

    public void Idle()
    {
        if (button is not null)
        {
            button.Colors = button.Colors with { Normal = idleColor, Highlighted = hoverColor };
        }
        Log.Info("Button Idle " + SceneObject.Name);
        World.Tweens.Complete(Transform);
        text?.TweenScale(Vector3.Zero, idleTextDuration).SetEase(idleTextEase);
        TweenIconHeight(0f, idleImageDuration, idleImageEase);
    }

    private void TweenIconHeight(float height, float duration, EaseType ease)
    {
        if (icon is null)
        {
            return;
        }
        var transform = icon.Transform;
        // Each step rereads the position and replaces only Y, so X and Z changed meanwhile are
        // kept.
        World.Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, height, duration)
            .SetTarget(transform)
            .SetEase(ease);
    }
}
