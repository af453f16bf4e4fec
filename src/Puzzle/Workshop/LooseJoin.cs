namespace Linkline.Puzzle.Workshop;

/// <summary>
/// Joining colours without having to fill the board, for telling why a board has no answer: a colour
/// whose nodes are walled off from each other by other nodes can never be joined, and a board whose
/// colours can all be joined leaving tiles empty is only short of filling.
/// </summary>
internal static class LooseJoin
{
    /// <summary>Steps the search for a joining may take; past it the board is simply not known to join.</summary>
    public const long StepBudget = 200_000;

    /// <summary>Colours whose two nodes no path can link, even on an otherwise empty board.</summary>
    public static IReadOnlyList<PathType> Blocked(Board board)
    {
        var nodes = board.NodeGrid();
        return board.Pairs.Where(p => !Reaches(board, nodes, p)).Select(p => p.Color).ToList();
    }

    /// <summary>True when every colour can be joined at once, tiles left empty allowed; false when not found within the budget.</summary>
    public static bool AllJoin(Board board, CancellationToken cancellation)
    {
        var taken = new bool[board.CellCount];
        foreach (var pair in board.Pairs)
        {
            taken[pair.First] = taken[pair.Second] = true;
        }
        var steps = 0L;
        // Short links first: they leave the most room to the others.
        var order = board.Pairs.OrderBy(p => Distance(board, p)).ToList();
        return Join(0);

        bool Join(int index)
        {
            if (index == order.Count)
            {
                return true;
            }
            var pair = order[index];
            return Walk(pair.First, pair.Second, () => Join(index + 1));
        }

        bool Walk(int at, int goal, Func<bool> rest)
        {
            if (++steps > StepBudget || ((steps & 0x3FF) == 0 && cancellation.IsCancellationRequested))
            {
                return false;
            }
            foreach (var next in board.Neighbours(at).OrderBy(n => Math.Abs(board.Column(n) - board.Column(goal)) + Math.Abs(board.Row(n) - board.Row(goal))))
            {
                if (next == goal)
                {
                    if (rest())
                    {
                        return true;
                    }
                    continue;
                }
                if (taken[next])
                {
                    continue;
                }
                taken[next] = true;
                var joined = Walk(next, goal, rest);
                taken[next] = false;
                if (joined)
                {
                    return true;
                }
            }
            return false;
        }
    }

    private static int Distance(Board board, NodePair pair) =>
        Math.Abs(board.Column(pair.First) - board.Column(pair.Second)) + Math.Abs(board.Row(pair.First) - board.Row(pair.Second));

    private static bool Reaches(Board board, PathType?[] nodes, NodePair pair)
    {
        var seen = new bool[board.CellCount];
        var queue = new Queue<int>();
        queue.Enqueue(pair.First);
        seen[pair.First] = true;
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in board.Neighbours(cell))
            {
                if (next == pair.Second)
                {
                    return true;
                }
                if (!seen[next] && nodes[next] is null)
                {
                    seen[next] = true;
                    queue.Enqueue(next);
                }
            }
        }
        return false;
    }
}
