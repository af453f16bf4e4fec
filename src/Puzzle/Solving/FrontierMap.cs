namespace Linkline.Puzzle.Solving;

/// <summary>Frontier positions with their solution counts while a layer is being built (open addressing).</summary>
internal sealed class FrontierMap
{
    private ulong[] _keys;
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
        _keys = new ulong[size];
        _counts = new byte[size];
        _used = new int[size / 2 + 1];
        _mask = size - 1;
    }

    public int Count { get; private set; }

    /// <summary>Empties the map, touching only the slots in use: tables stay large after a wide layer.</summary>
    public void Clear()
    {
        for (var i = 0; i < Count; i++)
        {
            _counts[_used[i]] = 0;
        }
        Count = 0;
    }

    /// <summary>Adds ways to a position; counts stop at <paramref name="cap"/>, all we need to know.</summary>
    public void Add(ulong key, int count, int cap)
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

    public FrontierLayer Compacted()
    {
        var keys = new ulong[Count];
        var counts = new byte[Count];
        for (var n = 0; n < Count; n++)
        {
            keys[n] = _keys[_used[n]];
            counts[n] = _counts[_used[n]];
        }
        return new FrontierLayer(keys, counts);
    }

    private static int Hash(ulong key)
    {
        key ^= key >> 33;
        key *= 0xFF51AFD7ED558CCDUL;
        key ^= key >> 33;
        return (int)key;
    }

    private void Grow()
    {
        var oldKeys = _keys;
        var oldCounts = _counts;
        var oldUsed = _used;
        var oldCount = Count;
        _keys = new ulong[oldKeys.Length * 2];
        _counts = new byte[oldKeys.Length * 2];
        _used = new int[oldKeys.Length + 1];
        _mask = _keys.Length - 1;
        Count = 0;
        // Re-adding keeps the order of first insertion, so the layer comes out the same.
        for (var i = 0; i < oldCount; i++)
        {
            Add(oldKeys[oldUsed[i]], oldCounts[oldUsed[i]], byte.MaxValue);
        }
    }
}
