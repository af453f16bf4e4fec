using System.Numerics;
using System.Runtime.CompilerServices;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// Frontier positions with their solution counts for one layer (open addressing, linear probing).
/// Two of them are swapped layer after layer, so a count allocates only while its layers still grow.
/// </summary>
internal sealed class FrontierMap<TKey>
    where TKey : unmanaged, IBinaryInteger<TKey>, IUnsignedNumber<TKey>
{
    private TKey[] _keys;
    private byte[] _counts;
    private int[] _used;
    private int _mask;

    public FrontierMap(int capacity)
    {
        var size = 16;
        while (size < capacity * 2)
        {
            size <<= 1;
        }
        _keys = new TKey[size];
        _counts = new byte[size];
        _used = new int[size / 2 + 1];
        _mask = size - 1;
    }

    public int Count { get; private set; }

    /// <summary>The key of the position added <paramref name="n"/>-th.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TKey KeyAt(int n) => _keys[_used[n]];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int CountAt(int n) => _counts[_used[n]];

    /// <summary>Empties the map, touching only the slots in use: tables stay large after a wide layer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            _counts[_used[i]] = 0;
        }
        Count = 0;
    }

    /// <summary>Adds ways to a position; counts stop at <paramref name="cap"/>, all we need to know.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(TKey key, int count, int cap)
    {
        if ((Count + 1) * 2 > _keys.Length)
        {
            Grow();
        }
        var i = Hash(key) & _mask;
        while (_counts[i] != 0)
        {
            if (_keys[i] == key)
            {
                _counts[i] = (byte)Math.Min(cap, _counts[i] + count);
                return;
            }
            i = (i + 1) & _mask;
        }
        _keys[i] = key;
        _counts[i] = (byte)Math.Min(cap, count);
        _used[Count++] = i;
    }

    /// <summary>The ways to reach a position, 0 when it is not held.</summary>
    public int CountOf(TKey key)
    {
        var i = Hash(key) & _mask;
        while (_counts[i] != 0)
        {
            if (_keys[i] == key)
            {
                return _counts[i];
            }
            i = (i + 1) & _mask;
        }
        return 0;
    }

    /// <summary>The keys in the order they were first added, for walking back through the layers.</summary>
    public TKey[] Keys()
    {
        var keys = new TKey[Count];
        for (var n = 0; n < Count; n++)
        {
            keys[n] = _keys[_used[n]];
        }
        return keys;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Hash(TKey key)
    {
        var x = ulong.CreateTruncating(key);
        if (typeof(TKey) == typeof(UInt128))
        {
            x ^= ulong.CreateTruncating(key >>> 64) * 0x9E3779B97F4A7C15UL;
        }
        x ^= x >> 33;
        x *= 0xFF51AFD7ED558CCDUL;
        x ^= x >> 33;
        return (int)x;
    }

    private void Grow()
    {
        var oldKeys = _keys;
        var oldCounts = _counts;
        var oldUsed = _used;
        var oldCount = Count;
        _keys = new TKey[oldKeys.Length * 2];
        _counts = new byte[oldKeys.Length * 2];
        _used = new int[oldKeys.Length + 1];
        _mask = _keys.Length - 1;
        Count = 0;
        // Re-adding keeps the order of first insertion, so a layer comes out the same whatever its table size.
        for (var i = 0; i < oldCount; i++)
        {
            Add(oldKeys[oldUsed[i]], oldCounts[oldUsed[i]], byte.MaxValue);
        }
    }
}
