/*
 * Drives a BoardCursor, which turns arrows, Confirm and Cancel into drags on a PathModel, and
 * checks that they obey the same rules as mouse drawing. PlayKeys runs a script of key steps on
 * one board while TextBoard.Play runs the matching tile script on another, and both models and
 * event logs must agree. Confirm starts a drag at the cursor and, pressed again, releases it.
 * Seeded random play uses AssertWholePaths to check the stored paths whenever no drag is running.
 */
using Linkline.Puzzle.Paths;

namespace Linkline.Puzzle.Tests.Paths;

/// <summary>The keyboard's finger: screen directions on a turned board, and drawing that obeys the finger's rules.</summary>
public sealed class BoardCursorTests
{
    /// <summary>
    /// Angles are taken to the nearest quarter turn and wrap round: 89 and 450 act as 90, and -90
    /// as 270. At 90 degrees Up adds a column and Right takes a row away.
    /// </summary>
    [Theory]
    [InlineData(0f, ScreenDirection.Up, 0, 1)]
    [InlineData(0f, ScreenDirection.Right, 1, 0)]
    [InlineData(0f, ScreenDirection.Down, 0, -1)]
    [InlineData(0f, ScreenDirection.Left, -1, 0)]
    // Turned a quarter anticlockwise, the board's right-hand side faces up.
    [InlineData(90f, ScreenDirection.Up, 1, 0)]
    [InlineData(90f, ScreenDirection.Right, 0, -1)]
    [InlineData(180f, ScreenDirection.Up, 0, -1)]
    [InlineData(180f, ScreenDirection.Left, 1, 0)]
    [InlineData(270f, ScreenDirection.Up, -1, 0)]
    [InlineData(-90f, ScreenDirection.Up, -1, 0)]
    [InlineData(450f, ScreenDirection.Up, 1, 0)]
    [InlineData(89f, ScreenDirection.Right, 0, -1)]
    public void Arrows_follow_the_screen_on_a_turned_board(float degrees, ScreenDirection direction, int columns, int rows)
    {
        var cursor = new BoardCursor(TextBoard.Parse(TextBoard.Cross).Model);
        // From the middle of the 5x5 board one step in any direction stays on the board, so Move
        // must return true.
        cursor.Place(2, 2);

        Assert.True(cursor.Move(direction, degrees));

        Assert.Equal((2 + columns, 2 + rows), (cursor.Column, cursor.Row));
    }

    /// <summary>
    /// Two opposite corners are each pushed outwards both ways: Move must return false and neither
    /// wrap round nor slide along the edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ScreenDirection.Left)]
    [InlineData(0, 0, ScreenDirection.Down)]
    [InlineData(4, 4, ScreenDirection.Up)]
    [InlineData(4, 4, ScreenDirection.Right)]
    public void At_the_edge_the_cursor_stays(int column, int row, ScreenDirection direction)
    {
        var cursor = new BoardCursor(TextBoard.Parse(TextBoard.Cross).Model);
        cursor.Place(column, row);

        Assert.False(cursor.Move(direction));

        Assert.Equal((column, row), (cursor.Column, cursor.Row));
    }

    /// <summary>Each drag: the tile the cursor starts on, the arrows ("U", "D", "L", "R") with Confirm as "!" and Esc as "x".</summary>
    [Theory]
    // Draw Blue part way.
    [InlineData("0x2 ! R R !", "0x2 1x2 2x2")]
    // Blue completes by joining its partner at the release.
    [InlineData("0x2 ! R R R !", "0x2 1x2 2x2 3x2")]
    [InlineData("0x2 ! R R R R !", "0x2 1x2 2x2 3x2 4x2")]
    // Red cuts Blue, then steps back and restores it; Esc ends the drag as a release.
    [InlineData("0x2 ! R R R ! | 2x0 ! U U U x", "0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x3")]
    [InlineData("0x2 ! R R R ! | 2x0 ! U U D !", "0x2 1x2 2x2 3x2 | 2x0 2x1 2x2 2x1")]
    // Running into Red's node locks the drag until the cursor is back on the path.
    [InlineData("2x0 ! U L L U R D !", "2x0 2x1 1x1 0x1 0x2 1x2 1x1")]
    [InlineData("0x2 ! D R R D ! ", "0x2 0x1 1x1 2x1 2x0")]
    [InlineData("0x2 ! D R R D U R !", "0x2 0x1 1x1 2x1 2x0 2x1 3x1")]
    // Resuming a path from its end, and a press on an empty tile that starts nothing.
    [InlineData("0x2 ! R ! | 1x2 ! R !", "0x2 1x2 | 1x2 2x2")]
    [InlineData("1x1 ! R U ! | 0x2 ! R !", "1x1 2x1 2x2 | 0x2 1x2")]
    public void Drawing_with_the_keys_ends_as_drawing_with_the_mouse(string keys, string mouse)
    {
        var byKeys = TextBoard.Parse(TextBoard.Cross);
        PlayKeys(byKeys, keys);
        var byMouse = TextBoard.Parse(TextBoard.Cross).Play(mouse);

        PathModelAssert.Same(byMouse.Model, byKeys.Model);
        // Equal events as well as equal tiles mean that the keys cause nothing extra on the
        // screen, such as a second pop.
        Assert.Equal(byMouse.Events.Lines, byKeys.Events.Lines);
    }

