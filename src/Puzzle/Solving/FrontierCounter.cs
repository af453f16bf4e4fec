namespace Linkline.Puzzle.Solving;

/// <summary>
/// Counts solutions tile by tile, row by row, keeping only what the processed part tells the rest:
/// for every edge crossing the frontier, which partial path it belongs to. A partial path hanging from
/// a node carries that node's colour; one with both ends on the frontier is marked like a pair of
/// brackets (paths never cross, so brackets nest). Positions with the same frontier are merged and their
/// counts added, so the work depends on the board's width, not on how much a search would have to guess.
/// </summary>
internal sealed class FrontierCounter
{
    private const int Open = 13;
    private const int Close = 14;
    private const int Bits = 4;
    private const ulong SlotMask = 0xF;

    private readonly Board _board;
    private readonly int _n;
    private readonly int _cap;
    private readonly int[] _nodeShade;
    private readonly List<FrontierLayer> _layers = [];
    private readonly ulong[] _outKeys = new ulong[2];
    private readonly int[] _outWiring = new int[2];
    private int _outCount;
    private int _row;
    private readonly int[][] _rimPos;
    private readonly int _rimLength;
    private readonly int[] _laterNode;
    private readonly int[] _earlierNode;
    private readonly int[] _staticChords;

    /// <summary>Frontier slots hold 4 bits (a colour or a bracket), and wider boards take too much memory.</summary>
    public static bool Handles(Board board) => board.Size <= 12 && board.Pairs.Count <= PathTypes.Count;

    public FrontierCounter(Board board, int cap)
    {
        _board = board;
        _n = board.Size;
        _cap = cap;
        _nodeShade = new int[board.CellCount];
        _laterNode = new int[board.Pairs.Count];
        _earlierNode = new int[board.Pairs.Count];
        foreach (var (pair, i) in board.Pairs.Select((p, i) => (p, i)))
        {
            _nodeShade[pair.First] = i + 1;
            _nodeShade[pair.Second] = i + 1;
            _laterNode[i] = Math.Max(pair.First, pair.Second);
            _earlierNode[i] = Math.Min(pair.First, pair.Second);
        }
        // Rim positions of the tiles on the board's edge two rows or more above the row being
        // processed: going on from the frontier's right end, up the right edge, along the top to the
        // left and down the left edge. That part of the unprocessed area is a plain rectangle, so each
        // of its edge tiles lies on the rim exactly once.
        _rimPos = new int[_n][];
        _rimLength = _n + 1 + 4 * _n;
        for (var r = 0; r < _n; r++)
        {
            var pos = Enumerable.Repeat(-1, board.CellCount).ToArray();
            var next = _n + 1;
            if (r + 2 < _n)
            {
                for (var row = r + 2; row < _n; row++)
                {
                    pos[row * _n + _n - 1] = next++;
                }
                for (var col = _n - 2; col >= 0; col--)
                {
                    pos[(_n - 1) * _n + col] = next++;
                }
                for (var row = _n - 2; row >= r + 2; row--)
                {
                    pos[row * _n] = next++;
                }
            }
            _rimPos[r] = pos;
        }
        // Colours with both nodes on that rim, per row: with fewer than two chords nothing can cross.
        _staticChords = Enumerable.Range(0, _n)
            .Select(r => Enumerable.Range(0, _laterNode.Length).Count(c => _rimPos[r][_earlierNode[c]] >= 0 && _rimPos[r][_laterNode[c]] >= 0))
            .ToArray();
    }

    /// <summary>Frontier positions held over the whole count, a measure of the work done.</summary>
    public long States { get; private set; }

    /// <summary>Counts up to the cap; the first solution is rebuilt when there is one and it is wanted.</summary>
    public (int Count, Solution? First) Run(bool rebuild = true)
    {
        var start = new FrontierMap(16);
        start.Add(0, 1, _cap);
        _layers.Add(start.Compacted());
        var next = new FrontierMap(1024);
        for (var row = 0; row < _n; row++)
        {
            for (var col = 0; col < _n; col++)
            {
                next.Clear();
                var current = _layers[^1];
                for (var i = 0; i < current.Count; i++)
                {
                    var key = current.Keys[i];
                    var count = current.Counts[i];
                    if (col == 0 && row > 0)
                    {
                        // Moving to a new row: the edge off the right border must be absent, and the
                        // bottom edge of column 0 becomes the first slot after an empty left edge.
                        if (Slot(key, _n) != 0)
                        {
                            continue;
                        }
                        key <<= Bits;
                    }
                    var ways = Step(key, row, col);
                    for (var w = 0; w < ways; w++)
                    {
                        next.Add(_outKeys[w], count, _cap);
                    }
                }
                var compacted = next.Compacted();
                States += compacted.Count;
                _layers.Add(compacted);
                if (compacted.Count == 0)
                {
                    return (0, null);
                }
            }
        }
        var last = _layers[^1];
        var total = 0;
        for (var i = 0; i < last.Count; i++)
        {
            if (last.Keys[i] == 0)
            {
                total = last.Counts[i];
            }
        }
        return (total, total > 0 && rebuild ? Rebuild() : null);
    }

