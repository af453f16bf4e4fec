/*
 * Follows a new player through two runs of the game that share one data folder. FirstRun starts
 * from an empty folder, wins level 1 with paths worked out from the shipped map, takes the reward
 * and goes on to level 2. SecondRun then expects level 2 and 1100 coins, opens the board from the
 * home menu and pays to skip it, so the two must run in this order. Log lines pace the steps,
 * while pictures, the stored values and the report file show the outcome. The headless layout
 * supplies the positions to click and the rectangles to inspect.
 */
using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Screens;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Flow;

/// <summary>A new player's first levels in the real window: the tutorial level, its reward, the next level, a restart and a skip.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FlowWindowTests(DisplayServer server)
{
    private static readonly Rgb Success = Rgb.Of(UiTheme.Success);
    private const int LabelClearance = 62;

    [Fact]
    public void A_new_player_wins_level_one_is_paid_goes_on_and_finds_it_all_again_after_a_restart()
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-flow-").FullName;
        // Both runs close their windows before they return, so the folder is no longer in use when
        // it is deleted.
        try
        {
            FirstRun(display, dataDir);
            SecondRun(display, dataDir);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// With nothing stored, the game builds level 1 straight away, so no menu control is clicked
    /// before the drags.
    /// </summary>
    private static void FirstRun(string display, string dataDir)
    {
        using var window = GameWindow.Start(display, dataDir, Width, Height, []);
        var game = window.Game;
        game.WaitForLine(LogTexts.CurrentLevelPrefix + "1");
        game.WaitForLine(LogTexts.GenerateLevel);
        // Built without stored values, to match the empty folder the window was started on.
        var layout = new GameLayout(Width, Height);

        var hint = layout.WindowRect("Tutorial Text");
        var board = window.WaitForPicture("flow-game-screen", p => LightPixels(p, hint) > 150);
        Assert.True(LightPixels(board, hint) > 150, "the tutorial hint is not on the game screen");

        foreach (var path in SolutionOfLevelOne())
        {
            window.Drag(path, layout.Tile);
        }
        game.WaitForLine(LogTexts.LevelFinished);
        game.WaitForLine(LogTexts.TutorialSuccessPrefix + "1");
        // The point 70 pixels left of the control's centre serves both the colour check and the
        // click that follows.
        var next = layout.Element("Continue Button") - new Vector2(70f, 0f);
        var tutorial = window.WaitForPicture("flow-tutorial-success", p => ShowsSuccess(p, next));
        Assert.True(ShowsSuccess(tutorial, next), $"the continue control shows {tutorial.BesideLabel(next, LabelClearance)}");

        var counter = layout.WindowRect("Count");
        // Keeps where the digits' light pixels are and not how many, since two different numbers
        // can have equally many.
        var before = LightPixelSet(tutorial, counter);
        // This click brings the reward, which takes the balance from 1000 to 1100.
        window.ClickUntil(next, LogTexts.GameSuccess);
        game.WaitForLine("Money Saved 1100");
        var nextLevel = layout.Element("Next Button") - new Vector2(70f, 0f);
        // Waits for the control and for the changed digits in one picture, because the two need
        // not appear at the same moment.
        var result = window.WaitForPicture("flow-result-screen",
            p => ShowsSuccess(p, nextLevel) && !LightPixelSet(p, counter).SetEquals(before),
            TimeSpan.FromSeconds(20));
        Assert.False(LightPixelSet(result, counter).SetEquals(before), "the header's coin number did not change after the reward");
        Assert.True(ShowsSuccess(result, nextLevel), "the next-level control did not grow in");
        // Won level 1 is reported with the level already advanced, and the balance before the reward was saved.
        Assert.Contains(Reports(dataDir), r => r.Contains("\"event\":\"game_finished\",\"completed\":true,\"score\":1000,\"level\":\"2\"", StringComparison.Ordinal));

        // Level 1 has already logged this line once, so a second one is needed to prove that the
        // next board was built.
        window.ClickUntil(nextLevel, LogTexts.GenerateLevel, count: 2);
        Assert.Contains(Reports(dataDir), r => r.Contains("Level: 2 started", StringComparison.Ordinal));
        // These two stored values are what SecondRun relies on; change them together with its
        // layout and its first waits.
        Assert.Equal(2, new StoreFile(dataDir).Int(StoreKeys.GameLevel));
        Assert.Equal(1100, new StoreFile(dataDir).Int(StoreKeys.Coins));
        Assert.Equal(0, window.Quit());
    }

    private static void SecondRun(string display, string dataDir)
    {
        using var window = GameWindow.Start(display, dataDir, Width, Height, []);
        var game = window.Game;
        game.WaitForLine(LogTexts.CurrentLevelPrefix + "2");
        game.WaitForLine("First Counter 1100");
        // Written out by hand to mirror what the first run left behind. If it differs from the
        // folder, the layout may place controls where the window does not.
        var layout = new GameLayout(Width, Height, new Dictionary<string, int>
        {
            [StoreKeys.GameLevel] = 2,
            [StoreKeys.Coins] = 1100,
            [StoreKeys.FirstMoneyStatus] = 1,
        });

        var play = layout.Element("Play Button");
        var menu = window.WaitForPicture("flow-menu-shell", p => ShowsSuccess(p, play));
        Assert.True(ShowsSuccess(menu, play), $"the play control shows {menu.BesideLabel(play, LabelClearance)}");
        // Past level 1 the game stops at the home menu, and no board may be built until play is
        // clicked.
        Assert.DoesNotContain(LogTexts.GenerateLevel, game.Lines);

        window.ClickUntil(play, LogTexts.GenerateLevel);
        var skip = layout.Element("Skip Button");
        game.WaitFor(l => l.StartsWith(LogTexts.MoneyStatusPrefix, StringComparison.Ordinal), "the skip offer");
        // The control has to stop moving first, or a click aimed at its final place could miss it.
        window.WaitForStill(skip);
        window.ClickUntil(skip, LogTexts.SkipRoutine);
        // The skip costs 500: 1100 becomes 600.
        game.WaitForLine("Money Saved 600");
        game.WaitForLine(LogTexts.GameSuccess);
        // The play control is back at the place measured before the skip, so finding its colour
        // there shows the menu.
        var after = window.WaitForPicture("flow-menu-after-skip", p => ShowsSuccess(p, play));
        Assert.True(ShowsSuccess(after, play), "the home menu did not open after the skip");
        Assert.Equal(600, new StoreFile(dataDir).Int(StoreKeys.Coins));
        // A skip still advances the player, from level 2 to level 3.
        Assert.Equal(3, new StoreFile(dataDir).Int(StoreKeys.GameLevel));
        // A skipped level is not reported as finished.
        Assert.DoesNotContain(Reports(dataDir), r => r.Contains("game_finished", StringComparison.Ordinal) && r.Contains("\"level\":\"3\"", StringComparison.Ordinal));
        Assert.Equal(0, window.Quit());
    }

    /// <summary>The paths that solve level 1, as board coordinates, from the shipped map and the puzzle solver.</summary>
    private static List<List<(int Column, int Row)>> SolutionOfLevelOne()
    {
        var root = Repository.Root;
        var sequence = LevelSequenceFile.Load(Path.Combine(root, LevelSequenceFile.DefaultFile), root);
        // The first entry of the sequence is level 1, and the first map listed for its type is the
        // one solved below.
        var first = sequence.Entries[0];
        var table = ShippedColors.Table;
        var map = MapImage.Read(Path.Combine(root, sequence.MapsOf(first.Type)[0]), table);
        var solution = Solver.Solve(map).First ?? throw new InvalidOperationException("level 1 has no solution");
        var size = map.Size;
        return solution.Paths
            .Select(path => path.Select(cell =>
            {
                // A mirrored entry shows the map flipped left to right: on a map of size 5, column
                // 1 becomes 5 - 1 - 1 = 3. Rows stay as they are. Without this the drags would
                // start on the wrong tiles.
                var column = first.IsMirror ? size - 1 - map.Column(cell) : map.Column(cell);
                return (column, map.Row(cell));
            }).ToList())
            .ToList();
    }

    /// <summary>
    /// Returns one string per report line. A missing file gives an empty list, so a check for an
    /// expected report fails as an assertion and not as a file error.
    /// </summary>
    private static List<string> Reports(string dataDir)
    {
        var path = Path.Combine(dataDir, "reports.jsonl");
        return File.Exists(path) ? File.ReadAllLines(path).ToList() : [];
    }

    /// <summary>The control's own colour, beside its centre where its label or icon sits.</summary>
    private static bool ShowsSuccess(Picture picture, Vector2 control) => picture.BesideLabel(control, LabelClearance).IsNear(Success, 24);

    /// <summary>
    /// Uses the same brightness limit as LightPixelSet, so both agree on what counts as a lit
    /// pixel.
    /// </summary>
    private static int LightPixels(Picture picture, (int X, int Y, int Width, int Height) rect) =>
        picture.Count(rect.X, rect.Y, rect.Width, rect.Height, c => c.Brightness > 170);

    /// <summary>
    /// Coordinates are those of the whole picture, so sets from two screenshots can be compared as
    /// long as both use the same rectangle.
    /// </summary>
    private static HashSet<(int, int)> LightPixelSet(Picture picture, (int X, int Y, int Width, int Height) rect)
    {
        var set = new HashSet<(int, int)>();
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (picture[x, y].Brightness > 170)
                {
                    set.Add((x, y));
                }
            }
        }
        return set;
    }
}
