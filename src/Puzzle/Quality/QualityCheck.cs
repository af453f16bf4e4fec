using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Quality;

/// <summary>The rules every shipped map must meet, with one readable reason per fault.</summary>
public static class QualityCheck
{
    /// <summary>Faults of a solution as a shipped solution: gaps, self-touching or short paths, neighbouring nodes.</summary>
    public static List<string> SolutionFaults(Solution solution)
    {
        var board = solution.Board;
        var faults = new List<string>();
        if (!solution.FillsBoard)
        {
            faults.Add("the solution leaves tiles empty");
        }
        for (var i = 0; i < board.Pairs.Count; i++)
        {
            var pair = board.Pairs[i];
            var path = solution.Paths[i];
            if (board.AreNeighbours(pair.First, pair.Second))
            {
                faults.Add($"{pair.Color}: the two nodes are neighbours");
            }
            if (path.Count < 3)
            {
                faults.Add($"{pair.Color}: path of {path.Count} tiles, needs at least 3");
            }
            if (TouchesItself(board, path) is var (a, b))
            {
                faults.Add($"{pair.Color}: path touches itself at {Name(board, a)} and {Name(board, b)}");
            }
        }
        return faults;
    }

    /// <summary>Everything wrong with a board as a shipped level of its size; empty when it passes.</summary>
    public static List<string> BoardFaults(Board board, ColorRange range, out SolveResult result) =>
        BoardFaults(board, range, SolveBudget.Default, out result);

    /// <summary>As <see cref="BoardFaults(Board, ColorRange, out SolveResult)"/>, the verdict held to <paramref name="budget"/>.</summary>
    public static List<string> BoardFaults(Board board, ColorRange range, SolveBudget budget, out SolveResult result)
    {
        var faults = new List<string>();
        if (!range.Contains(board.Pairs.Count))
        {
            faults.Add($"{board.Pairs.Count} colours, a {board.Size}x{board.Size} board needs {range}");
        }
        result = Solver.Solve(board, budget);
        switch (result.Verdict)
        {
            case Verdict.NoSolution:
                faults.Add("no solution covers every tile");
                break;
            case Verdict.Multiple:
                faults.Add("more than one solution");
                break;
            case Verdict.Undecided:
                faults.Add("the solver gave up");
                break;
            default:
                faults.AddRange(SolutionFaults(result.First!));
                break;
        }
        return faults;
    }

    /// <summary>Two tiles of the path that are neighbours without being consecutive on it, if any.</summary>
    public static (int, int)? TouchesItself(Board board, IReadOnlyList<int> path)
    {
        var position = new Dictionary<int, int>(path.Count);
        for (var i = 0; i < path.Count; i++)
        {
            position[path[i]] = i;
        }
        for (var i = 0; i < path.Count; i++)
        {
            foreach (var nb in board.Neighbours(path[i]))
            {
                if (position.TryGetValue(nb, out var j) && j > i + 1)
                {
                    return (path[i], nb);
                }
            }
        }
        return null;
    }

    /// <summary>Tile name as the board logs it: column "x" row.</summary>
    public static string Name(Board board, int cell) => $"{board.Column(cell)}x{board.Row(cell)}";
}