    private static int Slot(ulong key, int index) => (int)((key >> (index * Bits)) & SlotMask);

    private static ulong With(ulong key, int index, int value) =>
        (key & ~(SlotMask << (index * Bits))) | ((ulong)value << (index * Bits));

    /// <summary>
    /// Every way tile (col, row) can be wired given the frontier <paramref name="key"/>: slot col holds
    /// the edge from the left, slot col + 1 the edge from below; afterwards slot col holds the edge
    /// going up and slot col + 1 the edge going right. <paramref name="emit"/> gets the new frontier and
    /// the tile's wiring (bits: 1 left, 2 down, 4 up, 8 right). Returns how many ways there are (0 to 2);
    /// they are left in <see cref="_outKeys"/> and <see cref="_outWiring"/>.
    /// </summary>
    private int Step(ulong key, int row, int col)
    {
        _outCount = 0;
        _row = row;
        StepInto(key, row, col);
        return _outCount;
    }

    private void Emit(ulong key, int wiring)
    {
        if (!Planar(key))
        {
            return;
        }
        _outKeys[_outCount] = key;
        _outWiring[_outCount] = wiring;
        _outCount++;
    }

    private void StepInto(ulong key, int row, int col)
    {
        int left = Slot(key, col), down = Slot(key, col + 1);
        var canUp = row < _n - 1;
        var canRight = col < _n - 1;
        var cleared = With(With(key, col, 0), col + 1, 0);
        var inBits = (left != 0 ? 1 : 0) | (down != 0 ? 2 : 0);
        var shade = _nodeShade[row * _n + col];
        if (shade != 0)
        {
            if (left != 0 && down != 0)
            {
                return;
            }
            if (left == 0 && down == 0)
            {
                if (canUp)
                {
                    Emit(With(cleared, col, shade), 4);
                }
                if (canRight)
                {
                    Emit(With(cleared, col + 1, shade), 8);
                }
                return;
            }
            var (value, at) = left != 0 ? (left, col) : (down, col + 1);
            if (value == shade)
            {
                Emit(cleared, inBits);
            }
            else if (value >= Open)
            {
                Emit(With(cleared, Partner(key, at, value), shade), inBits);
            }
            return;
        }

        if (left != 0 && down != 0)
        {
            if (left < Open && down < Open)
            {
                if (left == down)
                {
                    Emit(cleared, 3);
                }
                return;
            }
            if (left < Open)
            {
                Emit(With(cleared, Partner(key, col + 1, down), left), 3);
                return;
            }
            if (down < Open)
            {
                Emit(With(cleared, Partner(key, col, left), down), 3);
                return;
            }
            if (left == Open && down == Close)
            {
                // The two ends of one partial path: joining them closes a loop.
                return;
            }
            if (left == Close && down == Open)
            {
                Emit(cleared, 3);
            }
            else if (left == Open)
            {
                // "((": the partner of the inner one becomes the opening end of the joined path.
                Emit(With(cleared, Partner(key, col + 1, down), Open), 3);
            }
            else
            {
                // "))": the partner of the inner one becomes the closing end.
                Emit(With(cleared, Partner(key, col, left), Close), 3);
            }
            return;
        }
        if (left != 0 || down != 0)
        {
            var value = left != 0 ? left : down;
            if (canUp)
            {
                Emit(With(cleared, col, value), inBits | 4);
            }
            if (canRight)
            {
                Emit(With(cleared, col + 1, value), inBits | 8);
            }
            return;
        }
        if (canUp && canRight)
        {
            Emit(With(With(cleared, col, Open), col + 1, Close), 12);
        }
    }

