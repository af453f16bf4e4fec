using Linkline.Platform.Rendering;

namespace Linkline.Platform.UI;

/// <summary>A filled shape, optionally with a drawn icon on top, in the element's rectangle.</summary>
public sealed class UIImage : UIGraphic
{
    private float _fillAmount = 1f;

    public UIShape Shape { get; set; } = UIShape.Rect;

    /// <summary>In canvas units; used by <see cref="UIShape.Rounded"/>.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Name of a procedural icon the host draws (coin, lock, flag…); none draws only the shape.</summary>
    public string? Icon { get; set; }

    /// <summary>Icon colour; the shape keeps <see cref="UIGraphic.Color"/>.</summary>
    public Color IconColor { get; set; } = Color.White;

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
