using System.Numerics;

namespace Linkline.Platform.UI;

/// <summary>
/// Where the 1080×1920 canvas sits in the window: uniformly scaled to fit and centred, bars on the
/// long side. Both sides use window pixels with the origin at the bottom left, y up.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(Vector2 windowPixels)
    {
        var scale = MathF.Min(windowPixels.X / Canvas.DesignWidth, windowPixels.Y / Canvas.DesignHeight);
        if (!(scale > 0f) || float.IsInfinity(scale))
        {
            // A minimised window reports zero size; keep the mapping invertible.
            scale = 1f;
        }
        var used = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight) * scale;
        return new Letterbox(scale, (windowPixels - used) * 0.5f);
    }

    public Vector2 ScreenToCanvas(Vector2 pixels) => (pixels - Offset) / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale + Offset;
}
