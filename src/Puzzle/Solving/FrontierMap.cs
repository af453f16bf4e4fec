namespace Linkline.Puzzle.Solving;

/// <summary>Frontier positions with their solution counts while a layer is being built (open addressing).</summary>
internal sealed class FrontierMap
{
    private ulong[] _keys;
    private byte[] _counts;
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
        _mask = size - 1;
    }

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(_counts);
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
        Count++;
    }

    public FrontierLayer Compacted()
    {
        var keys = new ulong[Count];
        var counts = new byte[Count];
        var n = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            if (_counts[i] != 0)
            {
                keys[n] = _keys[i];
                counts[n] = _counts[i];
                n++;
            }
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
        _keys = new ulong[oldKeys.Length * 2];
        _counts = new byte[oldKeys.Length * 2];
        _mask = _keys.Length - 1;
        Count = 0;
        for (var i = 0; i < oldKeys.Length; i++)
        {
            if (oldCounts[i] != 0)
            {
                Add(oldKeys[i], oldCounts[i], byte.MaxValue);
            }
        }
    }
}
