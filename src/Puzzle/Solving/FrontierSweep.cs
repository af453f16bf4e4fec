using System.Numerics;
using System.Runtime.CompilerServices;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// Counts solutions tile by tile, row by row, keeping only what the processed part tells the rest:
/// for every edge crossing the frontier, which partial path it belongs to. A partial path hanging from
/// a node carries that node's colour; one with both ends on the frontier is marked like a pair of
/// brackets (paths never cross, so brackets nest). Positions with the same frontier are merged and their
/// counts added, so the work depends on the board's width, not on how much a search would have to guess.
/// The frontier's slots are packed into <typeparamref name="TKey"/>, four or five bits each.
/// </summary>
internal sealed class FrontierSweep<TKey>
    where TKey : unmanaged, IBinaryInteger<TKey>, IUnsignedNumber<TKey>
{
    private readonly Board _board;
    private readonly int _n;
    private readonly int _cap;
    private readonly int _bits;
    private readonly TKey _slotMask;
    private readonly int _slotBits;

    // Per slot, the key with that slot cleared and every value placed there: a 128-bit shift by a
    // varying amount is a call, and a tile's step makes several.
    private readonly TKey[] _keep;
    private readonly TKey[] _placed;
    private readonly int _open;
    private readonly int _close;
    private readonly int[] _nodeShade;
    private readonly int[] _laterNode;
    private readonly int[] _earlierNode;

    // The second lowest bit of every slot: where a bracket mark shows.
    private readonly TKey _bracketBits;

    private readonly TKey[] _outKeys = new TKey[2];
    private readonly int[] _outWiring = new int[2];
    private int _outCount;
    private int _row;
    private readonly int[][] _rimColors;
    private readonly int[] _rimBoth;
    private readonly int[] _rimLater;
    private readonly List<TKey[]>? _history;
    private FrontierMap<TKey> _current;
    private FrontierMap<TKey> _next;
    private int _done;
    private readonly BudgetMeter _meter;
    private long _historyBytes;

    /// <param name="keepHistory">Keep every layer's positions, so a solution can be rebuilt afterwards.</param>
    /// <param name="meter">Where the sweep's tables claim their memory; a refused claim throws
    /// <see cref="ShareSpentException"/> and leaves the sweep where it was, so it may try again.</param>
    public FrontierSweep(Board board, int cap, int bits, bool keepHistory, BudgetMeter? meter = null)
    {
        _meter = meter ?? BudgetMeter.Unlimited();
        _current = new(64, _meter);
        _next = new(64, _meter);
        _board = board;
        _n = board.Size;
        _cap = cap;
        _bits = bits;
        _slotMask = (TKey.One << bits) - TKey.One;
        _slotBits = (1 << bits) - 1;
        _keep = new TKey[_n + 1];
        _placed = new TKey[(_n + 1) << bits];
        for (var p = 0; p <= _n; p++)
        {
            _keep[p] = ~(_slotMask << (p * bits));
            for (var v = 0; v <= _slotBits; v++)
            {
                _placed[(p << bits) + v] = TKey.CreateTruncating(v) << (p * bits);
            }
        }
        // The bracket marks take the two highest values, so one test finds whether a frontier holds any.
        _open = (1 << bits) - 2;
        _close = (1 << bits) - 1;
        for (var p = 0; p <= _n; p++)
        {
            _bracketBits |= TKey.One << (p * bits + 1);
        }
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
        (_rimColors, _rimBoth, _rimLater) = Rims();
        if (ShadeBalance.Holds(board))
        {
            _current.Add(TKey.Zero, 1, _cap);
        }
        _history = keepHistory ? [] : null;
        KeepLayer(_current);
    }

    /// <summary>Bytes the sweep holds: its two maps and the kept layers.</summary>
    public long Bytes => _current.Bytes + _next.Bytes + _historyBytes;

    /// <summary>Gives all the sweep's memory back; the sweep is not advanced again.</summary>
    public void Drop()
    {
        _current.Drop();
        _next.Drop();
        _history?.Clear();
        _meter.Release(_historyBytes);
        _historyBytes = 0;
    }

    private unsafe void KeepLayer(FrontierMap<TKey> layer)
    {
        if (_history is null)
        {
            return;
        }
        var bytes = (long)layer.Count * sizeof(TKey);
        _meter.Claim(bytes);
        _historyBytes += bytes;
        _history.Add(layer.Keys());
    }

    /// <summary>Frontier positions held over the whole count, a measure of the work done.</summary>
    public long States { get; private set; }

    /// <summary>The most positions held after one tile; what the count's memory grows with.</summary>
    public int Peak { get; private set; }

    /// <summary>Positions held after the last tile processed.</summary>
    public int Held => _current.Count;

    /// <summary>Tiles still to process.</summary>
    public int Remaining => _board.CellCount - _done;

    /// <summary>Every tile processed, or no position left alive.</summary>
    public bool Finished => _done == _board.CellCount || _current.Count == 0;

    /// <summary>Solutions found, up to the cap; only once <see cref="Finished"/>.</summary>
    public int Solutions => _done == _board.CellCount ? _current.CountOf(TKey.Zero) : 0;

    /// <summary>Processes the next tile: every live position goes on in each way the tile can be wired.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Advance()
    {
        int row = _done / _n, col = _done % _n;
        var current = _current;
        var next = _next;
        next.Clear();
        for (var i = 0; i < current.Count; i++)
        {
            if ((i & 0x3FFF) == 0x3FFF && _meter.Stopped)
            {
                throw new BudgetStoppedException();
            }
            var key = current.KeyAt(i);
            if (col == 0 && row > 0)
            {
                // Moving to a new row: the edge off the right border must be absent, and the
                // bottom edge of column 0 becomes the first slot after an empty left edge.
                if (Slot(key, _n) != 0)
                {
                    continue;
                }
                key <<= _bits;
            }
            var ways = Step(key, row, col);
            var count = current.CountAt(i);
            for (var w = 0; w < ways; w++)
            {
                next.AddSoon(_outKeys[w], count, _cap);
            }
        }
        next.Settle(_cap);
        // The layer is kept before anything moves on, so a refused claim leaves the sweep where it was.
        KeepLayer(next);
        (_current, _next) = (next, current);
        _done++;
        States += next.Count;
        Peak = Math.Max(Peak, next.Count);
    }

    /// <summary>The first solution, walked back from the empty final frontier; needs the kept history.</summary>
    public Solution? Solution()
    {
        if (_history is null)
        {
            throw new InvalidOperationException("the sweep kept no history");
        }
        return Solutions > 0 ? Rebuild() : null;
    }

    /// <summary>
    /// Per row being processed, the nodes on the board's edge two rows or more above it, in the order
    /// met going on from the frontier's right end: up the right edge, along the top to the left and
    /// down the left edge. That part of the unprocessed area is a plain rectangle, so each of its edge
    /// tiles lies on the rim exactly once. Also per row, as bit sets over colour values, the colours with
    /// both nodes on that rim and those with their later node on it.
    /// </summary>
    private (int[][] Colors, int[] Both, int[] Later) Rims()
    {
        var colors = new int[_n][];
        var both = new int[_n];
        var later = new int[_n];
        for (var r = 0; r < _n; r++)
        {
            var rim = new List<int>();
            if (r + 2 < _n)
            {
                for (var row = r + 2; row < _n; row++)
                {
                    rim.Add(row * _n + _n - 1);
                }
                for (var col = _n - 2; col >= 0; col--)
                {
                    rim.Add((_n - 1) * _n + col);
                }
                for (var row = _n - 2; row >= r + 2; row--)
                {
                    rim.Add(row * _n);
                }
            }
            colors[r] = rim.Where(cell => _nodeShade[cell] != 0).Select(cell => _nodeShade[cell]).ToArray();
            for (var c = 0; c < _laterNode.Length; c++)
            {
                var laterOn = rim.Contains(_laterNode[c]);
                later[r] |= laterOn ? 1 << (c + 1) : 0;
                both[r] |= laterOn && rim.Contains(_earlierNode[c]) ? 1 << (c + 1) : 0;
            }
        }
        return (colors, both, later);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool HasBracket(TKey key)
    {
        var high = key & (key >>> 1) & (key >>> 2);
        if (_bits == 5)
        {
            high &= key >>> 3;
        }
        return (high & _bracketBits) != TKey.Zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Slot(TKey key, int index)
    {
        var at = index * _bits;
        if (typeof(TKey) != typeof(UInt128) || at + _bits <= 64)
        {
            return (int)(ulong.CreateTruncating(key) >> at) & _slotBits;
        }
        var high = ulong.CreateTruncating(key >>> 64);
        return at >= 64
            ? (int)(high >> (at - 64)) & _slotBits
            : (int)((ulong.CreateTruncating(key) >> at) | (high << (64 - at))) & _slotBits;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private TKey With(TKey key, int index, int value) => (key & _keep[index]) | _placed[(index << _bits) + value];

    /// <summary>
    /// Every way tile (col, row) can be wired given the frontier <paramref name="key"/>: slot col holds
    /// the edge from the left, slot col + 1 the edge from below; afterwards slot col holds the edge
    /// going up and slot col + 1 the edge going right. The new frontiers and the tile's wiring (bits:
    /// 1 left, 2 down, 4 up, 8 right) are left in <see cref="_outKeys"/> and <see cref="_outWiring"/>;
    /// returns how many ways there are (0 to 2).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Step(TKey key, int row, int col)
    {
        _outCount = 0;
        _row = row;
        StepInto(key, row, col);
        return _outCount;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <param name="moved">
    /// The step only carried an end on or closed a path: no end passed another, so the chords stand in
    /// the same order as in the planar frontier it came from, and the rim check is spared.
    /// </param>
    private void Emit(TKey key, int wiring, bool moved = false)
    {
        if (!moved && !Planar(key))
        {
            return;
        }
        _outKeys[_outCount] = key;
        _outWiring[_outCount] = wiring;
        _outCount++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StepInto(TKey key, int row, int col)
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
                Emit(cleared, inBits, moved: true);
            }
            else if (value >= _open)
            {
                Emit(With(cleared, Partner(key, at, value), shade), inBits);
            }
            return;
        }

        if (left != 0 && down != 0)
        {
            if (left < _open && down < _open)
            {
                if (left == down)
                {
                    Emit(cleared, 3, moved: true);
                }
                return;
            }
            if (left < _open)
            {
                Emit(With(cleared, Partner(key, col + 1, down), left), 3);
                return;
            }
            if (down < _open)
            {
                Emit(With(cleared, Partner(key, col, left), down), 3);
                return;
            }
            if (left == _open && down == _close)
            {
                // The two ends of one partial path: joining them closes a loop.
                return;
            }
            if (left == _close && down == _open)
            {
                Emit(cleared, 3);
            }
            else if (left == _open)
            {
                // "((": the partner of the inner one becomes the opening end of the joined path.
                Emit(With(cleared, Partner(key, col + 1, down), _open), 3);
            }
            else
            {
                // "))": the partner of the inner one becomes the closing end.
                Emit(With(cleared, Partner(key, col, left), _close), 3);
            }
            return;
        }
        if (left != 0 || down != 0)
        {
            var value = left != 0 ? left : down;
            if (canUp)
            {
                Emit(With(cleared, col, value), inBits | 4, moved: true);
            }
            if (canRight)
            {
                Emit(With(cleared, col + 1, value), inBits | 8, moved: true);
            }
            return;
        }
        if (canUp && canRight)
        {
            Emit(With(With(cleared, col, _open), col + 1, _close), 12);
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Planar(TKey key)
    {
        if (HasBracket(key))
        {
            return true;
        }
        Span<int> slots = stackalloc int[_n + 1];
        int once = 0, twice = 0;
        // Unpacked through two plain words: shifting a 128-bit key by a varying amount costs far more.
        var low = ulong.CreateTruncating(key);
        var high = typeof(TKey) == typeof(UInt128) ? ulong.CreateTruncating(key >>> 64) : 0UL;
        var mask = (1UL << _bits) - 1;
        var carry = 64 - _bits;
        for (var p = 0; p <= _n; p++)
        {
            var v = (int)(low & mask);
            low = (low >> _bits) | (high << carry);
            high >>= _bits;
            slots[p] = v;
            var bit = (1 << v) & ~1;
            twice |= once & bit;
            once |= bit;
        }
        // Chords: colours with both ends on the frontier, with one end there and the other node on the
        // rim, and with both nodes on the rim. A colour whose node lies elsewhere cannot cross anything.
        var chords = twice | (once & ~twice & _rimLater[_row]) | _rimBoth[_row];
        if ((chords & (chords - 1)) == 0)
        {
            return true;
        }
        Span<int> stack = stackalloc int[_n + 1 + _rimColors[_row].Length];
        var depth = 0;
        var opened = 0;
        foreach (var v in slots)
        {
            if (v != 0 && (chords >> v & 1) != 0 && !Nests(v, ref opened, stack, ref depth))
            {
                return false;
            }
        }
        foreach (var v in _rimColors[_row])
        {
            if ((chords >> v & 1) != 0 && !Nests(v, ref opened, stack, ref depth))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes the next end of chord <paramref name="v"/> in order: its first end opens it, its second must close the
    /// chord opened last, or two chords cross.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Nests(int v, ref int opened, Span<int> stack, ref int depth)
    {
        if ((opened >> v & 1) == 0)
        {
            opened |= 1 << v;
            stack[depth++] = v;
            return true;
        }
        return stack[--depth] == v;
    }

    /// <summary>The slot holding the other end of the bracketed partial path at <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Partner(TKey key, int at, int value)
    {
        var depth = 0;
        if (value == _open)
        {
            for (var p = at + 1; p <= _n; p++)
            {
                var v = Slot(key, p);
                if (v == _open)
                {
                    depth++;
                }
                else if (v == _close && depth-- == 0)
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
                if (v == _close)
                {
                    depth++;
                }
                else if (v == _open && depth-- == 0)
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
        var layers = _history!;
        var wiring = new int[_board.CellCount];
        var target = TKey.Zero;
        for (var t = layers.Count - 1; t >= 1; t--)
        {
            var cell = t - 1;
            int row = cell / _n, col = cell % _n;
            var previous = layers[t - 1];
            var found = false;
            for (var i = 0; i < previous.Length && !found; i++)
            {
                var key = previous[i];
                if (col == 0 && row > 0)
                {
                    if (Slot(key, _n) != 0)
                    {
                        continue;
                    }
                    key <<= _bits;
                }
                var ways = Step(key, row, col);
                for (var w = 0; w < ways && !found; w++)
                {
                    if (_outKeys[w] == target)
                    {
                        found = true;
                        wiring[cell] = _outWiring[w];
                        target = previous[i];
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
