namespace Linkline.Puzzle;

/// <summary>A filled board: one path per node pair, each from its first node to its second.</summary>
public sealed class Solution
{
    private readonly PathType?[] _colors;

    public Solution(Board board, IReadOnlyList<IReadOnlyList<int>> paths)
    {
        if (paths.Count != board.Pairs.Count)
        {
            throw new ArgumentException("one path per node pair", nameof(paths));
        }
        Board = board;
        Paths = paths;
        _colors = new PathType?[board.CellCount];
        for (var i = 0; i < paths.Count; i++)
        {
            foreach (var cell in paths[i])
            {
                _colors[cell] = board.Pairs[i].Color;
            }
        }
    }

    public Board Board { get; }

    /// <summary>Paths in the order of <see cref="Board.Pairs"/>.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Paths { get; }

    public PathType? ColorAt(int cell) => _colors[cell];

    public bool FillsBoard => _colors.All(c => c is not null);

    /// <summary>Every step of every path, as pairs of neighbouring cells.</summary>
    public IEnumerable<(int From, int To)> Links()
    {
        foreach (var path in Paths)
        {
            for (var i = 1; i < path.Count; i++)
            {
                yield return (path[i - 1], path[i]);
            }
        }
    }
}
