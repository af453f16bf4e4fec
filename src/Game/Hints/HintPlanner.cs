using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Solving;

namespace Linkline.Game.Hints;

/// <summary>
/// Knows the solution of the board on screen and which colour a hint should draw: the one whose tiles differ most
/// from the solution. The puzzle is read from the board's own tiles, which already stand mirrored where the level
/// is, so the solution's cells are the tiles' own coordinates. Solved once per board.
/// </summary>
public sealed class HintPlanner
{
    private Tile[,]? _solvedBoard;
    private Solution? _solution;

    /// <summary>The solution of the board the generator holds now; null when it has none.</summary>
    public Solution? SolutionOf(BoardBuilder generator)
    {
        if (!ReferenceEquals(_solvedBoard, generator.Tiles))
        {
            _solvedBoard = generator.Tiles;
            _solution = Solve(generator);
        }
        return _solution;
    }

    /// <summary>The tiles of the path a hint draws, from its first node to its second; null when nothing is wrong.</summary>
    public IReadOnlyList<Tile>? NextPath(BoardBuilder generator)
    {
        var solution = SolutionOf(generator);
        if (solution is null)
        {
            return null;
        }
        var board = solution.Board;
        var bestIndex = -1;
        var bestWrong = -1;
        for (var i = 0; i < board.Pairs.Count; i++)
        {
            var pathColor = board.Pairs[i].Color;
            var wrong = WrongTiles(generator, solution, i);
            var finished = generator.IsFinished(pathColor);
            if (finished && wrong == 0)
            {
                continue;
            }
            // Ties go to the colour first in the table, so the same board always gets the same hint.
            if (wrong > bestWrong || (wrong == bestWrong && (int)board.Pairs[i].Color < (int)board.Pairs[bestIndex].Color))
            {
                bestIndex = i;
                bestWrong = wrong;
            }
        }
        if (bestIndex < 0)
        {
            return null;
        }
        var tiles = new List<Tile>();
        foreach (var cell in solution.Paths[bestIndex])
        {
            tiles.Add(generator.Tiles[board.Column(cell), board.Row(cell)]);
        }
        return tiles;
    }

    /// <summary>Tiles the colour covers that the solution gives to another, and tiles of its solution path it does not cover.</summary>
    public static int WrongTiles(BoardBuilder generator, Solution solution, int pairIndex)
    {
        var board = solution.Board;
        var color = board.Pairs[pairIndex].Color;
        var wrong = 0;
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            var tile = generator.Tiles[board.Column(cell), board.Row(cell)];
            var inSolution = solution.ColorAt(cell) == color;
            var covered = tile.PathColor == color;
            if (inSolution != covered)
            {
                wrong++;
            }
        }
        return wrong;
    }

    private static Solution? Solve(BoardBuilder generator)
    {
        var tiles = generator.Tiles;
        var size = tiles.GetLength(0);
        if (size != tiles.GetLength(1) || size < 2 || size > Linkline.Puzzle.Board.MaxSize)
        {
            return null;
        }
        var cells = new Dictionary<PathType, List<int>>();
        foreach (var node in generator.Nodes)
        {
            if (!node.Exists() || node.PathColor is not { } color)
            {
                continue;
            }
            if (!cells.TryGetValue(color, out var list))
            {
                cells[color] = list = new List<int>();
            }
            list.Add((int)node.Coordinate.Y * size + (int)node.Coordinate.X);
        }
        var pairs = new List<NodePair>();
        foreach (var (pathColor, list) in cells.OrderBy(c => c.Key))
        {
            if (list.Count != 2)
            {
                // A colour with one node, or three, is no puzzle the solver can finish.
                return null;
            }
            pairs.Add(new NodePair(pathColor, list[0], list[1]));
        }
        if (pairs.Count == 0)
        {
            return null;
        }
        return Solver.Solve(new Linkline.Puzzle.Board(size, pairs), limit: 1).First;
    }
}
