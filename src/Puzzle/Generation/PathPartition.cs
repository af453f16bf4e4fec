namespace Linkline.Puzzle.Generation;

/// <summary>
/// A cover of the whole board by paths that never touch themselves: the intended solution of a puzzle
/// in the making. Built by random walks, then tidied by growing ends into gaps and merging neighbours.
/// </summary>
internal sealed class PathPartition
{
    private const int None = -1;

    private readonly Board _geometry;
    private readonly int[][] _nbr;
    private readonly int[] _owner;
    private readonly List<List<int>?> _paths = [];
    private readonly SeededRandom _rng;
    private readonly bool _mergeTouching;

    public PathPartition(int size, SeededRandom rng, bool mergeTouching = false)
    {
        _mergeTouching = mergeTouching;
        _geometry = new Board(size, []);
        _rng = rng;
        _owner = new int[size * size];
        _nbr = new int[size * size][];
        for (var cell = 0; cell < _nbr.Length; cell++)
        {
            _nbr[cell] = _geometry.Neighbours(cell).ToArray();
        }
    }

    public int Size => _geometry.Size;

    public IEnumerable<List<int>> Paths => _paths.Where(p => p is not null)!;

    public int Count => _paths.Count(p => p is not null);

    /// <summary>Covers the board with paths of at least three tiles; false when the walks left gaps that could not be closed.</summary>
    public bool Fill(int maxWalk)
    {
        Array.Fill(_owner, None);
        _paths.Clear();
        for (var round = 0; round < 12; round++)
        {
            WalkFromGaps(maxWalk);
            DissolveShort();
            GrowIntoGaps();
            while (SplitIntoGap())
            {
                GrowIntoGaps();
            }
            if (_owner.All(o => o != None))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Merges neighbouring paths end to end at random until at most <paramref name="target"/> remain.
    /// When no two ends can meet, borders are shifted a tile at a time (up to <paramref name="shifts"/>)
    /// to open new meetings.
    /// </summary>
    public void MergeDownTo(int target, int shifts = 0)
    {
        while (Count > target)
        {
            var options = MergeOptions();
            if (options.Count == 0)
            {
                if (shifts-- > 0 && ShiftOne())
                {
                    continue;
                }
                return;
            }
            var (p, q, pEnd, qEnd) = options[_rng.Next(options.Count)];
            Merge(p, q, pEnd, qEnd);
        }
    }

    /// <summary>Cuts a long path in two, both parts at least three tiles; false when no path is long enough.</summary>
    public bool SplitOne()
    {
        var candidates = _paths.Select((p, i) => (p, i)).Where(t => t.p is { Count: >= 6 }).ToList();
        if (candidates.Count == 0)
        {
            return false;
        }
        var (path, _) = candidates[_rng.Next(candidates.Count)];
        CutOff(path!, _rng.Next(3, path!.Count - 3));
        return true;
    }

    /// <summary>Makes the tiles from index <paramref name="cut"/> on a path of their own.</summary>
    private void CutOff(List<int> path, int cut)
    {
        var tail = path.GetRange(cut, path.Count - cut);
        path.RemoveRange(cut, path.Count - cut);
        var id = _paths.Count;
        _paths.Add(tail);
        foreach (var cell in tail)
        {
            _owner[cell] = id;
        }
    }

    /// <summary>
    /// Cuts the path through <paramref name="cell"/> so that the cell becomes the end of one part, both
    /// parts at least three tiles; false when the path is too short there or the cell is already an end.
    /// </summary>
    public bool SplitAt(int cell)
    {
        var id = _owner[cell];
        if (id == None)
        {
            return false;
        }
        var path = _paths[id]!;
        var at = path.IndexOf(cell);
        // The cell may close the first part (cut after it) or open the second (cut before it).
        var cuts = new[] { at + 1, at }.Where(cut => cut >= 3 && path.Count - cut >= 3).ToList();
        if (cuts.Count == 0)
        {
            return false;
        }
        CutOff(path, cuts[_rng.Next(cuts.Count)]);
        return true;
    }

    /// <summary>
    /// Moves the end tile of one path onto the neighbouring end of another, when both stay valid:
    /// the border between two colours shifts by one tile.
    /// </summary>
    public bool ShiftOne()
    {
        var moves = new List<(int From, bool FromStart, int To, bool ToStart)>();
        for (var p = 0; p < _paths.Count; p++)
        {
            var path = _paths[p];
            if (path is null || path.Count <= 3)
            {
                continue;
            }
            foreach (var fromStart in new[] { true, false })
            {
                var cell = fromStart ? path[0] : path[^1];
                foreach (var nb in _nbr[cell])
                {
                    var q = _owner[nb];
                    if (q == p || q == None)
                    {
                        continue;
                    }
                    var other = _paths[q]!;
                    var toStart = other[0] == nb;
                    if (!toStart && other[^1] != nb)
                    {
                        continue;
                    }
                    if (CanExtend(q, nb, cell, ignore: p))
                    {
                        moves.Add((p, fromStart, q, toStart));
                    }
                }
            }
        }
        if (moves.Count == 0)
        {
            return false;
        }
        var (from, fs, to, ts) = moves[_rng.Next(moves.Count)];
        var source = _paths[from]!;
        var moved = fs ? source[0] : source[^1];
        source.RemoveAt(fs ? 0 : source.Count - 1);
        var target = _paths[to]!;
        if (ts)
        {
            target.Insert(0, moved);
        }
        else
        {
            target.Add(moved);
        }
        _owner[moved] = to;
        return true;
    }

    public Board ToBoard(IReadOnlyList<PathType> colors, out Solution solution)
    {
        var paths = Paths.ToList();
        var pairs = new List<NodePair>(paths.Count);
        var ordered = new List<IReadOnlyList<int>>(paths.Count);
        for (var i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            // Nodes are stored low cell first, as a map image read back lists them.
            var forward = path[0] < path[^1];
            pairs.Add(new NodePair(colors[i], forward ? path[0] : path[^1], forward ? path[^1] : path[0]));
            ordered.Add(forward ? path.ToList() : Enumerable.Reverse(path).ToList());
        }
        var sorted = Enumerable.Range(0, pairs.Count).OrderBy(i => pairs[i].Color).ToList();
        var board = new Board(Size, sorted.Select(i => pairs[i]).ToList());
        solution = new Solution(board, sorted.Select(i => ordered[i]).ToList());
        return board;
    }

    private void WalkFromGaps(int maxWalk)
    {
        while (true)
        {
            var start = PickGap();
            if (start == None)
            {
                return;
            }
            var id = _paths.Count;
            var path = new List<int> { start };
            _paths.Add(path);
            _owner[start] = id;
            var length = _rng.Next(3, Math.Max(3, maxWalk));
            var candidates = new List<(int Cell, bool AtStart, int Exits)>();
            while (path.Count < length)
            {
                candidates.Clear();
                foreach (var atStart in new[] { true, false })
                {
                    var end = atStart ? path[0] : path[^1];
                    foreach (var nb in _nbr[end])
                    {
                        if (_owner[nb] == None && CanExtend(id, end, nb, ignore: None))
                        {
                            candidates.Add((nb, atStart, FreeNeighbours(nb)));
                        }
                    }
                    if (path.Count == 1)
                    {
                        break;
                    }
                }
                if (candidates.Count == 0)
                {
                    break;
                }
                // Mostly hug the walls and other paths, so that few holes are left behind.
                var pick = _rng.NextDouble() < 0.7
                    ? candidates.MinBy(c => c.Exits * 16 + _rng.Next(16))
                    : candidates[_rng.Next(candidates.Count)];
                if (pick.AtStart)
                {
                    path.Insert(0, pick.Cell);
                }
                else
                {
                    path.Add(pick.Cell);
                }
                _owner[pick.Cell] = id;
            }
        }
    }

    private int PickGap()
    {
        int best = None, bestScore = int.MaxValue;
        for (var cell = 0; cell < _owner.Length; cell++)
        {
            if (_owner[cell] != None)
            {
                continue;
            }
            var score = FreeNeighbours(cell) * 64 + _rng.Next(64);
            if (score < bestScore)
            {
                bestScore = score;
                best = cell;
            }
        }
        return best;
    }

    private int FreeNeighbours(int cell)
    {
        var count = 0;
        foreach (var nb in _nbr[cell])
        {
            if (_owner[nb] == None)
            {
                count++;
            }
        }
        return count;
    }

    private void DissolveShort()
    {
        for (var id = 0; id < _paths.Count; id++)
        {
            if (_paths[id] is { Count: < 3 } path)
            {
                foreach (var cell in path)
                {
                    _owner[cell] = None;
                }
                _paths[id] = null;
            }
        }
    }

    private void GrowIntoGaps()
    {
        bool grew;
        do
        {
            grew = false;
            for (var id = 0; id < _paths.Count; id++)
            {
                var path = _paths[id];
                if (path is null)
                {
                    continue;
                }
                foreach (var atStart in new[] { true, false })
                {
                    var end = atStart ? path[0] : path[^1];
                    foreach (var nb in _nbr[end])
                    {
                        if (_owner[nb] == None && CanExtend(id, end, nb, ignore: None))
                        {
                            if (atStart)
                            {
                                path.Insert(0, nb);
                            }
                            else
                            {
                                path.Add(nb);
                            }
                            _owner[nb] = id;
                            grew = true;
                            break;
                        }
                    }
                }
            }
        }
        while (grew);
    }

    /// <summary>
    /// Closes a gap next to the middle of a path by cutting the path there and letting one part end in
    /// the gap; both parts keep at least three tiles.
    /// </summary>
    private bool SplitIntoGap()
    {
        for (var gap = 0; gap < _owner.Length; gap++)
        {
            if (_owner[gap] != None)
            {
                continue;
            }
            foreach (var nb in _nbr[gap])
            {
                var id = _owner[nb];
                if (id == None)
                {
                    continue;
                }
                var path = _paths[id]!;
                var at = path.IndexOf(nb);
                // Keep path[0..at] and hang the gap on it; the rest becomes a path of its own.
                if (at >= 1 && path.Count - at - 1 >= 3 && TouchesOnly(gap, id, path, 0, at))
                {
                    Cut(id, at + 1, gap, atStart: false);
                    return true;
                }
                // Or keep path[at..] with the gap in front, and path[0..at-1] goes.
                if (at <= path.Count - 2 && at >= 3 && TouchesOnly(gap, id, path, at, path.Count - 1))
                {
                    Cut(id, at, gap, atStart: true);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the gap touches, of path <paramref name="id"/>, only the end tile of the kept part.</summary>
    private bool TouchesOnly(int gap, int id, List<int> path, int from, int to)
    {
        var end = from == 0 ? path[to] : path[from];
        foreach (var nb in _nbr[gap])
        {
            if (nb == end || _owner[nb] != id)
            {
                continue;
            }
            var i = path.IndexOf(nb);
            if (i >= from && i <= to)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Cuts path <paramref name="id"/> before index <paramref name="at"/> and adds the gap to the kept part.</summary>
    private void Cut(int id, int at, int gap, bool atStart)
    {
        var path = _paths[id]!;
        var head = path.GetRange(0, at);
        var tail = path.GetRange(at, path.Count - at);
        var kept = atStart ? tail : head;
        var rest = atStart ? head : tail;
        if (atStart)
        {
            kept.Insert(0, gap);
        }
        else
        {
            kept.Add(gap);
        }
        _paths[id] = kept;
        var restId = _paths.Count;
        _paths.Add(rest);
        foreach (var cell in kept)
        {
            _owner[cell] = id;
        }
        foreach (var cell in rest)
        {
            _owner[cell] = restId;
        }
    }

    /// <summary>
    /// Whether path <paramref name="id"/> may grow from its end <paramref name="end"/> into
    /// <paramref name="cell"/> without touching itself. <paramref name="ignore"/> is a path whose tile is
    /// being handed over and no longer counts.
    /// </summary>
    private bool CanExtend(int id, int end, int cell, int ignore)
    {
        foreach (var nb in _nbr[cell])
        {
            if (nb != end && _owner[nb] == id)
            {
                return false;
            }
        }
        return ignore == None || _paths[ignore]!.Count > 3;
    }

    private List<(int P, int Q, bool PStart, bool QStart)> MergeOptions()
    {
        var options = new List<(int, int, bool, bool)>();
        for (var p = 0; p < _paths.Count; p++)
        {
            var path = _paths[p];
            if (path is null)
            {
                continue;
            }
            foreach (var pStart in new[] { true, false })
            {
                var end = pStart ? path[0] : path[^1];
                foreach (var nb in _nbr[end])
                {
                    var q = _owner[nb];
                    if (q <= p)
                    {
                        continue;
                    }
                    var other = _paths[q]!;
                    var qStart = other[0] == nb;
                    if ((qStart || other[^1] == nb) && CanMerge(p, q, end, nb))
                    {
                        options.Add((p, q, pStart, qStart));
                    }
                }
            }
        }
        return options;
    }

    private bool CanMerge(int p, int q, int pEnd, int qEnd)
    {
        if (_mergeTouching)
        {
            return true;
        }
        foreach (var cell in _paths[p]!)
        {
            foreach (var nb in _nbr[cell])
            {
                if (_owner[nb] == q && !(cell == pEnd && nb == qEnd))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private void Merge(int p, int q, bool pStart, bool qStart)
    {
        var a = _paths[p]!;
        var b = _paths[q]!;
        if (pStart)
        {
            a.Reverse();
        }
        if (!qStart)
        {
            b.Reverse();
        }
        a.AddRange(b);
        foreach (var cell in b)
        {
            _owner[cell] = p;
        }
        _paths[q] = null;
    }
}
