namespace Linkline.Puzzle.Solving;

/// <summary>
/// The tiles to look at in the next pass of forced moves: each tile at most once per pass, in the
/// order they were noted.
/// </summary>
internal sealed class TileWatch
{
    private int[] _pending;
    private int[] _looking;
    private readonly int[] _notedIn;
    private int _count;
    private int _pass = 1;

    public TileWatch(int cells)
    {
        _pending = new int[cells];
        _looking = new int[cells];
        _notedIn = new int[cells];
    }

    public void Add(int cell)
    {
        if (_notedIn[cell] != _pass)
        {
            _notedIn[cell] = _pass;
            _pending[_count++] = cell;
        }
    }

    /// <summary>Forgets every noted tile.</summary>
    public void Clear()
    {
        _pass++;
        _count = 0;
    }

    /// <summary>Hands over the tiles noted so far and starts a fresh list for the next pass.</summary>
    public (int[] Cells, int Count) Turn()
    {
        (_pending, _looking) = (_looking, _pending);
        var count = _count;
        Clear();
        return (_looking, count);
    }
}
