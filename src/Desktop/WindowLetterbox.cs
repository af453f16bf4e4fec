using System.Numerics;
using Linkline.Platform.UI;

namespace Linkline.Desktop;

/// <summary>
/// Where the design canvas lands in the window (the engine's letterbox: as large as fits, centred),
/// in Raylib's window terms: origin top left, y down. The engine's screen is the canvas itself
/// (design pixels, origin bottom left, y up), so the UI and the camera see the same coordinates at
/// every window size.
/// </summary>
public readonly record struct WindowLetterbox(Letterbox Fit, float WindowHeight)
{
    public static WindowLetterbox For(float windowWidth, float windowHeight) =>
        new(Letterbox.Fit(new Vector2(windowWidth, windowHeight)), windowHeight);

    public float Scale => Fit.Scale;

    /// <summary>The canvas's rectangle in the window: left, top, width, height.</summary>
    public Vector4 Destination
    {
        get
        {
            var width = Canvas.DesignWidth * Fit.Scale;
            var height = Canvas.DesignHeight * Fit.Scale;
            return new Vector4(Fit.Offset.X, WindowHeight - Fit.Offset.Y - height, width, height);
        }
    }

    /// <summary>From window pixels (origin top left, y down) to canvas pixels (origin bottom left, y up).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => Fit.ScreenToCanvas(new Vector2(window.X, WindowHeight - window.Y));

    /// <summary>From canvas pixels (origin bottom left, y up) to window pixels (origin top left, y down).</summary>
    public Vector2 CanvasToWindow(Vector2 canvas)
    {
        var screen = Fit.CanvasToScreen(canvas);
        return new Vector2(screen.X, WindowHeight - screen.Y);
    }
}
