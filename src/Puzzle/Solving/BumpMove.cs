namespace Linkline.Puzzle.Solving;

/// <summary>
/// A second solution made from a first by one local change: where a path makes a bump (two tiles
/// out and back, three sides of a square) and another stretch of a path runs right beside the bump's
/// two tiles, the bump can be cut off and those two tiles taken into the stretch beside it. Every tile
/// stays covered, so the result is a different solution and proves there are several. Boards with
/// several solutions mostly have one this close to any solution, and a search would otherwise have to
/// prove it the long way.
/// </summary>
internal static class BumpMove
{
    public static Solution? Find(Solution solution)
    {
        var board = solution.Board;
        var n = board.Size;
        var paths = solution.Paths;
        // Where every tile lies: which path and how far along.
        var pathOf = new int[board.CellCount];
        var placeOf = new int[board.CellCount];
        Array.Fill(pathOf, -1);
        for (var a = 0; a < paths.Count; a++)
        {
            for (var i = 0; i < paths[a].Count; i++)
            {
                pathOf[paths[a][i]] = a;
                placeOf[paths[a][i]] = i;
            }
        }
        for (var a = 0; a < paths.Count; a++)
        {
            var path = paths[a];
            for (var i = 0; i + 3 < path.Count; i++)
            {
                int p0 = path[i], p1 = path[i + 1], p2 = path[i + 2], p3 = path[i + 3];
                if (!board.AreNeighbours(p0, p3))
                {
                    continue;
                }
                // The tiles beyond the bump, one step further out than p1 and p2.
                var (dc, dr) = (board.Column(p1) - board.Column(p0), board.Row(p1) - board.Row(p0));
                int c1 = board.Column(p1) + dc, r1 = board.Row(p1) + dr;
                int c2 = board.Column(p2) + dc, r2 = board.Row(p2) + dr;
                if (c1 < 0 || c1 >= n || r1 < 0 || r1 >= n || c2 < 0 || c2 >= n || r2 < 0 || r2 >= n)
                {
                    continue;
                }
                int x1 = board.Index(c1, r1), x2 = board.Index(c2, r2);
                var b = pathOf[x1];
                if (b < 0 || pathOf[x2] != b || Math.Abs(placeOf[x1] - placeOf[x2]) != 1)
                {
                    continue;
                }
                return Moved(solution, a, i + 1, b, x1, x2, p1, p2);
            }
        }
        return null;
    }

    /// <summary>The solution with path <paramref name="a"/>'s tiles at <paramref name="at"/> and the next moved in between x1 and x2 of path <paramref name="b"/>.</summary>
    private static Solution Moved(Solution solution, int a, int at, int b, int x1, int x2, int p1, int p2)
    {
        var paths = solution.Paths.Select(p => p.ToList()).ToList();
        paths[a].RemoveRange(at, 2);
        var into = paths[b];
        var j = into.IndexOf(x1);
        var k = into.IndexOf(x2);
        // x1 is beside p1 and x2 beside p2; the two go in between in the order the stretch runs.
        into.InsertRange(Math.Max(j, k), j < k ? [p1, p2] : [p2, p1]);
        return new Solution(solution.Board, paths.Select(p => (IReadOnlyList<int>)p).ToList());
    }
}
