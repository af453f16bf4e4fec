using Linkline.Puzzle;
using Linkline.Puzzle.Codes;

namespace Linkline.Game.Board;

public sealed partial class BoardBuilder
{
    /// <summary>The code of the board as built (mirrored when it is); null when its nodes make no board a code can hold.</summary>
    public string? Code { get; private set; }

    private static string? CodeOf(int size, PathType?[] nodes)
    {
        var pairs = new List<NodePair>();
        foreach (var color in nodes.OfType<PathType>().Distinct())
        {
            var cells = Enumerable.Range(0, nodes.Length).Where(i => nodes[i] == color).ToList();
            if (cells.Count != 2)
            {
                return null;
            }
            pairs.Add(new NodePair(color, cells[0], cells[1]));
        }
        if (pairs.Count == 0)
        {
            return null;
        }
        try
        {
            return PuzzleCode.Encode(new Linkline.Puzzle.Board(size, pairs));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
