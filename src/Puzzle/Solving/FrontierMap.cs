using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// Frontier positions with their solution counts for one layer. Positions lie packed in the order they
/// were first added, so walking a layer reads memory straight through; a table of small entries (open
/// addressing, linear probing) finds them, each entry holding part of the hash so that most probes of
/// a foreign position never touch its key. Two maps are swapped layer after layer, so a count allocates
/// only while its layers still grow.
/// </summary>
internal sealed class FrontierMap<TKey>
    where TKey : unmanaged, IBinaryInteger<TKey>, IUnsignedNumber<TKey>
{
    private TKey[] _keys;
    private byte[] _counts;
    private int[] _slotOf;

    // Empty is 0; otherwise the hash's high half above the position's index plus one.
    private ulong[] _table;
    private int _mask;

    // Positions waiting to go in, oldest first, while the table lines they will probe are fetched.
    private const int Ahead = 8;
    private readonly TKey[] _waitingKeys = new TKey[Ahead];
    private readonly ulong[] _waitingHashes = new ulong[Ahead];
    private readonly int[] _waitingCounts = new int[Ahead];
    private int _waited;
    private readonly BudgetMeter _meter;

    public FrontierMap(int capacity, BudgetMeter? meter = null)
    {
        _meter = meter ?? BudgetMeter.Unlimited();
        var size = 16;
        while (size < capacity * 2)
        {
            size <<= 1;
        }
        Bytes = BytesFor(size);
        _meter.Claim(Bytes);
        _table = new ulong[size];
        _keys = new TKey[size / 2 + 1];
        _counts = new byte[size / 2 + 1];
        _slotOf = new int[size / 2 + 1];
        _mask = size - 1;
    }

    public int Count { get; private set; }

    /// <summary>Bytes of the map's tables, as claimed from its meter.</summary>
    public long Bytes { get; private set; }

    private static unsafe long BytesFor(int tableSize) =>
        tableSize * 8L + (tableSize / 2 + 1) * (long)(sizeof(TKey) + 1 + sizeof(int));

    /// <summary>Gives the map's memory back; the map is not used again.</summary>
    public void Drop()
    {
        _table = [];
        _keys = [];
        _counts = [];
        _slotOf = [];
        _meter.Release(Bytes);
        Bytes = 0;
        Count = 0;
    }

    /// <summary>The key of the position added <paramref name="n"/>-th.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TKey KeyAt(int n) => _keys[n];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CountAt(int n) => _counts[n];

    /// <summary>Empties the map, touching only the entries in use: tables stay large after a wide layer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            _table[_slotOf[i]] = 0;
        }
        Count = 0;
        _waited = 0;
    }

    /// <summary>Adds ways to a position; counts stop at <paramref name="cap"/>, all we need to know.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(TKey key, int count, int cap) => Insert(key, Hash(key), count, cap);

    /// <summary>
    /// Adds ways to a position a little later: the table line it will probe is fetched meanwhile, since
    /// a wide layer's table outgrows the caches and every probe would otherwise wait on memory. The
    /// positions go in in the order given; <see cref="Settle"/> adds those still waiting.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddSoon(TKey key, int count, int cap)
    {
        var hash = Hash(key);
        var at = _waited & (Ahead - 1);
        if (_waited >= Ahead)
        {
            Insert(_waitingKeys[at], _waitingHashes[at], _waitingCounts[at], cap);
        }
        _waitingKeys[at] = key;
        _waitingHashes[at] = hash;
        _waitingCounts[at] = count;
        _waited++;
        Fetch((int)hash & _mask);
    }

    /// <summary>Adds every position still waiting from <see cref="AddSoon"/>.</summary>
    public void Settle(int cap)
    {
        for (var k = Math.Max(0, _waited - Ahead); k < _waited; k++)
        {
            var at = k & (Ahead - 1);
            Insert(_waitingKeys[at], _waitingHashes[at], _waitingCounts[at], cap);
        }
        _waited = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe void Fetch(int slot)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0(Unsafe.AsPointer(ref _table[slot]));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Insert(TKey key, ulong hash, int count, int cap)
    {
        if ((Count + 1) * 2 > _table.Length)
        {
            Grow();
        }
        var tag = hash & 0xFFFF_FFFF_0000_0000UL;
        var i = (int)hash & _mask;
        ulong entry;
        while ((entry = _table[i]) != 0)
        {
            if ((entry & 0xFFFF_FFFF_0000_0000UL) == tag)
            {
                var n = (int)(uint)entry - 1;
                if (_keys[n] == key)
                {
                    _counts[n] = (byte)Math.Min(cap, _counts[n] + count);
                    return;
                }
            }
            i = (i + 1) & _mask;
        }
        Append(key, (byte)Math.Min(cap, count), tag, i);
    }

    /// <summary>The ways to reach a position, 0 when it is not held.</summary>
    public int CountOf(TKey key)
    {
        var n = IndexOf(key);
        return n < 0 ? 0 : _counts[n];
    }

    /// <summary>The keys in the order they were first added, for walking back through the layers.</summary>
    public TKey[] Keys()
    {
        // Every element is written at once; zeroing a layer's worth first would only cost time.
        var keys = GC.AllocateUninitializedArray<TKey>(Count);
        _keys.AsSpan(0, Count).CopyTo(keys);
        return keys;
    }

    private int IndexOf(TKey key)
    {
        var hash = Hash(key);
        var tag = hash & 0xFFFF_FFFF_0000_0000UL;
        var i = (int)hash & _mask;
        ulong entry;
        while ((entry = _table[i]) != 0)
        {
            var n = (int)(uint)entry - 1;
            if ((entry & 0xFFFF_FFFF_0000_0000UL) == tag && _keys[n] == key)
            {
                return n;
            }
            i = (i + 1) & _mask;
        }
        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Append(TKey key, byte count, ulong tag, int slot)
    {
        var n = Count++;
        _table[slot] = tag | (uint)(n + 1);
        _keys[n] = key;
        _counts[n] = count;
        _slotOf[n] = slot;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Hash(TKey key)
    {
        var x = ulong.CreateTruncating(key);
        if (typeof(TKey) == typeof(UInt128))
        {
            x ^= ulong.CreateTruncating(key >>> 64) * 0x9E3779B97F4A7C15UL;
        }
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        return x;
    }

    /// <summary>
    /// Doubles the table. Old and new arrays live together while the positions are copied, so both are
    /// claimed; a claim refused leaves the map as it was.
    /// </summary>
    private void Grow()
    {
        var grown = BytesFor(_table.Length * 2);
        _meter.Claim(grown);
        var old = Bytes;
        _table = new ulong[_table.Length * 2];
        _mask = _table.Length - 1;
        var room = _table.Length / 2 + 1;
        Array.Resize(ref _keys, room);
        Array.Resize(ref _counts, room);
        Array.Resize(ref _slotOf, room);
        // The packed positions keep their order; only the table is laid out anew.
        for (var n = 0; n < Count; n++)
        {
            var hash = Hash(_keys[n]);
            var i = (int)hash & _mask;
            while (_table[i] != 0)
            {
                i = (i + 1) & _mask;
            }
            _table[i] = (hash & 0xFFFF_FFFF_0000_0000UL) | (uint)(n + 1);
            _slotOf[n] = i;
        }
        _meter.Release(old);
        Bytes = grown;
    }
}
