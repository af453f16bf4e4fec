namespace Linkline.Puzzle.Solving;

/// <summary>
/// Depth-first search over the two growing ends of every colour. Each position is first pushed as far
/// as forced moves go (an end with one way on, an empty tile with only two ways in), then checked
/// against the empty regions: every region must be reachable by a colour whose two ends both touch it,
/// and since a path lies in one region, the regions need distinct colours. Branching happens on the end
/// with the fewest ways on; every branch fixes that end's next tile, so no solution is counted twice.
/// How much work goes into each position before guessing depends on the <see cref="SearchStyle"/>.
/// </summary>
internal sealed partial class Search
{
    private const sbyte Free = -1;
    private const int NoCell = -1;
    private const int MaxRemembered = 4_000_000;

    private static readonly SearchState[] None = [];

    /// <summary>Marks a tile that belongs to another region while a region is counted on its own.</summary>
    private const sbyte Walled = sbyte.MaxValue;

    /// <summary>Region label of an empty tile not yet reached by the flood fill.</summary>
    private const int Unlabelled = -1;

    /// <summary>Region label of a taken tile, and of the stand-in for the world beyond the rim.</summary>
    private const int Taken = -2;

    private readonly Board _board;
    private readonly int _cells;
    private readonly int _colors;
    private readonly int _allDone;
    private readonly int[] _nbr;
    private readonly int[] _around;
    private readonly bool _verdict;
    private readonly TileWatch _watch;
    private ulong _endsToLook;
    private int _limit;
    private readonly long _budget;

    private readonly List<SearchState> _stack = [];
    private readonly int[] _headAt;
    private readonly int[] _comp;
    private readonly int[] _queue;
    private readonly int[] _serving;
    private readonly int[] _regionSize;
    private readonly int[] _regionDark;
    private readonly int[] _reachOfColor;
    private readonly int[] _parity;
    private readonly int[] _matchOfColor;
    private readonly int[] _need;
    private readonly int[] _weight;
    private readonly int[] _weightReach;

    private long _nodes;
    private long _branches;
    private long _headForced;
    private long _cellForced;
    private long _regionCuts;
    private bool _aborted;
    private long _transpositions;
    private long _splits;
    private int _regionCount;
    private readonly ZobristKeys _keys;
    private readonly HashSet<UInt128> _dead = [];

    // Positions kept in the table of dead ones are claimed from the meter a chunk at a time.
    private const int RememberChunk = 1 << 16;

    // A set entry with its bucket, and as much again while the set doubles.
    private const long BytesPerRemembered = 2 * 32;
    private readonly BudgetMeter _meter;
    private int _rememberRoom;

    /// <param name="meter">The verdict's budget: the search ends undecided once it says stop, and keeps
    /// fewer dead positions when memory is short.</param>
    public Search(Board board, int limit, long budget, SearchStyle style = SearchStyle.Measure, BudgetMeter? meter = null)
    {
        _meter = meter ?? BudgetMeter.Unlimited();
        _verdict = style == SearchStyle.Verdict;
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
        // The flood fill looks at all four sides of every tile; a side off the board leads to a stand-in
        // tile past the last one that always reads as taken.
        _around = new int[_cells * 4];
        for (var i = 0; i < _around.Length; i++)
        {
            _around[i] = _nbr[i] == NoCell ? _cells : _nbr[i];
        }
        _keys = new ZobristKeys(_cells, _colors);
        // There are never more regions than open colours (a region needs a colour of its own).
        _serving = new int[_colors + 1];
        _regionSize = new int[_colors + 1];
        _regionDark = new int[_colors + 1];
        _reachOfColor = new int[_colors];
        _matchOfColor = new int[_colors];
        _need = new int[_colors + 1];
        _weight = new int[_colors];
        _weightReach = new int[_colors];


        _headAt = new int[_cells];
        _parity = new int[_cells];
        for (var cell = 0; cell < _cells; cell++)
        {
            _parity[cell] = (board.Column(cell) + board.Row(cell)) & 1;
        }
        _comp = new int[_cells + 1];
        _watch = new TileWatch(_cells);
        _queue = new int[_cells];
    }

    public SolveResult Run()
    {
        _aborted = false;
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
        var found = Count(0, _limit).Select(ToSolution).ToList();
        var verdict = _aborted && found.Count < _limit
            ? Verdict.Undecided
            : found.Count switch
            {
                0 => Verdict.NoSolution,
                1 => Verdict.Unique,
                _ => Verdict.Multiple,
            };
        return new SolveResult(verdict, found, new SolveStats(_nodes, _branches, _headForced, _cellForced, _regionCuts, _transpositions, Splits: _splits));
    }

