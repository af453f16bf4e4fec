using System.Numerics;

namespace Linkline.Platform.UI;

/// <summary>One graphic to draw, with its resolved placement, the alpha of its groups and the clip of its masks.</summary>
public readonly record struct UIDrawItem(
    UIGraphic Graphic,
    Rect LocalRect,
    Matrix3x2 LocalToCanvas,
    float GroupAlpha,
    bool Clipped,
    Rect Clip)
{
    /// <summary>The element's bounding box in canvas units.</summary>
    public Rect CanvasRect => UILayout.Bounds(LocalRect, LocalToCanvas);
}
