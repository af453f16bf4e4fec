using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Screens;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Menus;

/// <summary>
/// The home road in the real window at the start of the road, a little way up, and past the shipped levels; the first
/// level's ghost finger; the card that announces the first 5x5 board. Each picture is kept for judging by eye.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class RoadWindowTests(DisplayServer server) : IDisposable
{
    private static readonly Rgb OpenLevel = Rgb.Of(RoadIconView.OpenColor);

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-road-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    [InlineData(1115)]
    public void The_road_shows_the_level_to_play_whole_well_above_the_play_control(int level)
    {
        var display = server.Require("xdotool", "import");
        new StoreFile(_dataDir).Write(Players.AtLevel(level));
        var layout = new GameLayout(Width, Height, Players.AtLevel(level));
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.ClickHome);

        var icon = layout.WindowRect("Node 1");
        var road = game.WaitForSettled($"polish-road-level-{level}", p => p.Covered(icon, OpenLevel) > 0.3);

        Assert.True(road.Covered(icon, OpenLevel) > 0.3, $"level {level} is not open on the road where it should stand (see {road.Path})");
        Assert.True(icon.Y + icon.Height < layout.WindowRect("Play Button").Y, "the level to play reaches down to the play control");
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void The_first_level_shows_the_ghost_finger_until_the_first_key_then_its_road()
    {
        var display = server.Require("xdotool", "import");
        new StoreFile(_dataDir).Write(new Dictionary<string, int>());
        var first = new GameLayout(Width, Height, new Dictionary<string, int>());
        // The road stands the same at rest whatever the level; the first level opens no menu to lay out headless.
        var layout = new GameLayout(Width, Height, Players.AtLevel(5));
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.GenerateLevel);

        // The fingertip is nearly white; no plain tile of the first board is, so it is seen on its way between dots.
        var plain = first.Board.Tiles.Cast<Game.Board.Tile>().Where(t => !t.IsNode)
            .Select(t => first.Tile((int)t.Coordinate.X, (int)t.Coordinate.Y)).Select(c => (X: (int)c.X - 12, Y: (int)c.Y - 12, Width: 24, Height: 24)).ToList();
        bool Tracing(Picture p) => plain.Any(r => Whitish(p, r) > 200);
        var ghost = game.Shot("polish-road-tutorial-ghost", Tracing, "no ghost finger between the dots of the first board");

        game.Key("Escape");
        game.WaitForLine(LogTexts.EscapeHome);
        var icon = layout.WindowRect("Node 1");
        var road = game.WaitForSettled("polish-road-level-1", p => p.Covered(icon, OpenLevel) > 0.3);
        Assert.True(road.Covered(icon, OpenLevel) > 0.3, $"level 1 is not open on the road (see {road.Path})");
        Assert.True(Tracing(ghost));
        Assert.Equal(0, game.Quit());
    }

    [Fact]
    public void The_first_five_by_five_board_is_announced_and_enter_puts_the_card_away()
    {
        var display = server.Require("xdotool", "import");
        new StoreFile(_dataDir).Write(Players.AtLevel(7));
        var layout = new GameLayout(Width, Height, Players.AtLevel(7));
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.ClickHome);

        game.ClickUntil(layout.Element("Play Button"), "New Size Card 5");
        double Play(Picture p) => NewSizeCardInWindow.PlayShown(p, Width, Height);
        var card = game.Settled("polish-road-new-size-card", p => Play(p) > 0.6, "the card's play control did not show");

        game.Key("Return");
        game.WaitForLine("New Size Card Left");
        var after = game.WaitForPicture("polish-road-new-size-card-left", p => Play(p) < 0.1);
        Assert.True(Play(after) < 0.1, $"the card stayed (see {after.Path})");
        Assert.True(Play(card) > 0.6);
        Assert.Equal(0, game.Quit());
    }

    private static int Whitish(Picture picture, (int X, int Y, int Width, int Height) rect) =>
        picture.Count(rect.X, rect.Y, rect.Width, rect.Height, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 195);
}
