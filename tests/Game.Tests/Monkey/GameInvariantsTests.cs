/*
 * Damages a small board in one way at a time and checks that GameInvariants.FirstProblem names
 * that damage. Each row of Faults pairs an action with a fragment of the expected message. The
 * theory first drags a legal path and requires a null report, so what is found after planting
 * comes from the planted fault.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Tests.Board;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Monkey;

/// <summary>The monkey's rules catch each kind of broken state, planted by hand on a small board.</summary>
public sealed class GameInvariantsTests
{
    /// <summary>
    /// FirstProblem stops at its first finding, so a row must break its own rule before another is
    /// reached. The rows build on the dragged Blue path 0x2, 1x2, 2x2: adding 3x3 is a leap of 1 +
    /// 1 = 2, while Red's 2x4, 2x3, 2x2 moves one tile at a time and fails only on the shared 2x2.
    /// </summary>
    public static TheoryData<string, Action<BoardHarness>, string> Faults() => new()
    {
        { "a path that leaps", b => Blue(b).Add(Cell(b, 3, 3)), "does not neighbour" },
        { "a path from a plain tile", b => Blue(b).Insert(0, Cell(b, 1, 1)), "does not start at a node" },
        { "a tile on two paths", b => Red(b).AddRange([Cell(b, 2, 4), Cell(b, 2, 3), Cell(b, 2, 2)]), "also on the Blue path" },
        { "a tile twice on a path", b => Blue(b).AddRange([Cell(b, 1, 2)]), "on the path twice" },
        { "a node of another colour", b => Red(b).Add(Cell(b, 4, 2)), "is a node of Blue" },
        { "a tile of an old board", b => Red(b).Add(Cell(b, 2, 4).Tap(_ => b.World.Destroy(b.Tile(2, 4).SceneObject))), "not a tile of the current board" },
        { "a colour completed that is not on the board", b => b.Paths.CompletedSet.Add(Linkline.Puzzle.PathType.Black), "has no nodes on the board" },
        { "three marks", b => b.Tile(2, 2).Tap(t => { t.UpDirection!.SetActive(true); t.DownDirection!.SetActive(true); }), "shows 3 marks" },
        { "a mark the path does not give", b => b.Tile(3, 3).UpDirection!.SetActive(true), "shows other marks than its path gives it" },
        { "a colour the path does not give", b => b.Tile(3, 3).PathColor = PathType.Red, "shows Red, its path gives it" },
        { "a tile left closed", b => b.Paths.CellRef(Cell(b, 1, 1)).Closed = true, "still closed after the release" },
        { "a number stored as text", b => b.World.Store.SetString(StoreKeys.GameLevel, "3"), "holds a String" },
        { "a key the game does not write", b => b.World.Store.SetInt("Levle", 3), "not a key the game writes" },
    };

    /// <summary>
    /// The faults edit this list in place, so it has to be the one the model reads.
    /// </summary>
    private static List<int> Blue(BoardHarness board) => board.Paths.StoredPathList(Linkline.Puzzle.PathType.Blue);

    private static List<int> Red(BoardHarness board) => board.Paths.StoredPathList(Linkline.Puzzle.PathType.Red);

    private static int Cell(BoardHarness board, int column, int row) => board.Paths.CellAt(column, row);

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_reported(string fault, Action<BoardHarness> plant, string expected)
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2));
        Assert.Null(GameInvariants.FirstProblem(board.World));

        plant(board);

        var problem = GameInvariants.FirstProblem(board.World);
        // A null problem fails too, with "nothing reported" beside the fault's label.
        Assert.True(problem?.Contains(expected, StringComparison.Ordinal) == true, $"{fault}: {problem ?? "nothing reported"}");
    }

    [Fact]
    public void An_exception_caught_by_the_frame_loop_is_reported()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        // The rule reads World.Exceptions, so the throw has to be collected there and not escape
        // from Step.
        board.World.RethrowExceptions = false;
        board.World.CreateObject("Faulty").AddComponent<Throwing>();
        board.Test.Step(2);

        Assert.Contains("exception reached the frame loop", GameInvariants.FirstProblem(board.World));
    }

    private sealed class Throwing : Linkline.Platform.Scene.Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("planted");
    }
}