    /// <summary>
    /// Runs again up to another number of solutions; the positions known to lead nowhere are kept, so
    /// a second run after a first with a smaller limit does not go over the same dead ends again.
    /// </summary>
    public SolveResult Run(int limit)
    {
        _limit = limit;
        return Run();
    }

    private SearchState State(int depth)
    {
        while (_stack.Count <= depth)
        {
            _stack.Add(new SearchState(_cells, _colors));
        }
        return _stack[depth];
    }

    /// <summary>
    /// The completions of the position at <paramref name="depth"/>, at most <paramref name="cap"/>,
    /// each as a finished position.
    /// </summary>
    /// <param name="changedA">With <paramref name="changedB"/>, the tiles that changed since the parent
    /// position settled; none when the whole board is to be looked at.</param>
    private IReadOnlyList<SearchState> Count(int depth, int cap, int changedA = NoCell, int changedB = NoCell, bool parentFacts = false)
    {
        if (++_nodes > _budget || ((_nodes & 0xFF) == 0 && _meter.Stopped))
        {
            _aborted = true;
            return None;
        }
        var s = _stack[depth];
        var before = _keys.Of(s);
        if (_dead.Contains(before))
        {
            _transpositions++;
            return None;
        }
        Span<int> changed = [changedA, changedB];
        StartTouched(changedA, changedB);
        _recording = true;
        var settled = Propagate(s, changedA == NoCell ? [] : changed, parentFacts);
        _recording = false;
        if (!settled)
        {
            Remember(before);
            return None;
        }
        if (_verdict && s.Done != _allDone && !Probe(depth, s))
        {
            Remember(before);
            return None;
        }
        var after = _keys.Of(s);
        if (after != before && _dead.Contains(after))
        {
            _transpositions++;
            Remember(before);
            return None;
        }
        var found = s.Done == _allDone
            // Regions were checked: with every colour joined no empty tile is left.
            ? [s.Clone()]
            : SplitRegions(depth, s, cap) ?? Branch(depth, s, cap);
        if (found.Count == 0 && !_aborted)
        {
            Remember(before);
            Remember(after);
        }
        return found;
    }

    /// <summary>
    /// Keeps a position known to have no completion. Its future depends only on which tiles are taken
    /// and where the open ends are, so any other route to the same tiles and ends (another colour took
    /// a corner, one colour wandered differently) is cut off at once.
    /// </summary>
    private void Remember(UInt128 key)
    {
        if (_dead.Count >= _rememberRoom)
        {
            if (_rememberRoom >= MaxRemembered || !_meter.TryClaim(RememberChunk * BytesPerRemembered))
            {
                return;
            }
            _rememberRoom += RememberChunk;
        }
        _dead.Add(key);
    }

