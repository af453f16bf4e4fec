/*
 * Takes the first solution of many small boards, asks BumpMove for a second one made from it, and
 * lets brute force confirm that the board really has more than one.
 */
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

public class BumpMoveTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void AMovedBumpIsAnotherSolutionAndOnlyBoardsWithSeveralHaveOne(int size)
    {
        var moved = 0;
        for (var seed = 0UL; seed < 60; seed++)
        {
            var board = CoverBoard.Make(size, 2 + (int)(seed % 3), seed);
            var first = Solver.Search(board, 1).First!;
            var other = BumpMove.Find(first);
            var exact = BruteForce.Count(board, 2);
            // Finding no bump proves nothing about the number of solutions, so such boards are
            // skipped.
            if (other is null)
            {
                continue;
            }
            moved++;
            SolutionAssert.Valid(board, other);
            Assert.NotEqual(SolutionAssert.Describe(first), SolutionAssert.Describe(other));
            // The count is capped at 2, so this means two or more.
            Assert.Equal(2, exact);
        }
        Assert.True(moved > 0, "no board offered a bump to move");
    }
}
