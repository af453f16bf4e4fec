namespace Linkline.Puzzle.Solving;

/// <summary>
/// Depth-first search over the two growing ends of every colour. Each position is first pushed as far
/// as forced moves go (an end with one way on, an empty tile with only two ways in), then checked
/// against the empty regions: every region must be reachable by a colour whose two ends both touch it,
/// and since a path lies in one region, the regions need distinct colours. Branching happens on the end
/// with the fewest ways on; every branch fixes that end's next tile, so no solution is counted twice.
/// </summary>
internal sealed class Search
{
    private const sbyte Free = -1;
    private const int NoCell = -1;

    private readonly Board _board;
    private readonly int _cells;
    private readonly int _colors;
    private readonly int _allDone;
    private readonly int[] _nbr;
    private readonly int _limit;
    private readonly long _budget;

    private readonly List<SearchState> _stack = [];
    private readonly int[] _headAt;
    private readonly int[] _comp;
    private readonly int[] _queue;
    private readonly int[] _serving = new int[PathTypes.Count + 1];
    private readonly int[] _matchOfColor = new int[PathTypes.Count];
    private readonly int[] _compTouchA = new int[4];

    private readonly List<Solution> _found = [];
    private long _nodes;
    private long _branches;
    private long _headForced;
    private long _cellForced;
    private long _regionCuts;
    private bool _aborted;

    public Search(Board board, int limit, long budget)
    {
        _board = board;
        _cells = board.CellCount;
        _colors = board.Pairs.Count;
        _allDone = (1 << _colors) - 1;
        _limit = limit;
        _budget = budget;
        _nbr = new int[_cells * 4];
        for (var cell = 0; cell < _cells; cell++)
        {
            var i = 0;
            foreach (var nb in board.Neighbours(cell))
            {
                _nbr[cell * 4 + i++] = nb;
            }
            for (; i < 4; i++)
            {
                _nbr[cell * 4 + i] = NoCell;
            }
        }
        _headAt = new int[_cells];
        _comp = new int[_cells];
        _queue = new int[_cells];
    }

    public SolveResult Run()
    {
        var root = State(0);
        Array.Fill(root.Occ, Free);
        Array.Fill(root.Link, (short)NoCell);
        root.Done = 0;
        for (var c = 0; c < _colors; c++)
        {
            var pair = _board.Pairs[c];
            root.Occ[pair.First] = (sbyte)c;
            root.Occ[pair.Second] = (sbyte)c;
            root.Head[2 * c] = (short)pair.First;
            root.Head[2 * c + 1] = (short)pair.Second;
        }
        Dfs(0);
        var verdict = _aborted && _found.Count < _limit
            ? Verdict.Undecided
            : _found.Count switch
            {
                0 => Verdict.NoSolution,
                1 => Verdict.Unique,
                _ => Verdict.Multiple,
            };
        return new SolveResult(verdict, _found, new SolveStats(_nodes, _branches, _headForced, _cellForced, _regionCuts));
    }

    private SearchState State(int depth)
    {
        while (_stack.Count <= depth)
        {
            _stack.Add(new SearchState(_cells, _colors));
        }
        return _stack[depth];
    }

    private void Dfs(int depth)
    {
        if (++_nodes > _budget)
        {
            _aborted = true;
            return;
        }
        var s = _stack[depth];
        if (!Propagate(s))
        {
            return;
        }
        if (s.Done == _allDone)
        {
            // Regions were checked: with every colour joined no empty tile is left.
            _found.Add(ToSolution(s));
            return;
        }

        // The end with the fewest ways on.
        int bestEnd = -1, bestCount = int.MaxValue;
        for (var c = 0; c < _colors && bestCount > 2; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            for (var e = 0; e < 2; e++)
            {
                var count = Options(s, c, e);
                if (count < bestCount)
                {
                    bestCount = count;
                    bestEnd = 2 * c + e;
                }
            }
        }
        _branches++;
        int color = bestEnd >> 1, end = bestEnd & 1;
        var head = s.Head[bestEnd];
        var partner = s.Head[bestEnd ^ 1];
        var next = State(depth + 1);
        for (var i = 0; i < 4; i++)
        {
            var nb = _nbr[head * 4 + i];
            if (nb == NoCell)
            {
                break;
            }
            if (s.Occ[nb] == Free)
            {
                next.CopyFrom(s);
                Move(next, color, end, nb);
            }
            else if (nb == partner)
            {
                next.CopyFrom(s);
                next.Done |= 1 << color;
            }
            else
            {
                continue;
            }
            Dfs(depth + 1);
            if (_found.Count >= _limit || _aborted)
            {
                return;
            }
        }
    }

