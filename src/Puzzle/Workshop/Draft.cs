namespace Linkline.Puzzle.Workshop;

/// <summary>
/// A board being made: its size and the nodes placed so far, by cell (see <see cref="Board.Index"/>).
/// Unlike a <see cref="Board"/> it may hold a colour with only one node, while its second is still to come.
/// </summary>
public sealed class Draft
{
    public const int MinSize = 4;
    public const int MaxSize = 14;

    private readonly SortedDictionary<int, PathType> _nodes;

    public Draft(int size, IEnumerable<KeyValuePair<int, PathType>>? nodes = null)
    {
        if (size is < MinSize or > MaxSize)
        {
            throw new ArgumentOutOfRangeException(nameof(size), size, $"boards made here are {MinSize} to {MaxSize} tiles a side");
        }
        Size = size;
        _nodes = new SortedDictionary<int, PathType>();
        foreach (var (cell, color) in nodes ?? [])
        {
            if (cell < 0 || cell >= size * size)
            {
                throw new ArgumentOutOfRangeException(nameof(nodes), cell, "a node lies outside the board");
            }
            if (_nodes.Values.Count(c => c == color) == 2)
            {
                throw new ArgumentException($"{color} has more than two nodes", nameof(nodes));
            }
            _nodes.Add(cell, color);
        }
    }

    public int Size { get; }

    public int CellCount => Size * Size;

    /// <summary>Every node, in cell order.</summary>
    public IReadOnlyDictionary<int, PathType> Nodes => _nodes;

    public bool IsEmpty => _nodes.Count == 0;

    public static Draft FromBoard(Board board) =>
        new(board.Size, board.Pairs.SelectMany(p => new[] { KeyValuePair.Create(p.First, p.Color), KeyValuePair.Create(p.Second, p.Color) }));

    public PathType? ColorAt(int cell) => _nodes.TryGetValue(cell, out var color) ? color : null;

    /// <summary>Colours that have one node and wait for their second.</summary>
    public IReadOnlyList<PathType> LoneColors() =>
        _nodes.Values.GroupBy(c => c).Where(g => g.Count() == 1).Select(g => g.Key).Order().ToList();

    /// <summary>The colour a newly placed node takes: the one waiting for its second node, else the first unused.</summary>
    public PathType? NextColor()
    {
        if (LoneColors() is [var waiting, ..])
        {
            return waiting;
        }
        var used = _nodes.Values.ToHashSet();
        for (var i = 0; i < Board.MaxColors; i++)
        {
            if (!used.Contains((PathType)i))
            {
                return (PathType)i;
            }
        }
        return null;
    }

    public Draft With(int cell, PathType color) =>
        new(Size, _nodes.Where(n => n.Key != cell).Append(KeyValuePair.Create(cell, color)));

    public Draft Without(int cell) => new(Size, _nodes.Where(n => n.Key != cell));

    /// <summary>The board of the complete pairs, in colour order; colours with one node are left out.</summary>
    public Board PairedBoard()
    {
        var pairs = _nodes.GroupBy(n => n.Value)
            .Where(g => g.Count() == 2)
            .OrderBy(g => g.Key)
            .Select(g => new NodePair(g.Key, g.First().Key, g.Last().Key))
            .ToList();
        return new Board(Size, pairs);
    }
}
