using Linkline.Desktop.Demo;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>The real window under a real X server, driven with real mouse events.</summary>
[Collection(DesktopCollection.Name)]
public sealed class DemoWindowTests(DisplayServer server)
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Rgb Accent = Rgb.FromHex(DemoPalette.Accent.ToHex());
    private static readonly Rgb TileLight = Rgb.FromHex(DemoPalette.TileLight.ToHex());
    private static readonly Rgb TileDark = Rgb.FromHex(DemoPalette.TileDark.ToHex());

    [Fact]
    public void ClickingATileLightsItOnScreen()
    {
        var display = server.Require("xdotool", "import");
        using var game = GameProcess.Start(display, ["--demo", "--size", $"{Width}x{Height}"]);
        game.WaitForLine($"Window ready {Width}x{Height}");
        var xdo = new Xdo(display);
        var window = xdo.FindWindow("Linkline");
        xdo.MoveToOrigin(window);
        var layout = new DemoLayout(Width, Height);

        var target = layout.Tile(4, 5);
        xdo.Click(window, target);
        game.WaitForLine("Demo tile 4,5 lit");

        var picture = ScreenCapture.WaitFor(display, window, "demo-tile-lit",
            p => p.Around((int)target.X, (int)target.Y).IsNear(Accent, 12));
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(picture.Around((int)target.X, (int)target.Y).IsNear(Accent, 12),
            $"the clicked tile shows {picture.Around((int)target.X, (int)target.Y)}, not the accent {Accent}");
        // The rest keeps the checkerboard: tile (0,0) is light, so (3,5) is light and (3,4) dark.
        var beside = layout.Tile(3, 5);
        var diagonal = layout.Tile(3, 4);
        Assert.True(picture.Around((int)beside.X, (int)beside.Y).IsNear(TileLight, 6), $"tile 3,5 shows {picture.Around((int)beside.X, (int)beside.Y)}");
        Assert.True(picture.Around((int)diagonal.X, (int)diagonal.Y).IsNear(TileDark, 6), $"tile 3,4 shows {picture.Around((int)diagonal.X, (int)diagonal.Y)}");

        xdo.Click(window, target);
        game.WaitForLine("Demo tile 4,5 dark");
    }
}
