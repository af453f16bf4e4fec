namespace Linkline.Puzzle.Solving.Clauses;

/// <summary>
/// A board as clauses: one variable per tile and colour, one per pair of neighbouring tiles (true when
/// a path steps between them). Every tile has one colour, a node one link and any other tile two, and
/// linked tiles share their colour. What the clauses let through besides the solutions are closed
/// loops of ordinary tiles; <see cref="LoopGuard"/> forbids those while the search runs.
/// </summary>
internal sealed class LinkFormula
{
    private readonly Board _board;
    private readonly int _colors;
    private readonly int[] _rightLink;
    private readonly int[] _upLink;

    public LinkFormula(Board board)
    {
        _board = board;
        _colors = board.Pairs.Count;
        int n = board.Size, cells = board.CellCount;
        _rightLink = new int[cells];
        _upLink = new int[cells];
        var next = cells * _colors;
        for (var cell = 0; cell < cells; cell++)
        {
            _rightLink[cell] = board.Column(cell) < n - 1 ? next++ : -1;
            _upLink[cell] = board.Row(cell) < n - 1 ? next++ : -1;
        }
        Solver = new ClauseSolver(next);
        Guard = new LoopGuard(this);
        Solver.Theory = Guard;
        Build();
    }

    public Board Board => _board;

    public ClauseSolver Solver { get; }

    public LoopGuard Guard { get; }

    /// <summary>The link variable between two tiles, or -1 when they are not neighbours.</summary>
    public int LinkBetween(int a, int b)
    {
        if (a > b)
        {
            (a, b) = (b, a);
        }
        var n = _board.Size;
        if (b == a + 1 && _board.Row(a) == _board.Row(b))
        {
            return _rightLink[a];
        }
        return b == a + n ? _upLink[a] : -1;
    }

    /// <summary>The two tiles of a link variable, or null for a colour variable.</summary>
    public (int A, int B)? TilesOf(int var)
    {
        var first = _board.CellCount * _colors;
        if (var < first)
        {
            return null;
        }
        // Links are numbered tile by tile, the right one before the upper one.
        var cell = LinkOwner[var - first];
        return _rightLink[cell] == var ? (cell, cell + 1) : (cell, cell + _board.Size);
    }

    private int[] LinkOwner { get; set; } = [];

    /// <summary>The links of a tile that exist on the board.</summary>
    public IEnumerable<int> LinksOf(int cell)
    {
        var n = _board.Size;
        if (_rightLink[cell] >= 0)
        {
            yield return _rightLink[cell];
        }
        if (_upLink[cell] >= 0)
        {
            yield return _upLink[cell];
        }
        if (_board.Column(cell) > 0)
        {
            yield return _rightLink[cell - 1];
        }
        if (_board.Row(cell) > 0)
        {
            yield return _upLink[cell - n];
        }
    }

    private int ColorVar(int cell, int color) => cell * _colors + color;

    private void Build()
    {
        var first = _board.CellCount * _colors;
        LinkOwner = new int[Solver.VariableCount - first];
        for (var cell = 0; cell < _board.CellCount; cell++)
        {
            foreach (var link in new[] { _rightLink[cell], _upLink[cell] }.Where(l => l >= 0))
            {
                LinkOwner[link - first] = cell;
            }
        }
        var nodeColor = new int[_board.CellCount];
        Array.Fill(nodeColor, -1);
        for (var c = 0; c < _colors; c++)
        {
            nodeColor[_board.Pairs[c].First] = c;
            nodeColor[_board.Pairs[c].Second] = c;
        }
        for (var cell = 0; cell < _board.CellCount; cell++)
        {
            if (nodeColor[cell] >= 0)
            {
                Add(ClauseSolver.Pos(ColorVar(cell, nodeColor[cell])));
                for (var c = 0; c < _colors; c++)
                {
                    if (c != nodeColor[cell])
                    {
                        Add(ClauseSolver.Neg(ColorVar(cell, c)));
                    }
                }
            }
            else
            {
                ExactlyOne(Enumerable.Range(0, _colors).Select(c => ColorVar(cell, c)).ToArray());
            }
            var links = LinksOf(cell).ToArray();
            Degree(links, nodeColor[cell] >= 0 ? 1 : 2);
        }
        for (var cell = 0; cell < _board.CellCount; cell++)
        {
            foreach (var (link, other) in new[] { (_rightLink[cell], cell + 1), (_upLink[cell], cell + _board.Size) })
            {
                if (link < 0)
                {
                    continue;
                }
                for (var c = 0; c < _colors; c++)
                {
                    // A link carries one colour: each end's colour is the other's.
                    Add(ClauseSolver.Neg(link), ClauseSolver.Neg(ColorVar(cell, c)), ClauseSolver.Pos(ColorVar(other, c)));
                    Add(ClauseSolver.Neg(link), ClauseSolver.Neg(ColorVar(other, c)), ClauseSolver.Pos(ColorVar(cell, c)));
                }
            }
        }
        // Only links are chosen: once they are all set, every chain runs from node to node and its colour follows.
        for (var v = 0; v < first; v++)
        {
            Solver.NeverChoose(v);
        }
    }

    // Exactly `wanted` of the links hold: among any (count - wanted + 1) one holds, among any (wanted + 1) one does not.
    private void Degree(int[] links, int wanted)
    {
        foreach (var subset in Subsets(links, links.Length - wanted + 1))
        {
            Add(subset.Select(ClauseSolver.Pos).ToArray());
        }
        foreach (var subset in Subsets(links, wanted + 1))
        {
            Add(subset.Select(ClauseSolver.Neg).ToArray());
        }
    }

    private static IEnumerable<int[]> Subsets(int[] items, int size)
    {
        if (size <= 0 || size > items.Length)
        {
            yield break;
        }
        for (var mask = 0; mask < 1 << items.Length; mask++)
        {
            if (int.PopCount(mask) == size)
            {
                yield return items.Where((_, i) => (mask & (1 << i)) != 0).ToArray();
            }
        }
    }

    private void ExactlyOne(int[] vars)
    {
        Add(vars.Select(ClauseSolver.Pos).ToArray());
        for (var i = 0; i < vars.Length; i++)
        {
            for (var j = i + 1; j < vars.Length; j++)
            {
                Add(ClauseSolver.Neg(vars[i]), ClauseSolver.Neg(vars[j]));
            }
        }
    }

    private void Add(params int[] literals) => Solver.AddClause(literals);

    /// <summary>The paths of the solver's current values, one per pair from its first node to its second.</summary>
    public Solution Read()
    {
        var paths = new List<IReadOnlyList<int>>();
        foreach (var pair in _board.Pairs)
        {
            var path = new List<int> { pair.First };
            var previous = -1;
            var cell = pair.First;
            while (cell != pair.Second)
            {
                var step = LinksOf(cell).Select(TilesOfLink).First(t => Solver.IsTrue(t.Link) && Other(t, cell) != previous);
                previous = cell;
                cell = Other(step, cell);
                path.Add(cell);
            }
            paths.Add(path);
        }
        return new Solution(_board, paths);
    }

    /// <summary>A clause that every wiring but the current one meets.</summary>
    public int[] Excluding() =>
        Enumerable.Range(_board.CellCount * _colors, Solver.VariableCount - _board.CellCount * _colors)
            .Where(Solver.IsTrue)
            .Select(ClauseSolver.Neg)
            .ToArray();

    private (int Link, int A, int B) TilesOfLink(int link)
    {
        var (a, b) = TilesOf(link)!.Value;
        return (link, a, b);
    }

    private static int Other((int Link, int A, int B) step, int cell) => step.A == cell ? step.B : step.A;
}
