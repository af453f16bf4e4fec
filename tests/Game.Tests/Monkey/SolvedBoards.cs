using Linkline.Game.Board;
using Linkline.Puzzle;
using Linkline.Puzzle.Solving;

namespace Linkline.Game.Tests.Monkey;

/// <summary>The solution of the board on screen, worked out from its nodes by the puzzle solver and kept per board.</summary>
public sealed class SolvedBoards
{
    private Tile[,]? _board;
    private List<List<(int Column, int Row)>> _paths = new();

    /// <summary>Each colour's path from node to node in board coordinates; empty when the board has no solution.</summary>
    public List<List<(int Column, int Row)>> PathsOf(BoardBuilder generator)
    {
        if (!ReferenceEquals(generator.Tiles, _board))
        {
            _board = generator.Tiles;
            _paths = Solve(generator);
        }
        return _paths;
    }

    private static List<List<(int Column, int Row)>> Solve(BoardBuilder generator)
    {
        var size = generator.Tiles.GetLength(0);
        var pairs = new List<NodePair>();
        foreach (var group in generator.Nodes.GroupBy(n => n.PathColor))
        {
            var ends = group.Select(n => (int)n.Coordinate.Y * size + (int)n.Coordinate.X).ToList();
            if (ends.Count != 2)
            {
                return new();
            }
            pairs.Add(new NodePair(group.Key!.Value, ends[0], ends[1]));
        }
        if (pairs.Count == 0)
        {
            return new();
        }
        var solution = Solver.Solve(new Linkline.Puzzle.Board(size, pairs), limit: 1).First;
        if (solution is null)
        {
            return new();
        }
        return solution.Paths.Select(path => path.Select(cell => (cell % size, cell / size)).ToList()).ToList();
    }
}
