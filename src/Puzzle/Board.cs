namespace Linkline.Puzzle;

/// <summary>
/// A square puzzle: its size and the node pairs. Cells are numbered row by row from the bottom-left
/// corner, index = row * size + column, so row 0 is the bottom row as on screen.
/// </summary>
public sealed class Board
{
    /// <summary>The smallest board: one pair of nodes needs two tiles.</summary>
    public const int MinSize = 2;

    public const int MaxSize = 20;

    /// <summary>
    /// Colours a board may carry. Map images stop at the twelve of the colour table; the solver and
    /// generator take more, for measuring on large boards.
    /// </summary>
    public const int MaxColors = 24;

    public Board(int size, IReadOnlyList<NodePair> pairs)
    {
        if (size is < MinSize or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"boards are {MinSize} to {MaxSize} tiles a side");
        }
        if (pairs.Count > MaxColors)
        {
            throw new ArgumentException($"at most {MaxColors} colours, got {pairs.Count}", nameof(pairs));
        }
        Size = size;
        Pairs = pairs;
        var seenColor = new HashSet<PathType>();
        var seenCell = new HashSet<int>();
        foreach (var pair in pairs)
        {
            if (!seenColor.Add(pair.Color))
            {
                throw new ArgumentException($"{pair.Color} has more than one pair", nameof(pairs));
            }
            foreach (var cell in new[] { pair.First, pair.Second })
            {
                if (cell < 0 || cell >= CellCount || !seenCell.Add(cell))
                {
                    throw new ArgumentException($"{pair.Color}: cell {cell} is outside the board or taken twice", nameof(pairs));
                }
            }
        }
    }

    public int Size { get; }

    public int CellCount => Size * Size;

    public IReadOnlyList<NodePair> Pairs { get; }

    public int Index(int column, int row) => row * Size + column;

    public int Column(int cell) => cell % Size;

    public int Row(int cell) => cell / Size;

    public bool AreNeighbours(int a, int b)
    {
        int ca = Column(a), ra = Row(a), cb = Column(b), rb = Row(b);
        return Math.Abs(ca - cb) + Math.Abs(ra - rb) == 1;
    }

    /// <summary>The orthogonal neighbours of a cell inside the board.</summary>
    public IEnumerable<int> Neighbours(int cell)
    {
        int c = Column(cell), r = Row(cell);
        if (c > 0)
        {
            yield return cell - 1;
        }
        if (c < Size - 1)
        {
            yield return cell + 1;
        }
        if (r > 0)
        {
            yield return cell - Size;
        }
        if (r < Size - 1)
        {
            yield return cell + Size;
        }
    }

    /// <summary>The node colour at every cell, null where there is no node.</summary>
    public PathType?[] NodeGrid()
    {
        var grid = new PathType?[CellCount];
        foreach (var pair in Pairs)
        {
            grid[pair.First] = pair.Color;
            grid[pair.Second] = pair.Color;
        }
        return grid;
    }

    /// <summary>The same puzzle flipped left to right, as a mirrored level shows it.</summary>
    public Board Mirrored()
    {
        int Flip(int cell) => Index(Size - 1 - Column(cell), Row(cell));
        return new Board(Size, Pairs.Select(p => p with { First = Flip(p.First), Second = Flip(p.Second) }).ToList());
    }
}
