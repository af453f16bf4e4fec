/*
 * Proves that GameInvariants.FirstProblem notices each kind of damage it is meant to catch. A
 * legal drag is made on a small board and must give no problem; then one fault is planted and the
 * message must contain the expected fragment. FirstProblem stops at its first finding, looking at
 * exceptions, completed colours, paths, marks and then the store, so a planted fault must not
 * break an earlier rule as well.
 */
using Linkline.Game.Tests.Board;

namespace Linkline.Game.Tests.Monkey;

/// <summary>The monkey's rules catch each kind of broken state, planted by hand on a small board.</summary>
public sealed class GameInvariantsTests
{
    /// <summary>
    /// Several faults build on the Blue path that the test draws through (0, 2), (1, 2) and (2, 2).
    /// The leap goes from (2, 2) to (3, 3), two steps away where one is allowed. The shared tile is
    /// reported against Red because Blue's path is checked first and already owns (2, 2). The drag
    /// leaves one mark on (2, 2), so switching on up and down makes three.
    /// </summary>
    public static TheoryData<string, Action<BoardHarness>, string> Faults() => new()
    {
        { "a path that leaps", b => b.Path(Grid.Type.Blue).Add(b.Tile(3, 3)), "does not neighbour" },
        { "a path from a plain tile", b => b.Path(Grid.Type.Blue).Insert(0, b.Tile(1, 1)), "does not start at a node" },
        { "a tile on two paths", b => b.Path(Grid.Type.Red).AddRange([b.Tile(2, 4), b.Tile(2, 3), b.Tile(2, 2)]), "also on the Blue path" },
        { "a tile twice on a path", b => b.Path(Grid.Type.Blue).AddRange([b.Tile(1, 2)]), "on the path twice" },
        { "a node of another colour", b => b.Path(Grid.Type.Red).Add(b.Tile(4, 2)), "is a node of Blue" },
        { "a tile of an old board", b => b.Path(Grid.Type.Red).Add(b.Tile(2, 4).Tap(t => t.SceneObject.World.Destroy(t.SceneObject))), "not a tile of the current board" },
        { "a colour completed that is not on the board", b => b.Generator._finishedTypes!.Add(Grid.Type.Black), "has no nodes on the board" },
        { "three marks", b => b.Tile(2, 2).Tap(t => { t.upDirection!.SetActive(true); t.downDirection!.SetActive(true); }), "shows 3 marks" },
        { "a tile left closed", b => b.Tile(1, 1).temporaryClosed = true, "still closed after the release" },
        { "a number stored as text", b => b.World.Store.SetString("GameLevel", "3"), "holds a String" },
        { "a key the game does not write", b => b.World.Store.SetInt("Levle", 3), "not a key the game writes" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_reported(string fault, Action<BoardHarness> plant, string expected)
    {
        var board = BoardHarness.With(TestMaps.Cross);
        board.Drag((0, 2), (1, 2), (2, 2));
        Assert.Null(GameInvariants.FirstProblem(board.World));

        plant(board);

        var problem = GameInvariants.FirstProblem(board.World);
        Assert.True(problem?.Contains(expected, StringComparison.Ordinal) == true, $"{fault}: {problem ?? "nothing reported"}");
    }

    [Fact]
    public void An_exception_caught_by_the_frame_loop_is_reported()
    {
        var board = BoardHarness.With(TestMaps.Cross);
        // With rethrowing off, the frame loop records the exception in World.Exceptions and Step
        // returns, which is the list the rule reads; otherwise the test would end inside Step.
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
