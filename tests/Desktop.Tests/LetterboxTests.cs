/*
 * Checks how a window of any shape maps to the 9:16 canvas: where the canvas is placed, and how
 * mouse positions turn into canvas pixels and back.
 */
using System.Numerics;
using Linkline.Desktop;

namespace Linkline.Desktop.Tests;

public sealed class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios and the spare room is halved: 1000x960 fits a 540
    /// wide canvas, leaving (1000 - 540) / 2 = 230 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    public void TheCanvasFitsCentredWithBars(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        var box = WindowLetterbox.For(windowWidth, windowHeight);
        Assert.Equal(new Vector4(x, y, width, height), box.Destination);
    }

    /// <summary>
    /// Points in the bars are not clamped: in a 1000x960 window, x 100 gives (100 - 230) * 2 =
    /// -260.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(540, 960, 540, 960, 1080, 0)]
    [InlineData(540, 960, 270, 240, 540, 1440)]
    [InlineData(1000, 960, 230, 960, 0, 0)]
    [InlineData(1000, 960, 100, 480, -260, 960)]
    [InlineData(540, 1200, 0, 120, 0, 1920)]
    [InlineData(540, 1200, 0, 1080, 0, 0)]
    public void TheMouseMapsToCanvasPixelsWithYUp(int windowWidth, int windowHeight, float mouseX, float mouseY, float canvasX, float canvasY)
    {
        var box = WindowLetterbox.For(windowWidth, windowHeight);
        var canvas = box.WindowToCanvas(new Vector2(mouseX, mouseY));
        Assert.Equal(new Vector2(canvasX, canvasY), canvas);
        Assert.Equal(new Vector2(mouseX, mouseY), box.CanvasToWindow(canvas));
    }

    [Fact]
    public void AWindowWithNoSizeStillMaps()
    {
        // A zero size would make the scale zero, and dividing by it would give infinity or NaN.
        var canvas = WindowLetterbox.For(0, 0).WindowToCanvas(Vector2.Zero);
        Assert.True(float.IsFinite(canvas.X) && float.IsFinite(canvas.Y));
    }
}