    /// <summary>
    /// The part not yet processed is a disc with the frontier and part of the board's edge on its rim.
    /// Paths that still have to join two rim points (a colour with both ends on the frontier, a
    /// colour with one end on the frontier and its other node on the rim, a colour with both nodes on
    /// the rim) are chords of that disc, and two chords whose ends alternate would have to cross.
    /// This holds only while no bracketed partial path is open: a path may dip below the frontier
    /// along one of those and come up elsewhere, so with brackets on the frontier nothing is refused.
    /// </summary>
    private bool Planar(ulong key)
    {
        int once = 0, twice = 0;
        for (var p = 0; p <= _n; p++)
        {
            var v = (int)((key >> (p * Bits)) & SlotMask);
            if (v >= Open)
            {
                return true;
            }
            if (v > 0)
            {
                var bit = 1 << v;
                twice |= once & bit;
                once |= bit;
            }
        }
        if (once == 0 && _staticChords[_row] < 2)
        {
            return true;
        }
        Span<int> at = stackalloc int[_rimLength];
        at.Clear();
        for (var p = 0; p <= _n; p++)
        {
            at[p] = (int)((key >> (p * Bits)) & SlotMask);
        }
        var rim = _rimPos[_row];
        var chords = 0;
        for (var c = 0; c < _laterNode.Length; c++)
        {
            var v = c + 1;
            var bit = 1 << v;
            if ((twice & bit) != 0)
            {
                chords++;
                continue;
            }
            if ((once & bit) != 0)
            {
                var end = rim[_laterNode[c]];
                if (end >= 0)
                {
                    at[end] = v;
                    chords++;
                }
                else
                {
                    for (var p = 0; p <= _n; p++)
                    {
                        if (at[p] == v)
                        {
                            at[p] = 0;
                        }
                    }
                }
                continue;
            }
            int a = rim[_earlierNode[c]], b = rim[_laterNode[c]];
            if (a >= 0 && b >= 0)
            {
                at[a] = v;
                at[b] = v;
                chords++;
            }
        }
        if (chords < 2)
        {
            return true;
        }
        Span<int> stack = stackalloc int[PathTypes.Count];
        var depth = 0;
        var opened = 0;
        for (var p = 0; p < at.Length; p++)
        {
            var v = at[p];
            if (v == 0)
            {
                continue;
            }
            if ((opened & (1 << v)) == 0)
            {
                opened |= 1 << v;
                stack[depth++] = v;
            }
            else if (stack[--depth] != v)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The slot holding the other end of the bracketed partial path at <paramref name="at"/>.</summary>
    private int Partner(ulong key, int at, int value)
    {
        var depth = 0;
        if (value == Open)
        {
            for (var p = at + 1; p <= _n; p++)
            {
                var v = Slot(key, p);
                if (v == Open)
                {
                    depth++;
                }
                else if (v == Close && depth-- == 0)
                {
                    return p;
                }
            }
        }
        else
        {
            for (var p = at - 1; p >= 0; p--)
            {
                var v = Slot(key, p);
                if (v == Close)
                {
                    depth++;
                }
                else if (v == Open && depth-- == 0)
                {
                    return p;
                }
            }
        }
        throw new InvalidOperationException("unbalanced frontier");
    }

    /// <summary>Walks back from the empty final frontier, picking at every tile a wiring that came from a live position.</summary>
    private Solution Rebuild()
    {
        var wiring = new int[_board.CellCount];
        var target = 0UL;
        for (var t = _layers.Count - 1; t >= 1; t--)
        {
            var cell = t - 1;
            int row = cell / _n, col = cell % _n;
            var previous = _layers[t - 1];
            var found = false;
            for (var i = 0; i < previous.Count && !found; i++)
            {
                var key = previous.Keys[i];
                if (col == 0 && row > 0)
                {
                    if (Slot(key, _n) != 0)
                    {
                        continue;
                    }
                    key <<= Bits;
                }
                var ways = Step(key, row, col);
                for (var w = 0; w < ways && !found; w++)
                {
                    if (_outKeys[w] == target)
                    {
                        found = true;
                        wiring[cell] = _outWiring[w];
                        target = previous.Keys[i];
                    }
                }
            }
            if (!found)
            {
                throw new InvalidOperationException("frontier history is inconsistent");
            }
        }
        return ToSolution(wiring);
    }

    private Solution ToSolution(int[] wiring)
    {
        // A tile's "up" is the next tile's "down" and its "right" the next tile's "left"; gather both views.
        var links = new List<int>[_board.CellCount];
        for (var cell = 0; cell < links.Length; cell++)
        {
            links[cell] = [];
        }
        for (var cell = 0; cell < wiring.Length; cell++)
        {
            if ((wiring[cell] & 4) != 0)
            {
                links[cell].Add(cell + _n);
                links[cell + _n].Add(cell);
            }
            if ((wiring[cell] & 8) != 0)
            {
                links[cell].Add(cell + 1);
                links[cell + 1].Add(cell);
            }
        }
        var paths = new List<IReadOnlyList<int>>();
        foreach (var pair in _board.Pairs)
        {
            var path = new List<int> { pair.First };
            int previous = -1, at = pair.First;
            while (at != pair.Second)
            {
                var next = links[at].First(x => x != previous);
                previous = at;
                at = next;
                path.Add(at);
            }
            paths.Add(path);
        }
        return new Solution(_board, paths);
    }
}
