/*
 * Plays drags on a real board, takes them back by keyboard, pad or on-screen control, and compares
 * the board with snapshots taken earlier. State turns the rules' cells, the shown tile colours,
 * the move count and the fill into one string, so a single comparison catches the display and the
 * rules drifting apart. The theory runs the drag lists in Moves and undoes until nothing is left;
 * the other tests cover the remaining inputs and a level already won.
 */
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Rating;
using Linkline.Game.Tests.Extras;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Flow;

/// <summary>Undo on the game screen: each step back shows the board exactly as it was before that move.</summary>
public sealed class FlowUndoTests
{
    private static FlowScene Playing() => FlowKeyboardTests.Playing();

    private static BoardUndo Undo(FlowScene scene) => scene.World.FindFirst<BoardUndo>()!;

    /// <summary>Every tile's colour as shown and as the rules hold it, and the move count.</summary>
    private static string State(FlowScene scene)
    {
        var paths = scene.Board.Paths!;
        // A cell without a colour is written as a dot, which keeps the position of every cell in
        // the string.
        var cells = Enumerable.Range(0, paths.CellCount).Select(c => paths.Cell(c).Color?.ToString() ?? ".");
        var shown = scene.Board.Tiles.Cast<Linkline.Game.Board.Tile>().Select(t => t.PathColor.ToString());
        return string.Join(",", cells) + " | " + string.Join(",", shown) + " | moves " + paths.Moves + " fill " + paths.FillPercent();
    }

    /// <summary>
    /// Each case is a name and a list of drags, each drag a list of cells in the order they are
    /// crossed. In "restore" the second drag enters (1, 2), which the first path holds, then backs
    /// out to (1, 1) and turns to (2, 1), so the cut is given back within one move.
    /// </summary>
    public static TheoryData<string, (int, int)[][]> Moves => new()
    {
        { "draw", [[(0, 3), (1, 3), (2, 3)]] },
        { "two colours", [[(0, 3), (1, 3)], [(0, 2), (1, 2)]] },
        // Green cuts Yellow: the undo brings Yellow's cut tail back.
        { "cut", [[(0, 2), (1, 2), (2, 2)], [(0, 1), (1, 1), (1, 2), (1, 3)]] },
        { "restore", [[(0, 2), (1, 2), (2, 2)], [(0, 1), (1, 1), (1, 2), (1, 1), (2, 1)]] },
        { "merge", [[(0, 3), (1, 3), (2, 3), (3, 3)], [(0, 2), (1, 2)]] },
        // The same colour drawn on is the same move: one undo takes back both drags.
        { "same colour", [[(0, 3), (1, 3)], [(1, 3), (2, 3)], [(0, 2), (1, 2)]] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_undo_shows_the_board_as_it_was_before_the_last_move(string name, (int, int)[][] drags)
    {
        var scene = Playing();
        // The list starts with the untouched board, and the first counted move adds that same
        // state again, so the seed is removed after the loop.
        var before = new List<string> { State(scene) };
        var movesBefore = 0;
        foreach (var drag in drags)
        {
            var state = State(scene);
            scene.Drag(drag);
            // Only a drag that changes the move count gets an undo step. In "same colour" the
            // first drag adds the empty board, the second adds nothing, and the third adds the
            // board after the second: two undos for three drags.
            if (scene.Board.Paths!.Moves != movesBefore)
            {
                before.Add(state);
                movesBefore = scene.Board.Paths.Moves;
            }
        }
        before.RemoveAt(0);

        // Runs from the newest snapshot to the oldest, since each undo takes back the latest move
        // still standing.
        for (var step = before.Count - 1; step >= 0; step--)
        {
            scene.Press(Key.Z, KeyModifiers.Control);
            Assert.Equal(before[step], State(scene));
        }
        Assert.False(Undo(scene).CanUndo);
        Assert.True(scene.Test.Logged(LogTexts.UndoPrefix + "0"), name);
    }

    [Fact]
    public void The_control_and_the_pad_take_back_a_move_too_and_the_control_dims_with_nothing_to_take_back()
    {
        var scene = Playing();
        var control = scene.Find("Board Undo Button").GetComponent<UIButton>()!;
        var empty = State(scene);
        Assert.False(control.Interactable);

        // Two colours make two moves: the pad takes back the second and the control the first,
        // which leads to the empty board.
        scene.Drag((0, 3), (1, 3)).Drag((0, 2), (1, 2));
        var afterFirst = State(scene);
        Assert.True(control.Interactable);

        scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.X, Vector2.Zero));
        scene.Test.Step();
        // Queues the released state so that X is not held into the next step; the check below
        // still sees only the step in which X went down.
        scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.None, Vector2.Zero));
        Assert.NotEqual(afterFirst, State(scene));
        scene.Test.Step();
        scene.Tap(control);

        Assert.Equal(empty, State(scene));
        Assert.False(control.Interactable);
    }

    [Fact]
    public void A_decided_level_takes_nothing_back()
    {
        var scene = Playing();
        // A drawn path gives undo something to take back, so an unchanged board shows that the win
        // blocks it.
        scene.Drag(RatedBoard.BluePath);
        scene.UI.SuccessGame();
        var won = State(scene);

        scene.Press(Key.Z, KeyModifiers.Control);

        Assert.Equal(won, State(scene));
    }
}
