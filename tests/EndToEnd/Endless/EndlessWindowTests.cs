using Linkline.EndToEnd.Extras;
using Linkline.EndToEnd.Support;
using Linkline.Game.Core;
using Linkline.Game.Screens;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.EndToEnd.Endless;

/// <summary>The endless road in the real window: boards made from the level number, played with the mouse, and their codes.</summary>
[Collection(DesktopCollection.Name)]
public sealed class EndlessWindowTests(DisplayServer server)
{
    [Fact]
    public void A_stored_level_past_the_shipped_road_opens_its_endless_board_and_the_mouse_solves_it()
    {
        var level = EndlessRoad.FirstLevel;
        var expected = EndlessMaker.Make(level).Board;
        using var window = LevelInWindow.Open(server, level);
        window.Game.WaitForLine($"{LogTexts.EndlessBoardPrefix}{level} 9x9 {PuzzleCode.Encode(expected)}");
        var solution = window.Solution();
        Assert.Equal(expected.Pairs.Count, solution.Count);
        // The camera eases to the board's size after it is built: play once every node shows where it should.
        NodesInPlace(window, "endless-9x9");

        foreach (var (_, tiles) in solution)
        {
            window.Drag(tiles);
        }
        window.Game.WaitForLine(LogTexts.LevelFinished);

        // The result screen shows the board's code; Ctrl+C copies it, as the control beside it does.
        var grouped = PuzzleCode.Grouped(PuzzleCode.Encode(expected));
        window.Game.WaitForLine(LogTexts.GameSuccess);
        var codeArea = window.Layout.WindowRect("Code");
        var panel = Rgb.Of(UiTheme.Panel);
        bool CodeShown(Picture p) =>
            p.Count(codeArea.X, codeArea.Y, codeArea.Width, codeArea.Height, c => c.IsNear(panel, 12)) > codeArea.Width * codeArea.Height / 3
            && p.LightPixels(codeArea, 120).Count > 100;
        var result = window.WaitForPicture("endless-result-code", CodeShown);
        Assert.True(CodeShown(result), "the code is not on the result card");
        for (var attempt = 0; window.Game.CountLines(ResultCode.CopiedPrefix + grouped) == 0; attempt++)
        {
            Assert.True(attempt < 5, "Ctrl+C never copied the code");
            window.Key("ctrl+c");
            var until = DateTime.UtcNow.AddSeconds(3);
            while (window.Game.CountLines(ResultCode.CopiedPrefix + grouped) == 0 && DateTime.UtcNow < until)
            {
                Thread.Sleep(50);
            }
        }

        // On to the next level, home through the house control, and the copied code opened there: the same board.
        window.ClickUntil("Next Button", LogTexts.GenerateLevel, window.Game.CountLines(LogTexts.GenerateLevel) + 1);
        window.ClickUntil("Retry Button", LogTexts.CurrentLevelPrefix + (level + 1), 2);
        window.ClickUntil("Open Code Button", LogTexts.CodeBoardPrefix + PuzzleCode.Encode(expected));
        NodesInPlace(window, "endless-opened-from-code");

        // Solved again, the code's board ends on its own card: stars and moves, no reward, and a way home.
        foreach (var (_, tiles) in solution)
        {
            window.Drag(tiles);
        }
        window.Game.WaitForLine(LogTexts.CodeBoardWon);
        var home = window.Layout.WindowRect("Result Home Button");
        var reward = window.Layout.WindowRect("Coin Reward");
        var green = Rgb.Of(UiTheme.Success);
        var coin = Rgb.Of(UiTheme.Coin);
        bool CardShown(Picture p) =>
            p.Count(home.X, home.Y, home.Width, home.Height, c => c.IsNear(green, 16)) > home.Width * home.Height / 3
            && p.Count(codeArea.X, codeArea.Y, codeArea.Width, codeArea.Height, c => c.IsNear(panel, 12)) > codeArea.Width * codeArea.Height / 3;
        var card = window.WaitForPicture("endless-code-result", CardShown);
        Assert.True(CardShown(card), "the code's board did not end on its result card");
        Assert.True(card.Count(reward.X, reward.Y, reward.Width, reward.Height, c => c.IsNear(coin, 16)) < 20, "the code's card shows a coin reward");
        window.ClickUntil("Result Home Button", LogTexts.CodeResultHome);
        window.Game.WaitForLine(LogTexts.CodeResultHome);
        var play = window.Layout.WindowRect("Play Button");
        window.WaitForPicture("endless-code-home", p => p.Count(play.X, play.Y, play.Width, play.Height, c => c.IsNear(green, 16)) > play.Width * play.Height / 3);
        Assert.Equal(0, window.Quit());
    }

    [Theory]
    [InlineData(1231, 12)]
    [InlineData(1311, 14)]
    public void A_large_endless_board_is_drawn_whole_inside_the_window(int level, int size)
    {
        using var window = LevelInWindow.Open(server, level);
        window.Game.WaitFor(l => l.StartsWith($"{LogTexts.EndlessBoardPrefix}{level} {size}x{size} ", StringComparison.Ordinal), "the endless board");
        var corners = new[] { window.Tile(0, 0), window.Tile(size - 1, 0), window.Tile(0, size - 1), window.Tile(size - 1, size - 1) };
        Assert.All(corners, c => Assert.InRange(c.X, 0, LevelInWindow.Width - 1));
        Assert.All(corners, c => Assert.InRange(c.Y, 0, LevelInWindow.Height - 1));
        // Tiles at least 48 canvas units apart: 24 pixels in a window of half the canvas.
        Assert.True(window.Tile(1, 0).X - window.Tile(0, 0).X >= 24, "the tiles are too small to hit");
        NodesInPlace(window, $"endless-{size}x{size}");
        Assert.Equal(0, window.Quit());
    }

    /// <summary>Waits until every node of the board shows its colour where the layout puts it, and keeps that picture.</summary>
    private static void NodesInPlace(LevelInWindow window, string name)
    {
        var nodes = window.Solution().Select(s => (Colour: window.ColorOf(s.Type), Tile: window.Tile(s.Tiles[0].Column, s.Tiles[0].Row))).ToList();
        var picture = window.WaitForPicture(name, p => nodes.All(n => p.Around((int)n.Tile.X, (int)n.Tile.Y, 1).IsNear(n.Colour, 24)));
        Assert.All(nodes, n => Assert.True(picture.Around((int)n.Tile.X, (int)n.Tile.Y, 1).IsNear(n.Colour, 24), $"no node of {n.Colour} at {n.Tile}"));
    }
}
