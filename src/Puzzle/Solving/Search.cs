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
    private const int MaxRemembered = 4_000_000;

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
    private readonly int[] _regionSize = new int[PathTypes.Count + 1];
    private readonly int[] _regionDark = new int[PathTypes.Count + 1];
    private readonly int[] _reachOfColor = new int[PathTypes.Count];
    private readonly int[] _parity;
    private readonly int[] _matchOfColor = new int[PathTypes.Count];

    private readonly List<Solution> _found = [];
    private long _nodes;
    private long _branches;
    private long _headForced;
    private long _cellForced;
    private long _regionCuts;
    private bool _aborted;
    private long _transpositions;
    private readonly ZobristKeys _keys;
    private readonly HashSet<UInt128> _dead = [];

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
        _keys = new ZobristKeys(_cells);
        _headAt = new int[_cells];
        _parity = new int[_cells];
        for (var cell = 0; cell < _cells; cell++)
        {
            _parity[cell] = (board.Column(cell) + board.Row(cell)) & 1;
        }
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
        return new SolveResult(verdict, _found, new SolveStats(_nodes, _branches, _headForced, _cellForced, _regionCuts, _transpositions));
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
        var before = _keys.Of(s);
        if (_dead.Contains(before))
        {
            _transpositions++;
            return;
        }
        if (!Propagate(s))
        {
            Remember(before);
            return;
        }
        var after = _keys.Of(s);
        if (after != before && _dead.Contains(after))
        {
            _transpositions++;
            Remember(before);
            return;
        }
        var foundBefore = _found.Count;
        Explore(depth, s);
        if (_found.Count == foundBefore && !_aborted)
        {
            Remember(before);
            Remember(after);
        }
    }

    /// <summary>
    /// Keeps a position known to have no completion. Whatever led to it, the same tiles, ends and
    /// joined colours have the same futures, and different pasts of one colour reach the same position
    /// often when both of its ends wander through an open area.
    /// </summary>
    private void Remember(UInt128 key)
    {
        if (_dead.Count < MaxRemembered)
        {
            _dead.Add(key);
        }
    }

    private void Explore(int depth, SearchState s)
    {
        if (s.Done == _allDone)
        {
            // Regions were checked: with every colour joined no empty tile is left.
            _found.Add(ToSolution(s));
            return;
        }

        // The end with the fewest ways on; the region facts of the last propagation pass are current.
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
        // Collect the ways on first: the children overwrite the region facts.
        Span<int> ways = stackalloc int[4];
        var wayCount = 0;
        for (var i = 0; i < 4; i++)
        {
            var nb = _nbr[head * 4 + i];
            if (nb == NoCell)
            {
                break;
            }
            if (nb == partner || (s.Occ[nb] == Free && ((_reachOfColor[color] >> _comp[nb]) & 1) != 0))
            {
                ways[wayCount++] = nb;
            }
        }
        var next = State(depth + 1);
        for (var i = 0; i < wayCount; i++)
        {
            next.CopyFrom(s);
            if (ways[i] == partner)
            {
                next.Done |= 1 << color;
            }
            else
            {
                Move(next, color, end, ways[i]);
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
            if (nb == partner || (s.Occ[nb] == Free && ((_reachOfColor[color] >> _comp[nb]) & 1) != 0))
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

        while (true)
        {
            if (!Regions(s))
            {
                _regionCuts++;
                return false;
            }
            // Region facts below were taken before this pass's moves. Moves only shrink and split
            // regions and an end only ever moves inside a region it touched, so a region a colour
            // could not reach stays out of its reach: using the older facts is safe, merely weaker.
            var changed = false;
            for (var c = 0; c < _colors; c++)
            {
                for (var e = 0; e < 2 && (s.Done & (1 << c)) == 0; e++)
                {
                    var slot = 2 * c + e;
                    var head = s.Head[slot];
                    var partner = s.Head[slot ^ 1];
                    var reach = _reachOfColor[c];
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
                            if (((reach >> _comp[nb]) & 1) != 0)
                            {
                                ways++;
                                last = nb;
                            }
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
                var region = _comp[cell];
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
                    else if (_headAt[nb] >= 0 && ((_reachOfColor[_headAt[nb]] >> region) & 1) != 0)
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
            if (!changed)
            {
                return true;
            }
        }
    }

    private void Join(SearchState s, int color)
    {
        s.Done |= 1 << color;
        _headAt[s.Head[2 * color]] = -1;
        _headAt[s.Head[2 * color + 1]] = -1;
    }

    /// <summary>
    /// Labels the empty regions and works out which colours can still reach which region: a colour
    /// reaches a region when both its ends touch it. Every region needs a colour of its own (a path
    /// lies inside one region), every colour whose ends are apart needs a region, and a region that
    /// only one colour reaches must be crossed by that colour alone, which the checkerboard parity of
    /// its tiles can rule out.
    /// </summary>
    private bool Regions(SearchState s)
    {
        Array.Fill(_comp, -1);
        var regions = 0;
        var open = 0;
        for (var c = 0; c < _colors; c++)
        {
            _reachOfColor[c] = 0;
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
            int read = 0, write = 0, dark = 0;
            _queue[write++] = start;
            _comp[start] = regions;
            while (read < write)
            {
                var cell = _queue[read++];
                dark += _parity[cell];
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
            _regionSize[regions] = write;
            _regionDark[regions] = dark;
            regions++;
        }

        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            int a = s.Head[2 * c], b = s.Head[2 * c + 1];
            int touchA = 0, touchB = 0;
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
                    touchA |= 1 << _comp[nb];
                }
            }
            for (var i = 0; i < 4; i++)
            {
                var nb = _nbr[b * 4 + i];
                if (nb == NoCell)
                {
                    break;
                }
                if (_comp[nb] >= 0)
                {
                    touchB |= 1 << _comp[nb];
                }
            }
            var reach = touchA & touchB;
            if (reach == 0 && !adjacent)
            {
                return false;
            }
            _reachOfColor[c] = reach;
            for (var r = reach; r != 0; r &= r - 1)
            {
                _serving[System.Numerics.BitOperations.TrailingZeroCount(r)] |= 1 << c;
            }
        }

        for (var r = 0; r < regions; r++)
        {
            var serving = _serving[r];
            if (serving == 0)
            {
                return false;
            }
            if ((serving & (serving - 1)) != 0)
            {
                continue;
            }
            var c = System.Numerics.BitOperations.TrailingZeroCount(serving);
            var only = 1 << r;
            if ((_reachOfColor[c] & only) == 0 || !CrossingParityHolds(s, c, r))
            {
                // Another region already claimed this colour as its only one.
                return false;
            }
            _reachOfColor[c] = only;
        }
        if (regions == 0)
        {
            return true;
        }
        for (var r = 0; r < regions; r++)
        {
            _serving[r] = 0;
        }
        for (var c = 0; c < _colors; c++)
        {
            for (var r = _reachOfColor[c]; r != 0; r &= r - 1)
            {
                _serving[System.Numerics.BitOperations.TrailingZeroCount(r)] |= 1 << c;
            }
        }
        Array.Fill(_matchOfColor, -1);
        for (var r = 0; r < regions; r++)
        {
            if (!Augment(r, 0))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A path from end a through every tile of region r to end b alternates checkerboard colours, so
    /// the region's dark and light tiles must balance the way a and b demand.
    /// </summary>
    private bool CrossingParityHolds(SearchState s, int color, int region)
    {
        int size = _regionSize[region], dark = _regionDark[region], light = size - dark;
        int pa = _parity[s.Head[2 * color]], pb = _parity[s.Head[2 * color + 1]];
        if ((size & 1) == 0)
        {
            return dark == light && pa != pb;
        }
        // Odd: first and last tile share a shade, the one opposite to both ends.
        if (pa != pb)
        {
            return false;
        }
        return pa == 1 ? light == dark + 1 : dark == light + 1;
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
