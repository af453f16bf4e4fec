using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

/// <summary>Checks shared by the solver's tests: a solution that really solves its board, and a comparable form of it.</summary>
internal static class SolutionAssert
{
    public static string Describe(Solution s) => string.Join("|", s.Paths.Select(p => string.Join(",", p)));

    /// <summary>Every path runs from its colour's first node to its second through neighbours, and the paths fill the board.</summary>
    public static void Valid(Board board, Solution solution)
    {
        Assert.True(solution.FillsBoard);
        for (var i = 0; i < board.Pairs.Count; i++)
        {
            var path = solution.Paths[i];
            Assert.Equal(board.Pairs[i].First, path[0]);
            Assert.Equal(board.Pairs[i].Second, path[^1]);
            for (var k = 1; k < path.Count; k++)
            {
                Assert.True(board.AreNeighbours(path[k - 1], path[k]));
            }
        }
        Assert.Equal(board.CellCount, solution.Paths.Sum(p => p.Count));
    }
}