    private int Options(SearchState s, int color, int end)
    {
        var head = s.Head[2 * color + end];
        var partner = s.Head[2 * color + (end ^ 1)];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var nb = _nbr[head * 4 + i];
            if (nb == NoCell)
            {
                break;
            }
            if (s.Occ[nb] == Free || nb == partner)
            {
                count++;
            }
        }
        return count;
    }

    private static void Move(SearchState s, int color, int end, int cell)
    {
        var slot = 2 * color + end;
        s.Occ[cell] = (sbyte)color;
        s.Link[cell] = s.Head[slot];
        s.Head[slot] = (short)cell;
    }

    /// <summary>Applies forced moves until none is left; false when the position cannot be completed.</summary>
    private bool Propagate(SearchState s)
    {
        Array.Fill(_headAt, -1);
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) == 0)
            {
                _headAt[s.Head[2 * c]] = c;
                _headAt[s.Head[2 * c + 1]] = c;
            }
        }

        bool changed;
        do
        {
            changed = false;
            for (var c = 0; c < _colors; c++)
            {
                if ((s.Done & (1 << c)) != 0)
                {
                    continue;
                }
                for (var e = 0; e < 2 && (s.Done & (1 << c)) == 0; e++)
                {
                    var slot = 2 * c + e;
                    var head = s.Head[slot];
                    var partner = s.Head[slot ^ 1];
                    int ways = 0, last = NoCell;
                    var touchesPartner = false;
                    for (var i = 0; i < 4; i++)
                    {
                        var nb = _nbr[head * 4 + i];
                        if (nb == NoCell)
                        {
                            break;
                        }
                        if (s.Occ[nb] == Free)
                        {
                            ways++;
                            last = nb;
                        }
                        else if (nb == partner)
                        {
                            touchesPartner = true;
                        }
                    }
                    if (ways == 0 && !touchesPartner)
                    {
                        return false;
                    }
                    if (ways + (touchesPartner ? 1 : 0) != 1)
                    {
                        continue;
                    }
                    _headForced++;
                    changed = true;
                    if (touchesPartner)
                    {
                        Join(s, c);
                    }
                    else
                    {
                        _headAt[head] = -1;
                        Move(s, c, e, last);
                        _headAt[last] = c;
                    }
                }
            }

            for (var cell = 0; cell < _cells; cell++)
            {
                if (s.Occ[cell] != Free)
                {
                    continue;
                }
                int ways = 0, heads = 0, h1 = NoCell, h2 = NoCell;
                for (var i = 0; i < 4; i++)
                {
                    var nb = _nbr[cell * 4 + i];
                    if (nb == NoCell)
                    {
                        break;
                    }
                    if (s.Occ[nb] == Free)
                    {
                        ways++;
                    }
                    else if (_headAt[nb] >= 0)
                    {
                        ways++;
                        heads++;
                        if (h1 == NoCell)
                        {
                            h1 = nb;
                        }
                        else
                        {
                            h2 = nb;
                        }
                    }
                }
                if (ways < 2)
                {
                    return false;
                }
                if (ways > 2 || heads == 0)
                {
                    continue;
                }
                // Exactly two ways in and at least one is an end: that end must come here.
                var c1 = _headAt[h1];
                if (heads == 2 && _headAt[h2] != c1)
                {
                    return false;
                }
                _cellForced++;
                changed = true;
                var e1 = s.Head[2 * c1] == h1 ? 0 : 1;
                _headAt[h1] = -1;
                Move(s, c1, e1, cell);
                _headAt[cell] = c1;
                if (heads == 2)
                {
                    Join(s, c1);
                }
            }
        }
        while (changed);

        if (!RegionsReachable(s))
        {
            _regionCuts++;
            return false;
        }
        return true;
    }

    private void Join(SearchState s, int color)
    {
        s.Done |= 1 << color;
        _headAt[s.Head[2 * color]] = -1;
        _headAt[s.Head[2 * color + 1]] = -1;
    }

    /// <summary>
    /// Every empty region needs a colour of its own whose two ends both touch it, and every colour whose
    /// ends are apart needs a region touching both.
    /// </summary>
    private bool RegionsReachable(SearchState s)
    {
        Array.Fill(_comp, -1);
        var regions = 0;
        var open = 0;
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) == 0)
            {
                open++;
            }
        }
        for (var start = 0; start < _cells; start++)
        {
            if (s.Occ[start] != Free || _comp[start] >= 0)
            {
                continue;
            }
            if (regions == open)
            {
                return false;
            }
            int read = 0, write = 0;
            _queue[write++] = start;
            _comp[start] = regions;
            while (read < write)
            {
                var cell = _queue[read++];
                for (var i = 0; i < 4; i++)
                {
                    var nb = _nbr[cell * 4 + i];
                    if (nb == NoCell)
                    {
                        break;
                    }
                    if (s.Occ[nb] == Free && _comp[nb] < 0)
                    {
                        _comp[nb] = regions;
                        _queue[write++] = nb;
                    }
                }
            }
            _serving[regions] = 0;
            regions++;
        }

        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            int a = s.Head[2 * c], b = s.Head[2 * c + 1];
            var touchA = 0;
            var adjacent = false;
            for (var i = 0; i < 4; i++)
            {
                var nb = _nbr[a * 4 + i];
                if (nb == NoCell)
                {
                    break;
                }
                if (nb == b)
                {
                    adjacent = true;
                }
                else if (_comp[nb] >= 0)
                {
                    _compTouchA[touchA++] = _comp[nb];
                }
            }
            var reaches = adjacent;
            for (var i = 0; i < 4; i++)
            {
                var nb = _nbr[b * 4 + i];
                if (nb == NoCell)
                {
                    break;
                }
                var region = _comp[nb];
                if (region < 0)
                {
                    continue;
                }
                for (var j = 0; j < touchA; j++)
                {
                    if (_compTouchA[j] == region)
                    {
                        _serving[region] |= 1 << c;
                        reaches = true;
                        break;
                    }
                }
            }
            if (!reaches)
            {
                return false;
            }
        }

        if (regions == 0)
        {
            return true;
        }
        Array.Fill(_matchOfColor, -1);
        for (var r = 0; r < regions; r++)
        {
            if (_serving[r] == 0)
            {
                return false;
            }
        }
        for (var r = 0; r < regions; r++)
        {
            if (!Augment(r, 0))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>One step of bipartite matching, regions to colours; <paramref name="seen"/> marks colours tried.</summary>
    private bool Augment(int region, int seen) => AugmentFrom(region, ref seen);

    private bool AugmentFrom(int region, ref int seen)
    {
        var candidates = _serving[region] & ~seen;
        while (candidates != 0)
        {
            var c = System.Numerics.BitOperations.TrailingZeroCount(candidates);
            candidates &= candidates - 1;
            seen |= 1 << c;
            if (_matchOfColor[c] < 0 || AugmentFrom(_matchOfColor[c], ref seen))
            {
                _matchOfColor[c] = region;
                return true;
            }
        }
        return false;
    }

    private Solution ToSolution(SearchState s)
    {
        var paths = new List<IReadOnlyList<int>>(_colors);
        for (var c = 0; c < _colors; c++)
        {
            var path = new List<int>();
            for (int cell = s.Head[2 * c]; cell != NoCell; cell = s.Link[cell])
            {
                path.Add(cell);
            }
            path.Reverse();
            for (int cell = s.Head[2 * c + 1]; cell != NoCell; cell = s.Link[cell])
            {
                path.Add(cell);
            }
            paths.Add(path);
        }
        return new Solution(_board, paths);
    }
}
