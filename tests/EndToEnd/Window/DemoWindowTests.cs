using System.Numerics;
using Linkline.Desktop.Demo;
using Linkline.EndToEnd.Support;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Window;

/// <summary>The real window under a real X server, driven with real mouse events.</summary>
[Collection(DesktopCollection.Name)]
public sealed class DemoWindowTests(DisplayServer server)
{
    private static readonly Rgb Accent = Rgb.Of(DemoPalette.Accent);
    private static readonly Rgb TileLight = Rgb.Of(DemoPalette.TileLight);
    private static readonly Rgb TileDark = Rgb.Of(DemoPalette.TileDark);
    /// <summary>The window's own colour, under the bars' fills.</summary>
    private static readonly Rgb Bars = new(10, 11, 16);

    [Fact]
    public void ClickingTheButtonCountsIntoTheLabel()
    {
        using var window = GameWindow.Open(server, Width, Height, "--demo");
        var layout = new DemoLayout(Width, Height);
        var button = layout.Element(DemoUi.ButtonName);
        // Beside the label, on the button's own colour.
        var face = button - new Vector2(105f, 0f);
        var counter = layout.WindowRect(DemoUi.CounterName);

        var before = window.WaitForPicture("demo-button-before", p => ShowsAccent(p, face));
        Assert.True(ShowsAccent(before, face), $"the button shows {At(before, face)}");
        var textBefore = before.LightPixels(counter);
        Assert.True(textBefore.Count > 30, $"the counter label shows no text ({textBefore.Count} light pixels)");

        window.Tap(button, "Demo button pressed");
        window.Game.WaitForLine("Demo button clicked 1");
        window.Tap(button, "Demo button pressed");
        window.Game.WaitForLine("Demo button clicked 2");
        Assert.DoesNotContain(window.Game.Lines, l => l.StartsWith("Demo button clicked 3", StringComparison.Ordinal));
        // The same lines reach log.txt in the data directory, after their time, and the click's sound played without complaint.
        var logFile = File.ReadAllLines(Path.Combine(window.Game.DataDir, "log.txt"));
        Assert.Contains(logFile, l => l.EndsWith(" Demo button clicked 2", StringComparison.Ordinal));
        Assert.DoesNotContain(window.Game.Lines, l => l.Contains("sound device", StringComparison.Ordinal) || l.Contains("Audio stopped", StringComparison.Ordinal));

        // "0 clicks" became "2 clicks": the label's pixels change and the button is back to its colour.
        var after = window.WaitForPicture("demo-button-after", p => !p.LightPixels(counter).SetEquals(textBefore) && ShowsAccent(p, face));
        Assert.False(after.LightPixels(counter).SetEquals(textBefore), "the counter label did not change after two clicks");
        Assert.True(ShowsAccent(after, face), $"the button shows {At(after, face)}");
    }

    [Fact]
    public void ClickingATileLightsItOnScreen()
    {
        using var window = GameWindow.Open(server, Width, Height, "--demo");
        var layout = new DemoLayout(Width, Height);

        var target = layout.Tile(4, 5);
        window.Tap(target, "Demo tile 4,5 lit");

        // Look off the centre, where the path's dot sits, but well inside the tile.
        var inside = target + new Vector2(12f, 12f);
        var picture = window.WaitForPicture("demo-tile-lit", p => At(p, inside).IsNear(Accent, 12));
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(At(picture, inside).IsNear(Accent, 12), $"the clicked tile shows {At(picture, inside)}, not the accent {Accent}");
        // The rest keeps the checkerboard: tile (0,0) is light, so (3,5) is light and (3,4) dark.
        var beside = layout.Tile(3, 5);
        var diagonal = layout.Tile(3, 4);
        Assert.True(At(picture, beside).IsNear(TileLight, 6), $"tile 3,5 shows {At(picture, beside)}");
        Assert.True(At(picture, diagonal).IsNear(TileDark, 6), $"tile 3,4 shows {At(picture, diagonal)}");

        window.Tap(target, "Demo tile 4,5 dark");
    }

    [Fact]
    public void AWiderWindowGetsBarsAndClicksStillLandOnTheirTile()
    {
        const int wide = 900;
        using var window = GameWindow.Open(server, Width, Height, "--demo");
        window.Xdo.Resize(window.Id, wide, Height);
        var layout = new DemoLayout(wide, Height);
        var target = layout.Tile(7, 2);
        var inside = target + new Vector2(12f, 12f);
        // The canvas keeps its 9:16 shape in the middle (x 180 to 720); the bars at the sides go on with its background.
        var bar = new Vector2(60f, 480f);
        var canvasEdge = new Vector2(184f, 480f);
        var resized = window.WaitForPicture("demo-wide", p => p.Width == wide && At(p, bar).IsNear(At(p, canvasEdge), 4) && !At(p, bar).IsNear(Bars, 4));
        Assert.Equal(wide, resized.Width);
        Assert.True(At(resized, bar).IsNear(At(resized, canvasEdge), 4), $"the left bar shows {At(resized, bar)}, the canvas beside it {At(resized, canvasEdge)}");
        Assert.False(At(resized, bar).IsNear(Bars, 4), $"the left bar shows the bare bars' colour {Bars}");

        window.Tap(target, "Demo tile 7,2 lit");
        var picture = window.WaitForPicture("demo-wide-lit", p => At(p, inside).IsNear(Accent, 12));
        Assert.True(At(picture, inside).IsNear(Accent, 12), $"tile 7,2 shows {At(picture, inside)} in the wide window");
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
                Assert.True(At(picture, at).IsNear(expected, 6), $"tile {column},{row} shows {At(picture, at)}");
            }
        }
        var face = layout.Element(DemoUi.ButtonName) - new Vector2(105f, 0f);
        Assert.True(ShowsAccent(picture, face), $"the button shows {At(picture, face)}");
        // The title has tweened in by now: its letters are light on the dark background.
        Assert.True(picture.LightPixels(layout.WindowRect(DemoUi.TitleName)).Count > 200, "the title is not in the picture");
    }

    private static Rgb At(Picture picture, Vector2 at) => picture.Around((int)at.X, (int)at.Y);

    // The pointer resting on the button tints it a little (its highlighted colour), hence the tolerance.
    private static bool ShowsAccent(Picture picture, Vector2 at) => At(picture, at).IsNear(Accent, 16);
}
