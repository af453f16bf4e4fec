namespace Linkline.Platform.UI;

public enum UIShape
{
    Rect,
    /// <summary>Corners rounded by <see cref="UIImage.CornerRadius"/>.</summary>
    Rounded,
    /// <summary>The ellipse inscribed in the rectangle.</summary>
    Circle,
    /// <summary>Fully rounded short sides.</summary>
    Pill,
}
