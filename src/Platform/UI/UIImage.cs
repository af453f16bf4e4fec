using Linkline.Platform.Rendering;

namespace Linkline.Platform.UI;

/// <summary>A filled shape or a sprite in the element's rectangle, optionally revealed only in part.</summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public UIShape Shape { get; set; } = UIShape.Rect;

    /// <summary>In canvas units; used by <see cref="UIShape.Rounded"/>.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>
    /// A picture (procedural shape or named icon: coin, lock, a flag…) drawn in the rectangle in
    /// <see cref="UIGraphic.Color"/> instead of <see cref="Shape"/>; none draws the shape.
    /// </summary>
    public Sprite? Sprite { get; set; }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.White;

    public UIFillMethod FillMethod { get; set; } = UIFillMethod.Horizontal;

    /// <summary>The revealed part, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
