/*
 * Feeds small hand-made boards and solutions to the quality check and compares the fault texts it
 * returns. SolutionFaults judges a given set of paths, while BoardFaults judges a board by its
 * colour count and the number of its solutions. Cells are numbered along the rows, so on a 3x3
 * board cell 3 lies directly above or below cell 0.
 */
using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Tests.Quality;

public class QualityCheckTests
{
    /// <summary>
    /// Paths are given in the order of the board's pairs, each as the cells from one node to the
    /// other.
    /// </summary>
    private static Solution Solve(Board board, params int[][] paths) => new(board, paths.Select(p => (IReadOnlyList<int>)p).ToList());

    [Fact]
    public void CleanSolutionHasNoFaults()
    {
        // Three straight columns on 3x3.
        var board = Boards.Parse("abc", "...", "abc");
        var solution = Solve(board, [0, 3, 6], [1, 4, 7], [2, 5, 8]);
        Assert.Empty(QualityCheck.SolutionFaults(solution));
    }

    [Fact]
    public void PathThatTouchesItselfIsNamed()
    {
        // Blue runs 0,1,4,7,6,3: a U whose ends, 0x0 and 0x1, touch; Yellow takes the right column.
        var board = new Board(3, [new NodePair(PathType.Blue, 0, 3), new NodePair(PathType.Yellow, 2, 8)]);
        // The two paths cover all nine tiles, so exactly these two faults are expected, in this
        // order.
        var solution = Solve(board, [0, 1, 4, 7, 6, 3], [2, 5, 8]);
        Assert.Equal(["Blue: the two nodes are neighbours", "Blue: path touches itself at 0x0 and 0x1"], QualityCheck.SolutionFaults(solution));
    }

    [Fact]
    public void NeighbouringNodesAndShortPathsAreNamed()
    {
        var board = new Board(3, [new NodePair(PathType.Blue, 0, 1), new NodePair(PathType.Yellow, 2, 6)]);
        // The paths hold 2 and 5 tiles, which leaves cells 7 and 8 empty.
        var solution = Solve(board, [0, 1], [2, 5, 4, 3, 6]);
        var faults = QualityCheck.SolutionFaults(solution);
        Assert.Contains("Blue: the two nodes are neighbours", faults);
        Assert.Contains("Blue: path of 2 tiles, needs at least 3", faults);
        Assert.Contains("the solution leaves tiles empty", faults);
    }

    [Fact]
    public void BoardWithASecondSolutionOrTooFewColoursFails()
    {
        // From the top left node the path can first go along the top to the middle column or down
        // the left side, and both ways can fill the board.
        var board = Boards.Parse("a.a", "...", "...");
        var faults = QualityCheck.BoardFaults(board, new ColorRange(2, 3), out _);
        Assert.Contains("1 colours, a 3x3 board needs 2-3", faults);
        Assert.Contains("more than one solution", faults);
    }

    [Theory]
    [InlineData(4, 3, 4)]
    [InlineData(5, 4, 6)]
    [InlineData(6, 5, 7)]
    [InlineData(7, 5, 8)]
    [InlineData(8, 6, 9)]
    [InlineData(9, 7, 11)]
    [InlineData(10, 8, 12)]
    [InlineData(11, 9, 13)]
    [InlineData(12, 10, 15)]
    [InlineData(13, 11, 17)]
    [InlineData(14, 13, 20)]
    public void ColourRangesPerSize(int size, int min, int max)
    {
        // Both ends are written out for each size, so a change in rounding shows up here.
        Assert.Equal(new ColorRange(min, max), ColorRange.ForSize(size));
    }
}
