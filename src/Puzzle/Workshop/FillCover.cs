namespace Linkline.Puzzle.Workshop;

/// <summary>
/// One random way to fill a half-made board: every placed pair joined by a short path, a colour with one
/// node walked out to a second, and the tiles left over covered by new paths of at least three tiles.
/// The placed nodes stay where they are and keep their colours; only the new paths may later be cut.
/// </summary>
internal sealed class FillCover
{
    private const int Free = -1;

    private readonly Board _geometry;
    private readonly SeededRandom _rng;
    private readonly int[] _owner;

    private FillCover(int size, SeededRandom rng)
    {
        _geometry = new Board(size, []);
        _rng = rng;
        _owner = new int[size * size];
        Array.Fill(_owner, Free);
    }

    /// <summary>Paths by colour; the placed colours first, then the new ones.</summary>
    public List<(PathType Color, List<int> Path, bool Placed)> Paths { get; } = [];

    /// <summary>A cover of the whole board keeping every placed node, or null when this try left a gap it could not close.</summary>
    public static FillCover? Try(Draft draft, SeededRandom rng)
    {
        var cover = new FillCover(draft.Size, rng);
        foreach (var (cell, _) in draft.Nodes)
        {
            cover._owner[cell] = int.MaxValue;
        }
        var placed = draft.Nodes.GroupBy(n => n.Value).Select(g => (Color: g.Key, Cells: g.Select(n => n.Key).ToList())).ToList();
        rng.Shuffle(placed);
        foreach (var (color, cells) in placed)
        {
            foreach (var cell in cells)
            {
                cover._owner[cell] = Free;
            }
            var path = cells.Count == 2 ? cover.Route(cells[0], cells[1]) : cover.WalkFrom(cells[0], 3 + rng.Next(4));
            if (path is null)
            {
                return null;
            }
            cover.Take(color, path, placed: true);
        }
        return cover.CoverGaps(draft) ? cover : null;
    }

    /// <summary>The board of every path's two ends, with the cover as its intended answer.</summary>
    public Board ToBoard() => new(_geometry.Size, Paths.Select(p => new NodePair(p.Color, p.Path[0], p.Path[^1])).ToList());

    /// <summary>Cuts the new path through <paramref name="cell"/> in two there, both parts at least three tiles.</summary>
    public bool CutAt(int cell, PathType newColor)
    {
        var index = Paths.FindIndex(p => !p.Placed && p.Path.Contains(cell));
        if (index < 0)
        {
            return false;
        }
        var path = Paths[index].Path;
        var at = path.IndexOf(cell);
        var cut = new[] { at + 1, at }.FirstOrDefault(c => c >= 3 && path.Count - c >= 3, -1);
        if (cut < 0)
        {
            return false;
        }
        Paths.Add((newColor, path.GetRange(cut, path.Count - cut), false));
        path.RemoveRange(cut, path.Count - cut);
        return true;
    }

    private void Take(PathType color, List<int> path, bool placed)
    {
        foreach (var cell in path)
        {
            _owner[cell] = Paths.Count;
        }
        Paths.Add((color, path, placed));
    }

    /// <summary>A shortest way over free tiles, ties broken at random.</summary>
    private List<int>? Route(int from, int to)
    {
        var back = new int[_owner.Length];
        Array.Fill(back, -2);
        back[from] = -1;
        var queue = new Queue<int>([from]);
        while (queue.TryDequeue(out var cell) && back[to] == -2)
        {
            var next = _geometry.Neighbours(cell).ToList();
            _rng.Shuffle(next);
            foreach (var n in next.Where(n => back[n] == -2 && _owner[n] == Free))
            {
                back[n] = cell;
                queue.Enqueue(n);
            }
        }
        if (back[to] == -2)
        {
            return null;
        }
        var path = new List<int>();
        for (var cell = to; cell != -1; cell = back[cell])
        {
            path.Add(cell);
        }
        path.Reverse();
        return path;
    }

    /// <summary>A random walk over free tiles, never beside itself, of up to <paramref name="length"/> tiles.</summary>
    private List<int>? WalkFrom(int start, int length)
    {
        var path = new List<int> { start };
        var on = new HashSet<int> { start };
        while (path.Count < length)
        {
            var at = path[^1];
            var ways = _geometry.Neighbours(at)
                .Where(n => _owner[n] == Free && !on.Contains(n) && _geometry.Neighbours(n).All(m => m == at || !on.Contains(m)))
                .ToList();
            if (ways.Count == 0)
            {
                break;
            }
            // Tiles with fewer ways on first, so the walk leaves no pockets behind it.
            var fewest = ways.Min(FreeWays);
            var pick = ways.Where(w => FreeWays(w) == fewest).ToList();
            var next = pick[_rng.Next(pick.Count)];
            path.Add(next);
            on.Add(next);
        }
        return path.Count >= 3 ? path : null;
    }

    private int FreeWays(int cell) => _geometry.Neighbours(cell).Count(n => _owner[n] == Free);

    /// <summary>New paths over the tiles no path has taken; single leftover tiles join the end of a new path beside them.</summary>
    private bool CoverGaps(Draft draft)
    {
        var next = 0;
        for (var round = 0; round < 4 * _owner.Length && _owner.Contains(Free); round++)
        {
            var gaps = Enumerable.Range(0, _owner.Length).Where(c => _owner[c] == Free).ToList();
            var start = gaps.MinBy(FreeWays);
            if (WalkFrom(start, 3 + _rng.Next(_geometry.Size)) is { } walk)
            {
                while (draft.Nodes.Values.Contains((PathType)next) || Paths.Any(p => p.Color == (PathType)next))
                {
                    next++;
                }
                if (next >= Board.MaxColors)
                {
                    return false;
                }
                Take((PathType)next, walk, placed: false);
            }
            else if (!JoinNewEnd(start))
            {
                return false;
            }
        }
        return !_owner.Contains(Free);
    }

    /// <summary>Lengthens a new path whose end lies beside <paramref name="cell"/> by that tile.</summary>
    private bool JoinNewEnd(int cell)
    {
        for (var i = 0; i < Paths.Count; i++)
        {
            var (_, path, placedPath) = Paths[i];
            if (placedPath)
            {
                continue;
            }
            if (_geometry.AreNeighbours(path[^1], cell))
            {
                path.Add(cell);
            }
            else if (_geometry.AreNeighbours(path[0], cell))
            {
                path.Insert(0, cell);
            }
            else
            {
                continue;
            }
            _owner[cell] = i;
            return true;
        }
        return false;
    }
}
