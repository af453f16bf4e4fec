namespace Linkline.Puzzle.Solving;

/// <summary>
/// Random 128-bit keys for hashing search positions. Two positions that hash alike are taken as the
/// same; with 128 bits the chance of a false match over millions of positions is below 1e-25.
/// </summary>
internal sealed class ZobristKeys
{
    private const int Shades = PathTypes.Count + 1;

    private readonly UInt128[] _occ;
    private readonly UInt128[] _head;
    private readonly UInt128[] _done;

    public ZobristKeys(int cells)
    {
        var rng = new SeededRandom(0x5EED_2B1D_0F_F10E);
        UInt128 Next() => new(rng.NextUInt64(), rng.NextUInt64());
        _occ = new UInt128[cells * Shades];
        _head = new UInt128[cells * PathTypes.Count * 2];
        _done = new UInt128[PathTypes.Count];
        for (var i = 0; i < _occ.Length; i++)
        {
            _occ[i] = Next();
        }
        for (var i = 0; i < _head.Length; i++)
        {
            _head[i] = Next();
        }
        for (var i = 0; i < _done.Length; i++)
        {
            _done[i] = Next();
        }
    }

    public UInt128 Of(SearchState s)
    {
        UInt128 key = 0;
        var occ = s.Occ;
        for (var cell = 0; cell < occ.Length; cell++)
        {
            key ^= _occ[cell * Shades + occ[cell] + 1];
        }
        var head = s.Head;
        for (var slot = 0; slot < head.Length; slot++)
        {
            key ^= _head[head[slot] * PathTypes.Count * 2 + slot];
        }
        for (var c = 0; c < PathTypes.Count; c++)
        {
            if ((s.Done & (1 << c)) != 0)
            {
                key ^= _done[c];
            }
        }
        return key;
    }
}
