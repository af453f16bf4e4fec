using System.Globalization;
using System.Numerics;
using Linkline.EndToEnd.Kill;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Puzzle.Content;
using Xunit.Abstractions;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Journey;

/// <summary>
/// The whole game as a new player meets it, in the real window with real mouse events and a fresh data directory:
/// level 1 with its hint, the tutorial's reward, level after level of 4x4 boards up to the first 5x5 board, the home
/// menu and its road, today's bonus puzzle against the clock, the leaderboard, the sound switched off, a quit and a
/// new start that finds everything as it was left. Each step is checked on screen or in the log; the pictures are
/// kept as artifacts/screenshots/journey-*.png.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class JourneyTests(DisplayServer server, ITestOutputHelper output) : IDisposable
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);
    private static readonly Rgb SwitchOff = Rgb.Of(UiTheme.StarOff);
    private static readonly Rgb OpenLevel = Rgb.Of(RoadIconView.OpenColor);
    private static readonly Rgb Badge = Rgb.Of(RoadIconView.BadgeColor);
    private static readonly Dictionary<string, int> AtTheFirstFiveByFive = new() { [StoreKeys.GameLevel] = 41, [StoreKeys.LastNode] = 41, [StoreKeys.FirstMoneyStatus] = 1 };

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-journey-").FullName;
    private readonly ShippedLevels _levels = new();
    private int _shot;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void A_new_player_plays_through_to_the_first_bigger_board_the_bonus_puzzle_and_the_leaderboard_and_finds_it_all_after_a_restart()
    {
        var display = server.Require("xdotool", "import");
        var firstSize = FirstSizeChange();
        var started = DateTime.UtcNow;
        StoreSnapshot left;
        using (var game = GameWindow.Start(display, _dataDir, Width, Height, []))
        {
            FirstLevels(game, firstSize);
            HomeAndRoad(game, firstSize);
            BonusPuzzle(game);
            Leaderboard(game);
            SoundOff(game);
            left = StoreSnapshot.Read(Path.Combine(_dataDir, "store.json"));
            Assert.Equal(0, game.Quit());
        }
        Assert.Equal(left.ToString(), StoreSnapshot.Read(Path.Combine(_dataDir, "store.json")).ToString());
        using (var game = GameWindow.Start(display, _dataDir, Width, Height, []))
        {
            AsItWasLeft(game, left, firstSize);
            Assert.Equal(0, game.Quit());
        }
        output.WriteLine($"journey: {firstSize} levels, {(DateTime.UtcNow - started).TotalSeconds:F0} s; store left as {left}");
    }

    /// <summary>The first level whose board is bigger than level 1's.</summary>
    private int FirstSizeChange()
    {
        var first = _levels.Level(1).Type;
        var level = 2;
        while (_levels.Level(level).Type == first)
        {
            level++;
        }
        return level;
    }

    /// <summary>Level 1 with its hint and tutorial reward, then every level up to the first bigger board, by mouse.</summary>
    private void FirstLevels(GameWindow game, int firstSize)
    {
        game.Game.WaitForLine(LogTexts.CurrentLevelPrefix + "1");
        game.Game.WaitForLine(LogTexts.GenerateLevel);
        var fresh = new GameLayout(Width, Height);
        var hint = fresh.WindowRect("Tutorial Text");
        Shot(game, "first-start-level-1-with-hint", p => p.LightPixels(hint, 170).Count > 150, "the tutorial hint is not on the first board");

        var continueButton = fresh.Element("Continue Button");
        var next = fresh.Element("Next Button");
        for (var level = 1; level < firstSize; level++)
        {
            var (type, index, mirror) = _levels.Level(level);
            foreach (var path in _levels.Solution(type, index, mirror))
            {
                game.Drag(path, fresh.Tile);
            }
            game.Game.WaitForLineCount(LogTexts.LevelFinished, level);
            if (level == 1)
            {
                game.Game.WaitForLine(LogTexts.TutorialSuccessPrefix + "1");
                Shot(game, "level-1-won-tutorial-reward", p => p.BesideLabel(continueButton).IsNear(Success, 24), "the tutorial's continue control is not shown");
                game.ClickUntil(continueButton, LogTexts.GameSuccess, 1);
            }
            game.Game.WaitForLineCount(LogTexts.GameSuccess, level);
            if (level == 1 || level == firstSize - 1)
            {
                // Let the leaderboard finish its climb: its rank is what the leaderboard tab shows later.
                game.Game.WaitForLineCount(LogTexts.LeaderboardValidate, level == 1 ? 1 : 2, TimeSpan.FromSeconds(30));
                Shot(game, $"level-{level}-result", p => p.BesideLabel(next).IsNear(Success, 24), $"the next-level control did not grow in after level {level}");
            }
            else
            {
                // The next-level control grows in a second after the result screen opens.
                game.WaitForPicture("journey-result", p => p.BesideLabel(next).IsNear(Success, 24));
            }
            game.WaitForStill(next);
            game.ClickUntil(next, LogTexts.GenerateLevel, level + 1);
            if (level == 1)
            {
                Shot(game, "level-2-board", p => ShowsFirstNode(p, 2, fresh), "level 2's board is not where the layout puts it");
            }
        }

        // The first bigger board: a card announces its size, then the camera has eased out to frame it.
        Assert.Contains(game.Game.Lines, l => l.StartsWith($"Resize {(int)_levels.Level(firstSize).Type} ", StringComparison.Ordinal));
        game.Game.WaitForLine("New Size Card " + _levels.Level(firstSize).Type.Size());
        Shot(game, $"level-{firstSize}-new-size-card", p => NewSizeCardInWindow.PlayShown(p, Width, Height) > 0.6, "the new size is not announced");
        game.ClickUntil(NewSizeCardInWindow.Play(Width, Height), "New Size Card Left");
        var bigger = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        var (biggerType, biggerIndex, biggerMirror) = _levels.Level(firstSize);
        bigger.OpenBoard(biggerType, biggerIndex, biggerMirror);
        Shot(game, $"level-{firstSize}-bigger-board", p => ShowsFirstNode(p, firstSize, bigger), "the camera did not settle on the bigger board");
        Assert.Equal(firstSize, StoreSnapshot.Read(Path.Combine(_dataDir, "store.json")).Int(StoreKeys.GameLevel));
    }

    /// <summary>The retry control reloads the game, which opens the home menu: the road, its open level and the size badge.</summary>
    private void HomeAndRoad(GameWindow game, int firstSize)
    {
        var layout = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        var reloads = game.Game.CountLines(LogTexts.CurrentLevelPrefix + firstSize);
        var homes = game.Game.CountLines(LogTexts.ClickHome);
        game.ClickUntil(new GameLayout(Width, Height).Element("Retry Button"), LogTexts.CurrentLevelPrefix + firstSize, reloads + 1);
        game.Game.WaitForLineCount(LogTexts.ClickHome, homes + 1);
        var road = Road(layout);
        Settled(game, "home-road-with-size-badge", p => p.Covered(road, OpenLevel) > 0.005 && p.Covered(road, Badge) > 0.001,
            "the road does not show the open level with its size badge");
    }

    /// <summary>Today's puzzle from the calendar tab: a 10x10 board solved by mouse before the clock runs out.</summary>
    private void BonusPuzzle(GameWindow game)
    {
        var layout = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        var play = layout.Element("Play Free");
        var counter = layout.WindowRect("Counter");
        game.ClickForNext(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
        var fresh = Settled(game, "calendar-today-free", p => p.BesideLabel(play).IsNear(Success, 24), "today's free play control is not shown");
        var title = fresh.LightPixels(counter, 170);

        var boards = game.Game.CountLines(LogTexts.GenerateLevel);
        game.ClickUntil(play, LogTexts.GenerateLevel, boards + 1);
        var drawn = game.Game.Lines.Last(l => l.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
        var index = int.Parse(drawn[LogTexts.BonusNewPrefix.Length..], CultureInfo.InvariantCulture);
        var store = new StoreFile(_dataDir);
        Assert.Equal(index, store.IntBecomes(StoreKeys.LastBonusMapIndex, index));
        var mirror = store.Int(StoreKeys.LastBonusMapMirror) == 1;
        var paths = _levels.Solution(MapType.Ten, index, mirror);
        var bonus = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        bonus.OpenBoard(MapType.Ten, index, mirror);
        var node = bonus.Tile(paths[0][0].Column, paths[0][0].Row);
        var colour = _levels.NodeColour(MapType.Ten, index, paths[0][0], mirror);
        Shot(game, "bonus-board-against-the-clock",
            p => p.Around((int)node.X, (int)node.Y, 1).IsNear(colour, 24) && p.LightPixels(counter, 170).Count > 40,
            "the bonus board or its clock is not shown");

        var wins = game.Game.CountLines(LogTexts.LevelFinished);
        foreach (var path in paths)
        {
            game.Drag(path, bonus.Tile);
        }
        game.Game.WaitForLineCount(LogTexts.LevelFinished, wins + 1);
        game.Game.WaitForLine("Level Passed True");
        game.Game.WaitForLineCount(LogTexts.ClickCalendar, 2);
        Assert.DoesNotContain(LogTexts.TimerFinished, game.Game.Lines);
        var won = layout.Element("Won");
        // The clock leaves over the page's title: the picture is taken once that corner looks as it did before the try.
        Settled(game, "calendar-day-one-won", p => p.Around((int)won.X, (int)won.Y + 14, 1).IsNear(Success, 24) && LooksLike(p.LightPixels(counter, 170), title),
            "day 1 is not marked won, or the clock is still over the calendar");
        Assert.Equal(2, store.IntBecomes(StoreKeys.PuzzleDate(0), 2));
    }

    /// <summary>The leaderboard tab: the player's row at the rank the climbs after the wins reached.</summary>
    private void Leaderboard(GameWindow game)
    {
        var store = StoreSnapshot.Read(Path.Combine(_dataDir, "store.json"));
        var start = LeaderboardAssets.Load(Repository.Root).Data.LeaderboardRankData.PlayerStartRank;
        var rank = store.Int(StoreKeys.LeaderboardPlayerRank, start);
        Assert.True(rank < start, $"the player never climbed: rank {rank}, start {start}");
        var layout = new GameLayout(Width, Height, new Dictionary<string, int>(AtTheFirstFiveByFive) { [StoreKeys.LeaderboardPlayerRank] = rank });
        var row = layout.WindowRect("Leaderboard Player Row");
        var idle = game.Game.CountLines("Button Idle Calendar Tab");
        game.ClickUntil(layout.Element("Leaderboard Tab"), "Button Idle Calendar Tab", idle + 1);
        Settled(game, "leaderboard-tab-climbed-rank", p => p.LightPixels(row, 170).Count > 60, "the player's row is not on the leaderboard page");
        output.WriteLine($"rank climbed from {start} to {rank}");
    }

    /// <summary>The settings from the home menu: the sound switch turned off, and the switch shows it.</summary>
    private void SoundOff(GameWindow game)
    {
        var layout = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        game.ClickForNext(layout.Element("Home Tab"), LogTexts.ClickHome);
        game.ClickForNext(layout.Element("Settings Button"), LogTexts.SettingsOpen);
        var track = layout.WindowRect("Switch");
        Settled(game, "settings-sound-on", p => p.Covered(track, Success) > 0.5, "the sound switch does not show on");
        // The switch logs nothing of its own: the screen says when the click was taken, and the store holds it by then.
        var off = game.ClickUntilShown(layout.Element("Sound Row"), $"journey-{++_shot:D2}-settings-sound-off", p => p.Covered(track, SwitchOff) > 0.5);
        Assert.True(off.Covered(track, SwitchOff) > 0.5, "the sound switch does not show off");
        Assert.Equal(0, Stored(StoreKeys.SoundStatus, 1));
    }

    /// <summary>A new start after the quit: the same level, coins, sound switch, won day and rank, and a store not changed by starting.</summary>
    private void AsItWasLeft(GameWindow game, StoreSnapshot left, int firstSize)
    {
        game.Game.WaitForLine(LogTexts.CurrentLevelPrefix + firstSize);
        game.Game.WaitForLine($"First Counter {left.Int(StoreKeys.Coins)}");
        game.Game.WaitForLine(LogTexts.ClickHome);
        var layout = new GameLayout(Width, Height, AtTheFirstFiveByFive);
        var road = Road(layout);
        Settled(game, "restart-home-road", p => p.Covered(road, OpenLevel) > 0.005 && p.Covered(road, Badge) > 0.001,
            "after the restart the road does not show the open level with its badge");

        game.ClickForNext(layout.Element("Settings Button"), LogTexts.SettingsOpen);
        var track = layout.WindowRect("Switch");
        Settled(game, "restart-settings-sound-still-off", p => p.Covered(track, SwitchOff) > 0.5 && p.Covered(track, Success) < 0.1,
            "after the restart the sound switch shows on");
        game.ClickForNext(layout.Element("Close Button"), LogTexts.SettingsClose);

        game.ClickForNext(layout.Element("Calendar Tab"), LogTexts.ClickCalendar);
        var won = layout.Element("Won");
        Settled(game, "restart-calendar-day-one-still-won", p => p.Around((int)won.X, (int)won.Y + 14, 1).IsNear(Success, 24),
            "after the restart day 1 is not marked won");

        var row = layout.WindowRect("Leaderboard Player Row");
        var idle = game.Game.CountLines("Button Idle Calendar Tab");
        game.ClickUntil(layout.Element("Leaderboard Tab"), "Button Idle Calendar Tab", idle + 1);
        Settled(game, "restart-leaderboard", p => p.LightPixels(row, 170).Count > 60, "after the restart the player's row is missing");

        var now = StoreSnapshot.Read(Path.Combine(_dataDir, "store.json"));
        foreach (var key in left.Ints.Keys)
        {
            Assert.True(now.Int(key) == left.Int(key), $"{key} was {left.Int(key)} when the game was left and is {now.Int(key)} after the restart");
        }
        foreach (var (key, value) in left.Strings)
        {
            Assert.True(now.Strings.GetValueOrDefault(key) == value, $"{key} was \"{value}\" when the game was left and is \"{now.Strings.GetValueOrDefault(key)}\" after the restart");
        }
    }

    private Picture Settled(GameWindow game, string step, Func<Picture, bool> shows, string what) =>
        game.Settled($"journey-{++_shot:D2}-{step}", shows, what);

    /// <summary>Two sets of light pixels that differ only by a fade's edge pixels, not by the hundreds of a clock's digits.</summary>
    private static bool LooksLike(HashSet<(int X, int Y)> region, HashSet<(int X, int Y)> reference)
    {
        var differing = region.Count + reference.Count - 2 * region.Intersect(reference).Count();
        return differing <= Math.Max(12, reference.Count / 25);
    }

    private int Stored(string key, int fallback) => StoreSnapshot.Read(Path.Combine(_dataDir, "store.json")).Int(key, fallback);

    private Picture Shot(GameWindow game, string step, Func<Picture, bool> shows, string what) =>
        game.Shot($"journey-{++_shot:D2}-{step}", shows, what);

    /// <summary>The first node of a level's solution shows its colour where the layout puts it: the board is built and framed.</summary>
    private bool ShowsFirstNode(Picture picture, int level, GameLayout layout)
    {
        var (type, index, mirror) = _levels.Level(level);
        var start = _levels.Solution(type, index, mirror)[0][0];
        var at = layout.Tile(start.Column, start.Row);
        return picture.Around((int)at.X, (int)at.Y, 1).IsNear(_levels.NodeColour(type, index, start, mirror), 24);
    }

    /// <summary>The road between its top and the play control.</summary>
    private static (int X, int Y, int Width, int Height) Road(GameLayout layout)
    {
        var rect = layout.WindowRect("Road View");
        return (rect.X, rect.Y, rect.Width, layout.WindowRect("Play Control").Y - rect.Y);
    }
}
