using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Screens;
using Linkline.Game.Workshop;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Workshop;
using static Linkline.EndToEnd.Support.PlainWindow;

namespace Linkline.EndToEnd.Workshop;

/// <summary>
/// The workshop in the real window: nodes placed with the mouse, the verdict shown for each change, "Fill for me", a
/// good puzzle play-tested to its win, the board saved and opened again after a restart, its code copied and pasted back.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WorkshopWindowTests(DisplayServer server) : IDisposable
{

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-workshop-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private const string Good = LogTexts.WorkshopVerdictPrefix + "one answer: good puzzle";

    [Fact]
    public void A_good_puzzle_built_with_the_mouse_is_won_in_its_play_test_saved_and_after_a_restart_opened_and_shared_the_same()
    {
        var display = server.Require("xdotool", "import");
        (Draft Made, Solution Answer)? good = null;
        var (layout, game) = OpenWorkshop(display, l => good = GoodFiveByFive(l));
        using var _ = game;
        var (made, answer) = good!.Value;
        game.Game.WaitForLine(LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour");

        // From the empty board, each colour's two nodes by two clicks: the next free colour is taken for each pair.
        foreach (var pair in made.PairedBoard().Pairs)
        {
            foreach (var cell in new[] { pair.First, pair.Second })
            {
                var tile = $"{cell % 5}x{cell / 5}";
                game.ClickForNext(layout.Element("Tile " + tile), LogTexts.WorkshopTilePrefix + tile);
            }
        }
        game.Game.WaitForLine(Good);
        Assert.Contains(WorkshopVerdict.OneAnswerText, Good, StringComparison.Ordinal);
        game.WaitForStill("workshop-made-5x5");
        var code = WorkshopCode.Copy(made);

        // The play-test: the same board on the game's own board, its answer drawn with the mouse to the win, then
        // the workshop again with the board as it was.
        var played = Linkline.Puzzle.Codes.PuzzleCode.Encode(made.PairedBoard());
        game.ClickUntil(layout.Element("Workshop Play Button"), LogTexts.WorkshopPlayTestPrefix + played);
        game.Game.WaitForLine(LogTexts.CodeBoardPrefix + played);
        game.WaitForStill("workshop-play-test-board");
        foreach (var path in answer.Paths)
        {
            game.Drag(path.Select(cell => (cell % 5, cell / 5)).ToList(), layout.Tile);
        }
        game.Game.WaitFor(l => l.StartsWith(LogTexts.WorkshopPlayTestWonPrefix, StringComparison.Ordinal), "the play-test's win");
        game.Game.WaitForLineCount(LogTexts.WorkshopOpenedPrefix + "5x5", 2);
        game.WaitForStill("workshop-play-test-won");

        game.ClickUntil(layout.Element("Workshop Save Button"), LogTexts.WorkshopSavedPrefix + "Board 1");
        Assert.Equal(code, CopyCode(game, layout));
        Assert.Equal(0, game.Quit());

        using var again = GameWindow.Start(display, _dataDir, Width, Height, []);
        again.WaitForLine(LogTexts.ClickHome);
        again.ClickUntilLineStarts(layout.Element("Workshop Button"), LogTexts.WorkshopOpenedPrefix);
        again.ClickUntil(layout.Element("Workshop Boards Button"), LogTexts.WorkshopListPrefix + "1");
        again.WaitForStill("workshop-list");
        again.ClickUntil(FirstRow(layout), LogTexts.WorkshopBoardOpenedPrefix + "Board 1");
        again.Game.WaitForLine(Good);
        Assert.Equal(code, CopyCode(again, layout));

        // The copied code opened on a cleared board: the same board, the same verdict.
        again.ClickForNext(layout.Element("Clear Button"), LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour");
        var goodSeen = again.Game.CountLines(Good);
        again.ClickUntil(layout.Element("Workshop Paste Code Button"), LogTexts.WorkshopCodeOpened);
        again.Game.WaitForLineCount(Good, goodSeen + 1);
        Assert.Equal(code, CopyCode(again, layout));
        Assert.Equal(0, again.Quit());
    }

    /// <summary>
    /// The first shipped 5x5 board that is a good puzzle, as the workshop makes it (its colours taken in order), and
    /// its answer; the layout's board is built from it, so its tiles stand where the play-test's board will.
    /// </summary>
    private static (Draft Made, Solution Answer) GoodFiveByFive(GameLayout layout)
    {
        for (var image = 0; ; image++)
        {
            layout.OpenBoard(MapType.Five, image, mirror: false);
            var shipped = new HintPlanner().SolutionOf(layout.Board)!.Board;
            var made = new Draft(5, shipped.Pairs.SelectMany((p, i) => new[]
            {
                KeyValuePair.Create(p.First, (PathType)i),
                KeyValuePair.Create(p.Second, (PathType)i),
            }));
            if (VerdictJudge.Judge(made) is { IsGood: true, Answer: { } answer })
            {
                return (made, answer);
            }
        }
    }

    /// <summary>The first row of the saved boards' list, a little under the top of the rows' holder: its name opens it.</summary>
    private static Vector2 FirstRow(GameLayout layout)
    {
        var rows = layout.WindowRect("Boards Rows");
        return new Vector2(rows.X + rows.Width / 2f - 180f * (Width / 1080f), rows.Y + 35f);
    }

    /// <summary>
    /// One 4x4 board of each verdict, by cell (row 0 at the bottom) and colour, named so the list shows them in this
    /// order, with the verdict's lines and the tiles marked where two answers differ.
    /// </summary>
    public static TheoryData<string, (int Cell, int Color)[], string, int[]> Verdicts() => new()
    {
        // Green's second node is walled in by Yellow and Blue.
        { "1 blocked", [(10, 1), (11, 0), (5, 2), (6, 0), (1, 1), (3, 2)], "no answer", [] },
        // Corner to corner of one shade: a path over all sixteen tiles would have to end on the other shade.
        { "2 leaves tiles empty", [(12, 0), (15, 1), (11, 1), (3, 0)], "no answer", [] },
        // Blue can take the middle column's tiles either way round Yellow.
        { "3 several", [(12, 0), (5, 1), (1, 1), (2, 0)], "several answers", [4, 5, 8, 9, 12, 13] },
        { "4 touches itself", [(12, 1), (14, 2), (15, 2), (8, 0), (5, 3), (6, 1), (0, 0), (1, 3)], "one answer", [] },
        { "5 good", [(12, 3), (13, 0), (15, 0), (4, 1), (7, 3), (0, 2), (1, 2), (3, 1)], "one answer: good puzzle", [] },
    };

    [Fact]
    public void Each_verdict_is_shown_and_the_tiles_where_two_answers_differ_are_marked()
    {
        var display = server.Require("xdotool", "import");
        var colors = ColorTable.Load(Path.Combine(Repository.Root, ColorTable.DefaultFile));
        var shelf = new WorkshopShelf(Path.Combine(_dataDir, WorkshopShelf.FolderName), colors);
        foreach (var row in Verdicts())
        {
            var (name, nodes) = ((string)row[0], ((int Cell, int Color)[])row[1]);
            shelf.Save(name, new Draft(4, nodes.Select(n => KeyValuePair.Create(n.Cell, (PathType)n.Color))));
        }
        // Four more, so the list takes two pages.
        foreach (var extra in new[] { "9 a", "9 b", "9 c", "9 d" })
        {
            shelf.Save(extra, new Draft(4, [KeyValuePair.Create(0, PathType.Blue), KeyValuePair.Create(15, PathType.Blue)]));
        }
        const string firstPage = LogTexts.WorkshopListPrefix + "9, page 1 of 2";
        var (layout, game) = OpenWorkshop(display, l =>
        {
            l.World.FindFirst<WorkshopScreen>()!.Show(new Draft(4));
            // The 5x5 tiles go at the end of the frame; then only the 4x4 ones are named.
            l.World.Step(1f / 60f);
        });
        using var _ = game;
        var marked = Blend(UiTheme.Warning, UiTheme.Panel, 0.55f);

        var index = 0;
        foreach (var row in Verdicts())
        {
            var (name, headline, differing) = ((string)row[0], (string)row[2], (int[])row[3]);
            game.ClickUntil(layout.Element("Workshop Boards Button"), firstPage, index + 1);
            game.ClickUntil(ListRow(layout, index), LogTexts.WorkshopBoardOpenedPrefix + name);
            game.Game.WaitForLineCount(LogTexts.WorkshopVerdictPrefix + headline, Verdicts().Take(index + 1).Count(r => (string)r[2] == headline));
            // Off the board, so no tile shows the pointer's hover.
            game.Xdo.MoveTo(game.Id, new Vector2(4f, Height - 4f));
            var tiles = Enumerable.Range(0, 16).ToDictionary(cell => cell, cell => Corner(layout, cell));
            bool Marks(Picture p) => tiles.All(t => p.Around((int)t.Value.X, (int)t.Value.Y, 1).IsNear(marked, 30) == differing.Contains(t.Key));
            game.Settled("workshop-verdict-" + name.Replace(' ', '-'), Marks, $"{name}: the tiles {string.Join(" ", differing)} marked and no other");
            index++;
        }
        game.ClickUntil(layout.Element("Workshop Boards Button"), firstPage, index + 1);
        game.ClickUntil(layout.Element("Boards Next Button"), LogTexts.WorkshopListPrefix + "9, page 2 of 2");
        game.WaitForStill("workshop-list-page-2");
        Assert.Equal(0, game.Quit());
    }

    /// <summary>A point in a tile's corner, clear of the node drawn in its middle.</summary>
    private static Vector2 Corner(GameLayout layout, int cell)
    {
        var rect = layout.WindowRect($"Tile {cell % 4}x{cell / 4}");
        return new Vector2(rect.X + rect.Width * 0.15f, rect.Y + rect.Height * 0.15f);
    }

    private static Rgb Blend(Platform.Rendering.Color over, Platform.Rendering.Color under, float alpha) => new(
        (byte)MathF.Round((over.R * alpha + under.R * (1 - alpha)) * 255f),
        (byte)MathF.Round((over.G * alpha + under.G * (1 - alpha)) * 255f),
        (byte)MathF.Round((over.B * alpha + under.B * (1 - alpha)) * 255f));

    [Fact]
    public void A_node_dragged_with_the_mouse_moves_and_a_right_click_takes_it_away()
    {
        var display = server.Require("xdotool", "import");
        var (layout, game) = OpenWorkshop(display);
        using var _ = game;
        game.ClickForNext(layout.Element("Tile 0x0"), LogTexts.WorkshopTilePrefix + "0x0");
        game.ClickForNext(layout.Element("Tile 4x4"), LogTexts.WorkshopTilePrefix + "4x4");
        game.Game.WaitForLine(LogTexts.WorkshopVerdictPrefix + "several answers");

        var moved = LogTexts.WorkshopMovedPrefix + "0x0 -> 2x1";
        for (var tries = 0; game.Game.CountLines(moved) == 0; tries++)
        {
            Assert.True(tries < 3, "the drag never moved the node");
            game.Xdo.Drag(game.Id, [layout.Element("Tile 0x0"), layout.Element("Tile 1x0"), layout.Element("Tile 1x1"), layout.Element("Tile 2x1")]);
            try
            {
                game.Game.WaitForLine(moved, TimeSpan.FromSeconds(5));
            }
            catch (TimeoutException)
            {
                // A slow frame saw the press and the release together: a click, which picked the node up; put it back.
                game.ClickForNext(layout.Element("Tile 0x0"), LogTexts.WorkshopTilePrefix + "0x0");
            }
        }
        var removed = LogTexts.WorkshopRemovedPrefix + "4x4";
        for (var tries = 0; game.Game.CountLines(removed) == 0; tries++)
        {
            Assert.True(tries < 3, "the right click never took the node away");
            game.Xdo.RightClick(game.Id, layout.Element("Tile 4x4"));
            try
            {
                game.Game.WaitForLine(removed, TimeSpan.FromSeconds(5));
            }
            catch (TimeoutException)
            {
            }
        }
        game.Game.WaitForLine(LogTexts.WorkshopVerdictPrefix + "a colour waits for its second node");
        Assert.Equal(0, game.Quit());
    }

    /// <summary>Row <paramref name="index"/> of the saved boards' list: its name, which opens it.</summary>
    private static Vector2 ListRow(GameLayout layout, int index) => FirstRow(layout) + new Vector2(0f, index * 128f * (Width / 1080f));

    [Fact]
    public void Nodes_placed_with_the_mouse_get_their_verdict_and_fill_for_me_makes_a_good_puzzle_of_them()
    {
        var display = server.Require("xdotool", "import");
        var (layout, game) = OpenWorkshop(display);
        using var _ = game;
        game.Game.WaitForLine(LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour");

        // Blue in the top corners, Yellow in the bottom ones: every path would end on tiles of one shade. Then Yellow's
        // second node is picked up and put down a tile to the left, and the middle can be taken two ways.
        (string Tile, string? Verdict)[] steps =
        [
            ("0x4", "a colour waits for its second node"),
            ("4x4", "several answers"),
            ("0x0", "a colour waits for its second node"),
            ("4x0", "no answer"),
            ("4x0", null),
            ("3x0", "several answers"),
        ];
        foreach (var (tile, verdict) in steps)
        {
            var line = LogTexts.WorkshopVerdictPrefix + verdict;
            var seen = game.Game.CountLines(line);
            game.ClickForNext(layout.Element("Tile " + tile), LogTexts.WorkshopTilePrefix + tile);
            if (verdict is not null)
            {
                game.Game.WaitForLineCount(line, seen + 1);
            }
        }

        game.ClickUntil(layout.Element("Fill Button"), LogTexts.WorkshopFilled);
        game.Game.WaitForLine(Good);

        game.ClickUntil(layout.Element("Workshop Save Button"), LogTexts.WorkshopSavedPrefix + "Board 1");
        Assert.True(File.Exists(Path.Combine(_dataDir, "workshop", "Board 1.png")));
        var code = CopyCode(game, layout);

        // Cleared, then the code pasted back from the clipboard: the same board, with its verdict.
        game.ClickUntil(layout.Element("Clear Button"), LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour", 2);
        var goodSeen = game.Game.CountLines(Good);
        game.ClickUntil(layout.Element("Workshop Paste Code Button"), LogTexts.WorkshopCodeOpened);
        game.Game.WaitForLineCount(Good, goodSeen + 1);
        Assert.Equal(code, CopyCode(game, layout));

        game.Xdo.Key(game.Id, "Escape");
        game.Game.WaitForLine(LogTexts.WorkshopClosed);
        Assert.Equal(0, game.Quit());

        using var again = GameWindow.Start(display, _dataDir, Width, Height, []);
        again.WaitForLine(LogTexts.ClickHome);
        again.ClickUntilLineStarts(layout.Element("Workshop Button"), LogTexts.WorkshopOpenedPrefix);
        again.ClickUntil(layout.Element("Workshop Boards Button"), LogTexts.WorkshopListPrefix + "1");
        // The first row of the list, a little under the top of the rows' holder: its name opens it, its Rename
        // control gives it the name typed in the field under the list.
        var rows = layout.WindowRect("Boards Rows");
        var firstRow = FirstRow(layout);
        var firstRename = firstRow with { X = rows.X + rows.Width / 2f + 140f * (Width / 1080f) };
        var renamed = LogTexts.WorkshopBoardRenamedPrefix + "Board 1 -> my puzzle";
        for (var tries = 0; again.Game.CountLines(renamed) == 0; tries++)
        {
            Assert.True(tries < 3, "the board was never renamed");
            var refusals = again.Game.Lines.Count(l => l.StartsWith(LogTexts.WorkshopRefusedPrefix, StringComparison.Ordinal));
            again.Click(layout.Element("Workshop New Name"));
            // A try before may have left some of its typing in the field: start from an empty one.
            for (var letter = 0; tries > 0 && letter < 3 * "my puzzle".Length; letter++)
            {
                again.Key("BackSpace");
            }
            again.Xdo.Type(again.Id, "my puzzle");
            again.Click(firstRename);
            // Renamed, or refused or unanswered because a click or the typing was lost: then once more.
            try
            {
                again.Game.WaitUntil(lines => lines.Contains(renamed)
                    || lines.Count(l => l.StartsWith(LogTexts.WorkshopRefusedPrefix, StringComparison.Ordinal)) > refusals, "the rename's answer",
                    TimeSpan.FromSeconds(10));
            }
            catch (TimeoutException)
            {
            }
        }
        Assert.True(File.Exists(Path.Combine(_dataDir, "workshop", "my puzzle.png")));
        again.ClickUntil(firstRow, LogTexts.WorkshopBoardOpenedPrefix + "my puzzle");
        again.Game.WaitForLine(Good);
        Assert.Equal(code, CopyCode(again, layout));
        Assert.Equal(0, again.Quit());
    }

    [Fact]
    public void The_keyboard_reaches_the_tiles_places_a_node_with_enter_and_takes_it_away_with_backspace()
    {
        var display = server.Require("xdotool", "import");
        var (layout, game) = OpenWorkshop(display);
        using var _ = game;
        var empty = LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour";
        game.Game.WaitForLine(empty);

        // In reading order: the close control, the two size controls, then the top row of tiles. Each Tab is given
        // again until the focus is seen to move, as a stalled frame can lose a key.
        var target = LogTexts.WorkshopFocusPrefix + "Tile 0x4";
        for (var tabs = 0; game.Game.CountLines(target) == 0; tabs++)
        {
            Assert.True(tabs < 12, "Tab never brought the focus to the first tile");
            var moved = game.Game.Lines.Count(l => l.StartsWith(LogTexts.WorkshopFocusPrefix, StringComparison.Ordinal));
            game.Xdo.Key(game.Id, "Tab");
            try
            {
                game.Game.WaitUntil(lines => lines.Count(l => l.StartsWith(LogTexts.WorkshopFocusPrefix, StringComparison.Ordinal)) > moved,
                    "the focus to move", TimeSpan.FromSeconds(3));
            }
            catch (TimeoutException)
            {
                // The key was lost, or it only brought the ring back: the next round presses Tab again.
            }
        }
        game.Xdo.Key(game.Id, "Return");
        game.Game.WaitForLine(LogTexts.WorkshopTilePrefix + "0x4");
        game.Game.WaitForLine(LogTexts.WorkshopVerdictPrefix + "a colour waits for its second node");
        game.Xdo.Key(game.Id, "BackSpace");
        game.Game.WaitForLineCount(empty, 2);
        Assert.Equal(0, game.Quit());
    }

    /// <summary>
    /// A player past the first levels, the game started and its workshop opened from the home page; the layout's
    /// workshop is opened too (its tiles are made then), and <paramref name="prepare"/> may build more in it first.
    /// </summary>
    private (GameLayout Layout, GameWindow Game) OpenWorkshop(string display, Action<GameLayout>? prepare = null)
    {
        WritePlayer();
        var layout = new GameLayout(Width, Height);
        layout.World.FindFirst<WorkshopScreen>()!.Open();
        prepare?.Invoke(layout);
        var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        try
        {
            game.WaitForLine(LogTexts.ClickHome);
            game.ClickUntilLineStarts(layout.Element("Workshop Button"), LogTexts.WorkshopOpenedPrefix);
            return (layout, game);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private void WritePlayer() =>
        new StoreFile(_dataDir).Write(new Dictionary<string, int> { [StoreKeys.GameLevel] = 5, [StoreKeys.LastNode] = 5, [StoreKeys.FirstMoneyStatus] = 1 });

    /// <summary>Presses "Copy code" and returns the code the game put on the clipboard.</summary>
    private static string CopyCode(GameWindow game, GameLayout layout)
    {
        var seen = game.Game.Lines.Count;
        game.ClickUntilLineStarts(layout.Element("Workshop Copy Code Button"), LogTexts.WorkshopCodeCopiedPrefix);
        return game.Game.Lines.Skip(seen).Last(l => l.StartsWith(LogTexts.WorkshopCodeCopiedPrefix, StringComparison.Ordinal))[LogTexts.WorkshopCodeCopiedPrefix.Length..];
    }
}
