using Linkline.Game.Tests.Board;

namespace Linkline.Game.Tests.Monkey;

/// <summary>Faults the monkey found, each pinned down on the smallest board that shows it.</summary>
public sealed class MonkeyFindingsTests
{
    private static readonly string[] Row =
    [
        ".....",
        ".....",
        "B...B",
        ".....",
        ".....",
    ];

    [Fact]
    public void A_drag_that_jumps_onto_its_far_node_still_grows_only_from_the_end_of_the_path()
    {
        var board = BoardHarness.With(Row);
        board.DragHeld((0, 2), (1, 2));

        // A quick flick lands on the partner node, three tiles away, then on the tile beside it.
        board.MoveTo(4, 2).MoveTo(3, 2);

        Assert.Equal([(0, 2), (1, 2)], board.PathCoordinates(Grid.Type.Blue));
        Assert.Equal(Grid.Type.Grey, board.Tile(3, 2).Type);
        // Back at the end of the path, drawing goes on from there.
        board.MoveTo(1, 2).MoveTo(2, 2);
        Assert.Equal([(0, 2), (1, 2), (2, 2)], board.PathCoordinates(Grid.Type.Blue));
    }
}
