using Linkline.Desktop;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>The game in windows of other shapes than its own: wide, larger than the screen, full screen on a 4K monitor.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowShapeWindowTests(DisplayServer server)
{
    [Fact]
    public void A_wide_window_shows_the_backgrounds_gradient_in_its_bars()
    {
        var (_, picture) = Shoot("1280x720", "polish-window-1280x720");

        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The canvas spans x 437.5 to 842.5; just inside its edges there is only the background.
        foreach (var y in new[] { 100, 360, 660 })
        {
            var insideLeft = picture.Around(446, y);
            var insideRight = picture.Around(834, y);
            Assert.True(picture.Around(20, y).IsNear(insideLeft, 4), $"row {y}: the left bar shows {picture.Around(20, y)}, the canvas {insideLeft}");
            Assert.True(picture.Around(1260, y).IsNear(insideRight, 4), $"row {y}: the right bar shows {picture.Around(1260, y)}, the canvas {insideRight}");
            Assert.True(picture.Around(438, y).IsNear(insideLeft, 4), $"row {y}: the canvas's left edge shows {picture.Around(438, y)}");
            Assert.True(picture.Around(842, y).IsNear(insideRight, 4), $"row {y}: the canvas's right edge shows {picture.Around(842, y)}");
        }
        // A gradient: lighter at the bottom than at the top, in the bars too.
        Assert.True(picture.Around(20, 660).Brightness > picture.Around(20, 100).Brightness, "the bars show no gradient");
    }

    [Fact]
    public void A_size_larger_than_the_screen_is_shrunk_to_fit_it()
    {
        var (lines, picture) = Shoot("1080x1920", "polish-window-larger-than-screen");

        Assert.Contains(lines, l => l.StartsWith("Window size 1080x1920 does not fit the screen's 1280x1024; shown at ", StringComparison.Ordinal));
        // Shrunk as a first window is, with room left above it for a title bar, and the same shape.
        Assert.InRange(picture.Height, 900, 1024 - 40);
        Assert.InRange(picture.Width / (double)picture.Height, 1080 / 1920.0 - 0.005, 1080 / 1920.0 + 0.005);
    }

    [Fact]
    public void Full_screen_on_a_4K_monitor_draws_the_canvas_at_the_monitors_resolution()
    {
        using var monitor = DisplayServer.OfSize(2160, 3840);
        var display = monitor.Require("xdotool", "import");
        using var game = GameProcess.Start(display, []);
        game.WaitForLine(HostLogTexts.WindowReady(PlainWindow.Width, PlainWindow.Height));
        var xdo = new Xdo(display);
        var window = xdo.FindOnlyWindow(GameWindow.Title);
        xdo.Key(window, "F11");
        game.WaitForLine("Full screen on");
        game.WaitForLine("Canvas drawn at 2160x3840");

        // Until the window has caught up with its new size, the old frame stands in a corner of it.
        var picture = ScreenCapture.WaitFor(display, window, "polish-fullscreen-2160x3840",
            p => p.Width == 2160 && p.Height == 3840 && FillsTheScreen(p) && ShowsANode(p), TimeSpan.FromSeconds(30));
        Assert.Equal((2160, 3840), (picture.Width, picture.Height));
        Assert.True(FillsTheScreen(picture), $"the corners show {picture.Around(40, 40)} and {picture.Around(2120, 3800)}, the bars' colour");
        Assert.True(ShowsANode(picture), "no node is drawn on the board");
    }

    /// <summary>The game at <paramref name="size"/> saves its own screenshot after a second and exits.</summary>
    private (IReadOnlyList<string> Lines, Picture Picture) Shoot(string size, string name)
    {
        var display = server.Require();
        var path = Path.Combine(RepoPaths.Screenshots, name + ".png");
        File.Delete(path);
        using var game = GameProcess.Start(display, ["--size", size, "--screenshot", path, "--screenshot-after", "1"]);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        return (game.Lines, Picture.Load(path));
    }

    private static readonly Rgb BarColour = new(10, 11, 16);

    private static bool FillsTheScreen(Picture picture) =>
        !picture.Around(40, 40).IsNear(BarColour, 4) && !picture.Around(picture.Width - 40, picture.Height - 40).IsNear(BarColour, 4);

    /// <summary>A saturated colour somewhere in the board's half of the screen.</summary>
    private static bool ShowsANode(Picture picture)
    {
        for (var y = picture.Height / 4; y < picture.Height * 3 / 4; y += 16)
        {
            for (var x = 0; x < picture.Width; x += 16)
            {
                var p = picture[x, y];
                if (Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 120)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
