using Linkline.EndToEnd.Support;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;

namespace Linkline.EndToEnd.Journey;

/// <summary>
/// The shipped levels as the game walks them: which map a level number plays, and that map's solution from the
/// puzzle solver as paths of board coordinates (mirrored maps flipped as the game flips them).
/// </summary>
public sealed class ShippedLevels
{
    private readonly LevelSequence _sequence;
    private readonly ColorTable _table;

    public ShippedLevels()
    {
        var root = Repository.Root;
        _sequence = LevelSequenceFile.Load(Path.Combine(root, LevelSequenceFile.DefaultFile), root);
        _table = ShippedColors.Table;
    }

    /// <summary>The board a normal level plays, walking the sequence as the level flow does (levels from 1).</summary>
    public (MapType Type, int Index, bool Mirror) Level(int level)
    {
        var (entry, image) = _sequence.Locate(level);
        return (entry.Type, image, entry.IsMirror);
    }

    /// <summary>The paths that solve a board, node to node, as (column, row) on the board the game builds.</summary>
    public List<List<(int Column, int Row)>> Solution(MapType type, int index, bool mirror)
    {
        var path = Path.Combine(Repository.Root, _sequence.MapsOf(type)[index]);
        var board = MapImage.Read(path, _table);
        var solution = Solver.Solve(board).First ?? throw new InvalidOperationException($"{path} has no solution");
        var size = board.Size;
        return solution.Paths
            .Select(p => p.Select(cell => (mirror ? size - 1 - board.Column(cell) : board.Column(cell), board.Row(cell))).ToList())
            .ToList();
    }

    /// <summary>The colour the window shows for the node at the start of a path.</summary>
    public Rgb NodeColour(MapType type, int index, (int Column, int Row) node, bool mirror)
    {
        var board = MapImage.Read(Path.Combine(Repository.Root, _sequence.MapsOf(type)[index]), _table);
        var column = mirror ? board.Size - 1 - node.Column : node.Column;
        var cell = board.Index(column, node.Row);
        var pair = board.Pairs.Single(p => p.First == cell || p.Second == cell);
        return Rgb.FromHex(_table[pair.Color].Display.ToHex());
    }
}
