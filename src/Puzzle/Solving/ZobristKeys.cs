namespace Linkline.Puzzle.Solving;

/// <summary>
/// Random 128-bit keys for hashing search positions. Two positions that hash alike are taken as the
/// same; with 128 bits the chance of a false match over millions of positions is below 1e-25.
/// </summary>
internal sealed class ZobristKeys
{
    private readonly UInt128[] _occ;
    private readonly UInt128[] _head;
    private readonly int _slots;

    public ZobristKeys(int cells, int colors)
    {
        _slots = colors * 2;
        var rng = new SeededRandom(0x5EED_2B1D_0F_F10E);
        UInt128 Next() => new(rng.NextUInt64(), rng.NextUInt64());
        _occ = new UInt128[cells];
        _head = new UInt128[cells * _slots];
        for (var i = 0; i < _occ.Length; i++)
        {
            _occ[i] = Next();
        }
        for (var i = 0; i < _head.Length; i++)
        {
            _head[i] = Next();
        }
    }

    /// <summary>
    /// The key of a position's future: which tiles are taken (not by whom: a finished stretch of path
    /// no longer matters) and where the open ends of each unfinished colour are.
    /// </summary>
    public UInt128 Of(SearchState s)
    {
        UInt128 key = 0;
        var occ = s.Occ;
        for (var cell = 0; cell < occ.Length; cell++)
        {
            if (occ[cell] != -1)
            {
                key ^= _occ[cell];
            }
        }
        var head = s.Head;
        for (var slot = 0; slot < head.Length; slot++)
        {
            if ((s.Done & (1 << (slot >> 1))) == 0)
            {
                key ^= _head[head[slot] * _slots + slot];
            }
        }
        return key;
    }
}
