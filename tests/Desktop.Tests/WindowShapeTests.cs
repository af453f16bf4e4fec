using System.Numerics;
using Linkline.Desktop;
using Linkline.Desktop.Drawing;
using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Tests;

/// <summary>How the canvas meets windows of every shape: its resolution and the fills the bars go on with.</summary>
public sealed class WindowShapeTests
{
    private static readonly Vector2 Canvas = CanvasTarget.DesignSize;

    [Theory]
    // The default window: the design size, twice the window's pixels.
    [InlineData(540, 960, 1080, 1920)]
    // Smaller windows get a smaller canvas that is still twice their pixels.
    [InlineData(270, 480, 540, 960)]
    [InlineData(1280, 720, 810, 1440)]
    // Between steps the canvas rounds up to the next eighth of the design size, never below twice the window.
    [InlineData(576, 1024, 1215, 2160)]
    // Large windows stop at twice the design size: a 4K monitor shows it one to one.
    [InlineData(1080, 1920, 2160, 3840)]
    [InlineData(1440, 2560, 2160, 3840)]
    [InlineData(2160, 3840, 2160, 3840)]
    [InlineData(3840, 2160, 2160, 3840)]
    public void The_canvas_is_drawn_at_twice_the_windows_pixels_up_to_a_cap(int windowWidth, int windowHeight, int width, int height)
    {
        var box = WindowLetterbox.For(windowWidth, windowHeight);

        Assert.Equal((width, height), CanvasResolution.PixelsFor(CanvasResolution.ScaleFor(box.Scale)));
    }

    [Fact]
    public void A_minimised_window_keeps_a_usable_canvas()
    {
        Assert.Equal((1080, 1920), CanvasResolution.PixelsFor(CanvasResolution.ScaleFor(0f)));
        Assert.Equal((1080, 1920), CanvasResolution.PixelsFor(CanvasResolution.ScaleFor(float.NaN)));
        Assert.Equal((135, 240), CanvasResolution.PixelsFor(CanvasResolution.ScaleFor(0.001f)));
    }

    public static TheoryData<string, Matrix4x4, Vector2, bool> Fills => new()
    {
        { "the canvas exactly", Centred(Matrix4x4.Identity), Canvas, true },
        { "larger than the canvas", Centred(Matrix4x4.Identity), Canvas * 1.5f, true },
        { "one pixel short at the bottom", Centred(Matrix4x4.CreateTranslation(0f, -1f, 0f)), Canvas, false },
        { "narrower than the canvas", Centred(Matrix4x4.Identity), Canvas with { X = Canvas.X - 40f }, false },
        { "a square of the canvas's height, turned a little", Centred(Matrix4x4.CreateRotationZ(0.2f)), new Vector2(Canvas.Y * 1.6f), true },
        { "the canvas's own shape, turned a little", Centred(Matrix4x4.CreateRotationZ(0.2f)), Canvas, false },
        { "far off to one side", Centred(Matrix4x4.CreateTranslation(3000f, 0f, 0f)), Canvas * 1.5f, false },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Only_a_fill_over_the_whole_canvas_goes_on_into_the_bars(string what, Matrix4x4 toCanvas, Vector2 size, bool covers)
    {
        var bars = new BarLayers();

        bars.AddIfCovering(toCanvas, size, Canvas, Color.White, Color.White);

        Assert.True(covers == (bars.Layers.Count == 1), what);
    }

    [Fact]
    public void A_gradient_larger_than_the_canvas_gives_the_bars_the_colours_at_the_canvas_edges()
    {
        var bars = new BarLayers();
        var top = new Color(1f, 0f, 0f, 1f);
        var bottom = new Color(0f, 0f, 1f, 1f);
        // Twice the canvas's height, so its edges lie a quarter and three quarters of the way along it. The local
        // space has y up, the canvas y down.
        var flip = Matrix4x4.CreateScale(1f, -1f, 1f) * Centred(Matrix4x4.Identity);

        bars.AddIfCovering(flip, new Vector2(Canvas.X, Canvas.Y * 2f), Canvas, top, bottom);

        var layer = Assert.Single(bars.Layers);
        AssertNear(Color.Lerp(bottom, top, 0.75f), layer.Top);
        AssertNear(Color.Lerp(bottom, top, 0.25f), layer.Bottom);
    }

    [Fact]
    public void A_clear_fill_adds_nothing()
    {
        var bars = new BarLayers();

        bars.AddFlat(Color.Clear);
        bars.AddIfCovering(Centred(Matrix4x4.Identity), Canvas, Canvas, Color.Clear, Color.Clear);

        Assert.Empty(bars.Layers);
    }

    private static Matrix4x4 Centred(Matrix4x4 local) => local * Matrix4x4.CreateTranslation(Canvas.X * 0.5f, Canvas.Y * 0.5f, 0f);

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.R - actual.R) < 1e-3f && MathF.Abs(expected.G - actual.G) < 1e-3f && MathF.Abs(expected.B - actual.B) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