    /// <summary>
    /// When the empty tiles fall into regions that no colour can reach two of, the regions are
    /// separate puzzles: each is counted on its own (others walled off) and the counts multiply.
    /// Searching them together would try every refutation in one region again for every way the
    /// others can go. Null when the position does not split.
    /// </summary>
    private IReadOnlyList<SearchState>? SplitRegions(int depth, SearchState s, int cap)
    {
        if (_regionCount < 2)
        {
            return null;
        }
        Span<int> groups = stackalloc int[_colors + 1];
        groups.Clear();
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            var reach = _reachOfColor[c];
            if (reach == 0 || (reach & (reach - 1)) != 0)
            {
                return null;
            }
            groups[System.Numerics.BitOperations.TrailingZeroCount(reach)] |= 1 << c;
        }
        _splits++;
        var regionOf = (int[])_comp.Clone();
        var regions = _regionCount;
        var groupOf = groups[..regions].ToArray();
        List<SearchState> combined = [s.Clone()];
        for (var r = 0; r < regions; r++)
        {
            var part = State(depth + 1);
            part.CopyFrom(s);
            for (var cell = 0; cell < _cells; cell++)
            {
                if (s.Occ[cell] == Free && regionOf[cell] != r)
                {
                    part.Occ[cell] = Walled;
                }
            }
            part.Done |= _allDone & ~groupOf[r];
            var completions = Count(depth + 1, cap);
            if (completions.Count == 0)
            {
                return None;
            }
            var next = new List<SearchState>();
            foreach (var partial in combined)
            {
                foreach (var completion in completions)
                {
                    if (next.Count == cap)
                    {
                        break;
                    }
                    var merged = partial.Clone();
                    for (var cell = 0; cell < _cells; cell++)
                    {
                        if (regionOf[cell] == r)
                        {
                            merged.Occ[cell] = completion.Occ[cell];
                            merged.Link[cell] = completion.Link[cell];
                        }
                    }
                    for (var g = groupOf[r]; g != 0; g &= g - 1)
                    {
                        var c = System.Numerics.BitOperations.TrailingZeroCount(g);
                        merged.Head[2 * c] = completion.Head[2 * c];
                        merged.Head[2 * c + 1] = completion.Head[2 * c + 1];
                    }
                    merged.Done |= groupOf[r];
                    next.Add(merged);
                }
            }
            combined = next;
            if (_aborted)
            {
                return combined.Count >= cap ? combined : None;
            }
        }
        return combined;
    }

    private IReadOnlyList<SearchState> Branch(int depth, SearchState s, int cap)
    {
        // The end with the fewest ways on; among those, one of the colour whose ends lie farthest apart
        // (measured: settling the long paths first halves the search on large boards). The region facts
        // of the last propagation pass are current.
        int bestEnd = -1, bestCount = int.MaxValue;
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            for (var e = 0; e < 2; e++)
            {
                var count = Options(s, c, e) * 1000 - Distance(s.Head[2 * c], s.Head[2 * c + 1]);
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
        if (HugWallsFirst)
        {
            HugWalls(s, ways[..wayCount], partner);
        }
        List<SearchState>? found = null;
        var next = State(depth + 1);
        if (_verdict)
        {
            // Each child starts from this position's region facts, which stay true for it.
            SaveFactsAt(depth);
        }
        for (var i = 0; i < wayCount; i++)
        {
            if (_verdict && i > 0)
            {
                RestoreFactsAt(depth);
            }
            next.CopyFrom(s);
            if (ways[i] == partner)
            {
                next.Done |= 1 << color;
            }
            else
            {
                Move(next, color, end, ways[i]);
            }
            var completions = Count(depth + 1, cap - (found?.Count ?? 0), head, ways[i], _verdict);
            if (completions.Count > 0)
            {
                (found ??= []).AddRange(completions);
            }
            if ((found?.Count ?? 0) >= cap || _aborted)
            {
                break;
            }
        }
        return (IReadOnlyList<SearchState>?)found ?? None;
    }

    /// <summary>Whether the ways on are tried tightest first instead of in the board's order.</summary>
    public bool HugWallsFirst { get; init; }

    /// <summary>
    /// Orders the ways on so that the one into the tightest spot comes first (joining the partner
    /// before all): a path that keeps to the walls and to other paths leaves the open space in one
    /// piece, so a first solution is met sooner. Every way is still tried; only the order changes.
    /// </summary>
    private void HugWalls(SearchState s, Span<int> ways, int partner)
    {
        Span<int> room = stackalloc int[ways.Length];
        for (var i = 0; i < ways.Length; i++)
        {
            room[i] = ways[i] == partner ? -1 : FreeAround(s, ways[i]);
        }
        // Insertion sort of at most four; equal rooms keep the board's order.
        for (var i = 1; i < ways.Length; i++)
        {
            for (var j = i; j > 0 && room[j] < room[j - 1]; j--)
            {
                (room[j], room[j - 1]) = (room[j - 1], room[j]);
                (ways[j], ways[j - 1]) = (ways[j - 1], ways[j]);
            }
        }
    }

    private int FreeAround(SearchState s, int cell)
    {
        var free = 0;
        for (var i = 0; i < 4; i++)
        {
            var nb = _nbr[cell * 4 + i];
            if (nb == NoCell)
            {
                break;
            }
            free += s.Occ[nb] == Free ? 1 : 0;
        }
        return free;
    }

    private int Distance(int a, int b) =>
        Math.Abs(_board.Column(a) - _board.Column(b)) + Math.Abs(_board.Row(a) - _board.Row(b));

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
    private bool Propagate(SearchState s, ReadOnlySpan<int> entry, bool parentFacts = false)
    {
        _endsToLook = parentFacts ? 0 : ulong.MaxValue;
        Array.Fill(_headAt, -1);
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) == 0)
            {
                _headAt[s.Head[2 * c]] = c;
                _headAt[s.Head[2 * c + 1]] = c;
            }
        }

        var refresh = !parentFacts;
        var wholeBoard = entry.Length == 0;
        _watch.Clear();
        foreach (var cell in entry)
        {
            Watch(cell);
            if (parentFacts)
            {
                NoteEndsAround(s, cell);
            }
        }
        var first = true;
        while (true)
        {
            var fresh = refresh || !_verdict;
            if (fresh && !Regions(s))
            {
                _regionCuts++;
                return false;
            }
            if (fresh && parentFacts && !first)
            {
                // A position that began from its parent's facts is trusted once the new facts hold;
                // one more pass on them rarely finds a move and costs as much as the rest.
                return true;
            }
            first = false;
            if (fresh && _verdict)
            {
                _endsToLook = ulong.MaxValue;
                // New region facts can change what any end may reach.
                for (var c = 0; c < _colors; c++)
                {
                    if ((s.Done & (1 << c)) == 0)
                    {
                        Watch(s.Head[2 * c]);
                        Watch(s.Head[2 * c + 1]);
                    }
                }
            }
            refresh = false;
            // Region facts below were taken before this pass's moves. Moves only shrink and split
            // regions and an end only ever moves inside a region it touched, so a region a colour
            // could not reach stays out of its reach: using the older facts is safe, merely weaker.
            var changed = false;
            var ends = _endsToLook;
            _endsToLook = 0;
            for (var c = 0; c < _colors; c++)
            {
                for (var e = 0; e < 2 && (s.Done & (1 << c)) == 0; e++)
                {
                    if (_verdict && ((ends >> (2 * c + e)) & 1) == 0)
                    {
                        continue;
                    }
                    var outcome = Push(s, c, e);
                    if (outcome == CellOutcome.Dead)
                    {
                        return false;
                    }
                    changed |= outcome == CellOutcome.Moved;
                }
            }

            if (_verdict && !wholeBoard)
            {
                // Only tiles whose surroundings changed since they were last looked at can have become forced.
                var (looking, count) = _watch.Turn();
                for (var k = 0; k < count; k++)
                {
                    var cell = looking[k];
                    if (s.Occ[cell] == Free)
                    {
                        var outcome = Settle(s, cell);
                        if (outcome == CellOutcome.Dead)
                        {
                            return false;
                        }
                        changed |= outcome == CellOutcome.Moved;
                    }
                }
            }
            else
            {
                _watch.Turn();
                for (var cell = 0; cell < _cells; cell++)
                {
                    if (s.Occ[cell] == Free)
                    {
                        var outcome = Settle(s, cell);
                        if (outcome == CellOutcome.Dead)
                        {
                            return false;
                        }
                        changed |= outcome == CellOutcome.Moved;
                    }
                }
            }
            wholeBoard = false;
            if (!changed)
            {
                if (fresh)
                {
                    return true;
                }
                // The last passes ran on older facts; one more look with new ones.
                refresh = true;
            }
        }
    }

    /// <summary>
    /// An empty tile needs two ways in. With exactly two, and one of them an end, that end must come
    /// here (and when both are ends, of one colour, the colour is joined).
    /// </summary>
    private CellOutcome Settle(SearchState s, int cell)
    {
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
            return CellOutcome.Dead;
        }
        if (ways > 2 || heads == 0)
        {
            return CellOutcome.Fine;
        }
        // Exactly two ways in and at least one is an end: that end must come here.
        var c1 = _headAt[h1];
        if (heads == 2 && _headAt[h2] != c1)
        {
            return CellOutcome.Dead;
        }
        _cellForced++;
        var e1 = s.Head[2 * c1] == h1 ? 0 : 1;
        Advance(s, c1, e1, cell);
        if (heads == 2)
        {
            Join(s, c1);
        }
        return CellOutcome.Moved;
    }

    /// <summary>An end with a single way on must take it; an end with none kills the position.</summary>
    private CellOutcome Push(SearchState s, int c, int e)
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
            return CellOutcome.Dead;
        }
        if (ways + (touchesPartner ? 1 : 0) != 1)
        {
            return CellOutcome.Fine;
        }
        _headForced++;
        if (touchesPartner)
        {
            Join(s, c);
        }
        else
        {
            Advance(s, c, e, last);
        }
        return CellOutcome.Moved;
    }

    /// <summary>Moves an end one tile on, keeping the map of ends and the tiles to look at again up to date.</summary>
    private void Advance(SearchState s, int color, int end, int cell)
    {
        var from = s.Head[2 * color + end];
        _headAt[from] = -1;
        Move(s, color, end, cell);
        _headAt[cell] = color;
        Watch(from);
        Watch(cell);
        if (_recording)
        {
            Touched(cell);
        }
        if (_verdict)
        {
            // The end itself stands somewhere new, and the ends beside its new tile lost a way on.
            _endsToLook |= 1UL << (2 * color + end);
            for (var i = cell * 4; i < cell * 4 + 4; i++)
            {
                var nb = _around[i];
                var other = nb == _cells ? -1 : _headAt[nb];
                if (other >= 0)
                {
                    _endsToLook |= 1UL << (s.Head[2 * other] == nb ? 2 * other : 2 * other + 1);
                }
            }
        }
    }


    private void NoteEndsAround(SearchState s, int cell)
    {
        var here = _headAt[cell];
        if (here >= 0)
        {
            _endsToLook |= 1UL << (s.Head[2 * here] == cell ? 2 * here : 2 * here + 1);
        }
        for (var i = cell * 4; i < cell * 4 + 4; i++)
        {
            var nb = _around[i];
            var other = nb == _cells ? -1 : _headAt[nb];
            if (other >= 0)
            {
                _endsToLook |= 1UL << (s.Head[2 * other] == nb ? 2 * other : 2 * other + 1);
            }
        }
    }

    /// <summary>The empty neighbours of a tile whose state changed are to be looked at again.</summary>
    private void Watch(int cell)
    {
        if (!_verdict)
        {
            return;
        }
        for (var i = cell * 4; i < cell * 4 + 4; i++)
        {
            if (_around[i] != _cells)
            {
                _watch.Add(_around[i]);
            }
        }
    }

    private void Join(SearchState s, int color)
    {
        Watch(s.Head[2 * color]);
        Watch(s.Head[2 * color + 1]);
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
        var comp = _comp;
        var occ = s.Occ;
        for (var cell = 0; cell < _cells; cell++)
        {
            comp[cell] = occ[cell] == Free ? Unlabelled : Taken;
        }
        comp[_cells] = Taken;
        var around = _around;
        var queue = _queue;
        var parity = _parity;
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
            if (comp[start] != Unlabelled)
            {
                continue;
            }
            if (regions == open)
            {
                return false;
            }
            int read = 0, write = 0, dark = 0;
            queue[write++] = start;
            comp[start] = regions;
            while (read < write)
            {
                var cell = queue[read++];
                dark += parity[cell];
                var sides = cell * 4;
                for (var i = sides; i < sides + 4; i++)
                {
                    var nb = around[i];
                    if (comp[nb] == Unlabelled)
                    {
                        comp[nb] = regions;
                        queue[write++] = nb;
                    }
                }
            }
            _serving[regions] = 0;
            _regionSize[regions] = write;
            _regionDark[regions] = dark;
            regions++;
        }
        _regionCount = regions;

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
        return regions < 2 || ShadesBalance(s, regions);
    }

    /// <summary>
    /// The checkerboard shades of a region must add up. A colour whose two ends share a shade crosses
    /// one more tile of the other shade than of its own; a colour with ends of both shades crosses as
    /// many of each. Each colour crosses exactly one region, so the colours with ends of one shade must
    /// be shared out so that every region's surplus of dark over light tiles is met. (Over the whole
    /// board the sum always works out; it is the sharing between regions that can fail.)
    /// </summary>
    private bool ShadesBalance(SearchState s, int regions)
    {
        var count = 0;
        for (var r = 0; r < regions; r++)
        {
            _need[r] = 2 * _regionDark[r] - _regionSize[r];
        }
        for (var c = 0; c < _colors; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                continue;
            }
            int pa = _parity[s.Head[2 * c]], pb = _parity[s.Head[2 * c + 1]];
            if (pa != pb)
            {
                continue;
            }
            _weight[count] = pa == 0 ? 1 : -1;
            _weightReach[count] = _reachOfColor[c];
            count++;
        }
        var budget = 2000;
        return Share(0, count, regions, ref budget);
    }

    private bool Share(int index, int count, int regions, ref int budget)
    {
        if (index == count)
        {
            for (var r = 0; r < regions; r++)
            {
                if (_need[r] != 0)
                {
                    return false;
                }
            }
            return true;
        }
        if (--budget < 0)
        {
            // Too many ways to share out to try them all here; let the search decide.
            return true;
        }
        // A region still short of a surplus needs enough colours of the right shade left to give it.
        for (var r = 0; r < regions; r++)
        {
            var need = _need[r];
            if (need == 0)
            {
                continue;
            }
            var able = 0;
            for (var k = index; k < count; k++)
            {
                if (((_weightReach[k] >> r) & 1) != 0 && _weight[k] == Math.Sign(need))
                {
                    able++;
                }
            }
            if (able < Math.Abs(need))
            {
                return false;
            }
        }
        for (var reach = _weightReach[index]; reach != 0; reach &= reach - 1)
        {
            var r = System.Numerics.BitOperations.TrailingZeroCount(reach);
            _need[r] -= _weight[index];
            var ok = Share(index + 1, count, regions, ref budget);
            _need[r] += _weight[index];
            if (ok)
            {
                return true;
            }
        }
        return false;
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