    [Fact]
    public void Confirm_does_not_start_a_second_drag_while_the_mouse_draws()
    {
        // The mouse holds Blue at 1x2, and the cursor stands on Red's node at 2x0, where Confirm
        // would otherwise start Red.
        var board = TextBoard.Parse(TextBoard.Cross).Play("0x2 1x2 hold");
        var cursor = new BoardCursor(board.Model);
        cursor.Place(2, 0);

        Assert.False(cursor.Confirm());
        Assert.False(cursor.Drawing);
        Assert.Equal(TextBoard.ColorOf('B'), board.Model.DrawnColor);
        // Cancel ends only a drag the cursor began itself, so the mouse's drag must still be
        // running afterwards.
        Assert.False(cursor.Cancel());
        Assert.True(board.Model.Drawing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_key_play_keeps_every_path_whole(int seed)
    {
        var random = new Random(seed);
        var board = TextBoard.Parse(TextBoard.Cross);
        var model = board.Model;
        var cursor = new BoardCursor(model);
        cursor.Place(random.Next(5), random.Next(5));
        for (var i = 0; i < 600; i++)
        {
            // Rolls 0 to 6 move, 7 and 8 confirm and 9 cancels, so moves outnumber the keys that
            // start or end a drag.
            var roll = random.Next(10);
            if (roll < 7)
            {
                cursor.Move((ScreenDirection)random.Next(4), 90f * random.Next(4));
            }
            else if (roll < 9)
            {
                cursor.Confirm();
            }
            else
            {
                cursor.Cancel();
            }
            // Checked between drags only: while one is held, a cut colour still lists its closed
            // tail and is not yet settled.
            if (!model.Drawing)
            {
                AssertWholePaths(board);
            }
        }
    }

    private static void AssertWholePaths(TextBoard board)
    {
        var model = board.Model;
        foreach (var color in Enum.GetValues<PathType>())
        {
            var path = model.PathOf(color);
            if (path.Count == 0)
            {
                continue;
            }
            Assert.True(model.Cell(path[0]).IsNode, $"{color} starts off its node: {board.PathText(TextBoard.LetterOf(color))}");
            for (var i = 1; i < path.Count; i++)
            {
                // The column and row differences must add up to 1: a diagonal step gives 2 and a
                // repeated tile 0.
                var columns = Math.Abs(model.Column(path[i]) - model.Column(path[i - 1]));
                var rows = Math.Abs(model.Row(path[i]) - model.Row(path[i - 1]));
                Assert.True(columns + rows == 1, $"{color} leaps: {board.PathText(TextBoard.LetterOf(color))}");
            }
            Assert.Equal(path.Count, path.Distinct().Count());
        }
        // The reverse check: a coloured tile that is not a node must be listed in its colour's
        // path, or a cut or step back has left it behind. Nodes are skipped because they can stand
        // without a path.
        for (var cell = 0; cell < model.CellCount; cell++)
        {
            var tile = model.Cell(cell);
            if (!tile.IsNode && tile.Color is { } color)
            {
                Assert.Contains(cell, model.PathOf(color));
            }
        }
    }

    private static void PlayKeys(TextBoard board, string script)
    {
        // One cursor serves the whole script, and each drag must end with ! or x, so that Place
        // moves the cursor while nothing is being drawn.
        var cursor = new BoardCursor(board.Model);
        foreach (var drag in script.Split('|', StringSplitOptions.TrimEntries))
        {
            var steps = drag.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var start = board.Cell(steps[0]);
            cursor.Place(board.Model.Column(start), board.Model.Row(start));
            foreach (var step in steps.Skip(1))
            {
                // The results are dropped because a refused step is a legal part of a script; an
                // unknown step throws, so a typing error fails the test.
                _ = step switch
                {
                    "!" => cursor.Confirm(),
                    "x" => cursor.Cancel(),
                    "U" => cursor.Move(ScreenDirection.Up),
                    "D" => cursor.Move(ScreenDirection.Down),
                    "L" => cursor.Move(ScreenDirection.Left),
                    "R" => cursor.Move(ScreenDirection.Right),
                    _ => throw new ArgumentException(step),
                };
            }
        }
    }
}
