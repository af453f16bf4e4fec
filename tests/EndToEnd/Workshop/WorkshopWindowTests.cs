using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Workshop;

namespace Linkline.EndToEnd.Workshop;

/// <summary>
/// The workshop in the real window: nodes placed with the mouse, the verdict shown for each change, "Fill for me", the
/// board saved and opened again after a restart, its code copied and pasted back.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class WorkshopWindowTests(DisplayServer server) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("linkline-workshop-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [Fact]
    public void Nodes_placed_with_the_mouse_get_their_verdict_and_fill_for_me_makes_a_good_puzzle_of_them()
    {
        var display = server.Require("xdotool", "import");
        WritePlayer();
        var layout = new GameLayout(Width, Height);
        // The tiles are made when the screen opens.
        layout.World.FindFirst<WorkshopScreen>()!.Open();
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.ClickHome);

        game.ClickUntilLineStarts(layout.Element("Workshop Button"), LogTexts.WorkshopOpenedPrefix);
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
        var good = LogTexts.WorkshopVerdictPrefix + "one answer: good puzzle";
        game.Game.WaitForLine(good);

        game.ClickUntil(layout.Element("Workshop Save Button"), LogTexts.WorkshopSavedPrefix + "Board 1");
        Assert.True(File.Exists(Path.Combine(_dataDir, "workshop", "Board 1.png")));
        var code = CopyCode(game, layout);

        // Cleared, then the code pasted back from the clipboard: the same board, with its verdict.
        game.ClickUntil(layout.Element("Clear Button"), LogTexts.WorkshopVerdictPrefix + "place two nodes of a colour", 2);
        var goodSeen = game.Game.CountLines(good);
        game.ClickUntil(layout.Element("Workshop Paste Code Button"), LogTexts.WorkshopCodeOpened);
        game.Game.WaitForLineCount(good, goodSeen + 1);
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
        var scale = Width / 1080f;
        var firstRow = new System.Numerics.Vector2(rows.X + rows.Width / 2f - 180f * scale, rows.Y + 35f);
        var firstRename = firstRow with { X = rows.X + rows.Width / 2f + 140f * scale };
        var renamed = LogTexts.WorkshopBoardRenamedPrefix + "Board 1 -> my puzzle";
        for (var tries = 0; again.Game.CountLines(renamed) == 0; tries++)
        {
            Assert.True(tries < 3, "the board was never renamed");
            var refusals = again.Game.Lines.Count(l => l.StartsWith(LogTexts.WorkshopRefusedPrefix, StringComparison.Ordinal));
            again.Click(layout.Element("Workshop New Name"));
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
        again.Game.WaitForLine(good);
        Assert.Equal(code, CopyCode(again, layout));
        Assert.Equal(0, again.Quit());
    }

    [Fact]
    public void The_keyboard_reaches_the_tiles_places_a_node_with_enter_and_takes_it_away_with_backspace()
    {
        var display = server.Require("xdotool", "import");
        WritePlayer();
        var layout = new GameLayout(Width, Height);
        using var game = GameWindow.Start(display, _dataDir, Width, Height, []);
        game.WaitForLine(LogTexts.ClickHome);
        game.ClickUntilLineStarts(layout.Element("Workshop Button"), LogTexts.WorkshopOpenedPrefix);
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

    private void WritePlayer() =>
        File.WriteAllText(Path.Combine(_dataDir, "store.json"),
            $"{{\"ints\":{{\"{StoreKeys.GameLevel}\":5,\"{StoreKeys.LastNode}\":5,\"{StoreKeys.FirstMoneyStatus}\":1}},\"strings\":{{}}}}");

    /// <summary>Presses "Copy code" and returns the code the game put on the clipboard.</summary>
    private static string CopyCode(GameWindow game, GameLayout layout)
    {
        var seen = game.Game.Lines.Count;
        game.ClickUntilLineStarts(layout.Element("Workshop Copy Code Button"), LogTexts.WorkshopCodeCopiedPrefix);
        return game.Game.Lines.Skip(seen).Last(l => l.StartsWith(LogTexts.WorkshopCodeCopiedPrefix, StringComparison.Ordinal))[LogTexts.WorkshopCodeCopiedPrefix.Length..];
    }
}
