using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// Something the host draws inside a UI element's rectangle. Give the object a <see cref="UIRect"/>
/// first (without one it fills its parent). A disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class UIGraphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier owned by the pressable that uses this graphic (its colour block); game code sets <see cref="Color"/>.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic. An invisible (alpha 0) target still catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour to draw with, before the alpha of enclosing groups.</summary>
    public Color DrawColor => Color * Tint;

    public UIRect? Rect => GetComponent<UIRect>();
}
