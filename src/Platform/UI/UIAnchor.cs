namespace Linkline.Platform.UI;

/// <summary>Anchor presets: the point presets also move the pivot there; the stretch presets fill along their axis.</summary>
public enum UIAnchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    /// <summary>Fills the parent; size delta and anchored position become margins.</summary>
    Stretch,
    /// <summary>Full width, along the top edge.</summary>
    StretchTop,
    /// <summary>Full width, along the bottom edge.</summary>
    StretchBottom,
    /// <summary>Full width, centred vertically.</summary>
    StretchHorizontal,
    /// <summary>Full height, centred horizontally.</summary>
    StretchVertical,
}
