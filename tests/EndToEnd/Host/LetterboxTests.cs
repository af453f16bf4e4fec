/*
 * Checks the fit of a 1080x1920 canvas inside a window, then uses the fitted box to map mouse
 * positions to canvas pixels and back.
 */
using System.Numerics;
using Linkline.Desktop;

namespace Linkline.EndToEnd.Host;

public sealed class LetterboxTests
{
    private static readonly Vector2 Design = new(1080, 1920);

    /// <summary>
    /// The smaller axis ratio sets the scale: 1000x960 gives min(0.93, 0.5) = 0.5, so the canvas is
    /// 540 wide with (1000 - 540) / 2 = 230 left of it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void TheCanvasFitsCentredWithBars(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, Design);
        Assert.Equal(new Vector4(x, y, width, height), new Vector4(box.X, box.Y, box.Width, box.Height));
    }

    /// <summary>
    /// Points on the bars are not clamped: x 100 gives (100 - 230) / 0.5 = -260.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 540, 960, 1080, 0)]
    [InlineData(540, 960, 270, 240, 540, 1440)]
    [InlineData(1000, 960, 230, 960, 0, 0)]
    [InlineData(1000, 960, 100, 480, -260, 960)]
    public void TheMouseMapsToCanvasPixelsWithYUp(int windowWidth, int windowHeight, float mouseX, float mouseY, float canvasX, float canvasY)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight, Design);
        var canvas = box.WindowToCanvas(new Vector2(mouseX, mouseY));
        Assert.Equal(new Vector2(canvasX, canvasY), canvas);
        Assert.Equal(new Vector2(mouseX, mouseY), box.CanvasToWindow(canvas));
    }

    [Fact]
    public void AWindowWithNoSizeStillMaps()
    {
        // A scale of 0 / 1080 would make the mapping divide by zero, giving NaN or infinity.
        var box = Letterbox.Fit(0, 0, Design);
        var canvas = box.WindowToCanvas(Vector2.Zero);
        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }
}
