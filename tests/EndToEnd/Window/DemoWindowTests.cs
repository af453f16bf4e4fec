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
    public void ClickingTheButtonCountsIntoTheLabel()
    {
        var display = server.Require("xdotool", "import");
        using var game = GameProcess.Start(display, ["--demo", "--size", $"{Width}x{Height}"]);
        game.WaitForLine($"Window ready {Width}x{Height}");
        var xdo = new Xdo(display);
        var window = xdo.FindWindow("Linkline");
        xdo.MoveToOrigin(window);
        var layout = new DemoLayout(Width, Height);
        // Beside the label, on the button's own colour.
        var button = layout.Element(DemoUi.ButtonName) - new System.Numerics.Vector2(105f, 0f);
        var counter = layout.WindowRect(DemoUi.CounterName);

        var before = ScreenCapture.WaitFor(display, window, "demo-button-before", p => p.Around((int)button.X, (int)button.Y).IsNear(Accent, 16));
        Assert.True(before.Around((int)button.X, (int)button.Y).IsNear(Accent, 16), $"the button shows {before.Around((int)button.X, (int)button.Y)}");
        var textBefore = TextPixels(before, counter);
        Assert.True(textBefore.Count > 30, $"the counter label shows no text ({textBefore.Count} light pixels)");

        xdo.Click(window, button);
        game.WaitForLine("Demo button clicked 1");
        xdo.Click(window, button);
        game.WaitForLine("Demo button clicked 2");
        Assert.DoesNotContain(game.Lines, l => l.StartsWith("Demo button clicked 3", StringComparison.Ordinal));
        // The same lines reach log.txt in the data directory, and the click's sound played without complaint.
        var logFile = File.ReadAllLines(Path.Combine(game.DataDir, "log.txt"));
        Assert.Contains("Demo button clicked 2", logFile);
        Assert.DoesNotContain(game.Lines, l => l.Contains("sound device", StringComparison.Ordinal) || l.Contains("Audio stopped", StringComparison.Ordinal));

        // "0 clicks" became "2 clicks": the label's pixels change and the button is back to its colour.
        var after = ScreenCapture.WaitFor(display, window, "demo-button-after",
            p => !TextPixels(p, counter).SetEquals(textBefore) && p.Around((int)button.X, (int)button.Y).IsNear(Accent, 16));
        Assert.False(TextPixels(after, counter).SetEquals(textBefore), "the counter label did not change after two clicks");
        Assert.True(after.Around((int)button.X, (int)button.Y).IsNear(Accent, 16), $"the button shows {after.Around((int)button.X, (int)button.Y)}");
    }

    [Fact]
    public void TheScreenshotFlagSavesTheDemoAndExits()
    {
        var display = server.Require();
        var path = Path.Combine(RepoPaths.Screenshots, "demo-flag.png");
        File.Delete(path);
        using var game = GameProcess.Start(display, ["--demo", "--screenshot", path, "--screenshot-after", "1.5"]);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"Screenshot saved to {path}", game.Lines);

        var picture = Picture.Load(path);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        var layout = new DemoLayout(Width, Height);
        for (var column = 0; column < DemoScene.BoardSide; column += 3)
        {
            for (var row = 0; row < DemoScene.BoardSide; row += 4)
            {
                var at = layout.Tile(column, row);
                var expected = (column + row) % 2 == 0 ? TileLight : TileDark;
                Assert.True(picture.Around((int)at.X, (int)at.Y).IsNear(expected, 6), $"tile {column},{row} shows {picture.Around((int)at.X, (int)at.Y)}");
            }
        }
        var button = layout.Element(DemoUi.ButtonName);
        Assert.True(picture.Around((int)button.X, (int)button.Y, 1).DistanceTo(Accent) < 60 || picture.Around((int)button.X + 60, (int)button.Y).IsNear(Accent, 16),
            "the button is not in the picture");
        // The title has tweened in by now: its letters are light on the dark background.
        Assert.True(TextPixels(picture, layout.WindowRect(DemoUi.TitleName)).Count > 200, "the title is not in the picture");
    }

    private static HashSet<(int, int)> TextPixels(Picture picture, (int X, int Y, int Width, int Height) rect)
    {
        var light = new HashSet<(int, int)>();
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (picture[x, y].Brightness > 110)
                {
                    light.Add((x, y));
                }
            }
        }
        return light;
    }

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

        // Look off the centre, where the path's dot sits, but well inside the tile.
        var corner = target + new System.Numerics.Vector2(12f, 12f);
        var picture = ScreenCapture.WaitFor(display, window, "demo-tile-lit",
            p => p.Around((int)corner.X, (int)corner.Y).IsNear(Accent, 12));
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(picture.Around((int)corner.X, (int)corner.Y).IsNear(Accent, 12),
            $"the clicked tile shows {picture.Around((int)corner.X, (int)corner.Y)}, not the accent {Accent}");
        // The rest keeps the checkerboard: tile (0,0) is light, so (3,5) is light and (3,4) dark.
        var beside = layout.Tile(3, 5);
        var diagonal = layout.Tile(3, 4);
        Assert.True(picture.Around((int)beside.X, (int)beside.Y).IsNear(TileLight, 6), $"tile 3,5 shows {picture.Around((int)beside.X, (int)beside.Y)}");
        Assert.True(picture.Around((int)diagonal.X, (int)diagonal.Y).IsNear(TileDark, 6), $"tile 3,4 shows {picture.Around((int)diagonal.X, (int)diagonal.Y)}");

        xdo.Click(window, target);
        game.WaitForLine("Demo tile 4,5 dark");
    }
}
