using System.Numerics;

namespace Linkline.Desktop;

/// <summary>
/// Where the fixed-size design canvas lands in the window: as large as fits, centred, bars on the
/// two remaining sides. The engine's screen is the canvas itself (design pixels, origin bottom left,
/// y up), so the UI and the camera see the same coordinates at every window size.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale, Vector2 Design)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, Vector2 design)
    {
        var scale = MathF.Min(windowWidth / design.X, windowHeight / design.Y);
        if (!float.IsFinite(scale) || scale <= 0f)
        {
            // A minimised window has no size; keep the mapping defined.
            scale = 1f;
        }
        var width = design.X * scale;
        var height = design.Y * scale;
        return new Letterbox((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height, scale, design);
    }

    /// <summary>From window pixels (origin top left, y down) to canvas pixels (origin bottom left, y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - X) / Scale, Design.Y - (window.Y - Y) / Scale);

    /// <summary>From canvas pixels (origin bottom left, y up) to window pixels (origin top left, y down).</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(X + canvas.X * Scale, Y + (Design.Y - canvas.Y) * Scale);
}
