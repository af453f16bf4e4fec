/*
 * Writes a solution as lines of characters. Draw gives the pairs letters and collects the links
 * between cells, then goes from the top row down, writing a line of tiles and, except after the
 * bottom row, a line of vertical links. A key from letters to colours closes the text.
 */
using System.Text;
using Linkline.Puzzle;

namespace Linkline.LevelForge.Drawing;

/// <summary>
/// A solution as text: one letter per colour (capital on its nodes), "-" and "|" where the path runs
/// between two tiles, top row first as on screen.
/// </summary>
public static class TextArt
{
    public static string Draw(Solution solution)
    {
        var board = solution.Board;
        var n = board.Size;
        // Letters follow the order of the pairs, as does the key at the end. ToDictionary throws
        // on a repeated key, so two pairs must not share a colour.
        var letterOf = board.Pairs.Select((p, i) => (p.Color, Letter: (char)('a' + i))).ToDictionary(x => x.Color, x => x.Letter);
        var linked = new HashSet<(int, int)>();
        foreach (var (from, to) in solution.Links())
        {
            // The smaller cell goes first, so a step from 7 to 6 is found as (6, 7) whichever way
            // the path runs.
            linked.Add((Math.Min(from, to), Math.Max(from, to)));
        }
        var nodes = board.NodeGrid();
        var text = new StringBuilder();
        for (var row = n - 1; row >= 0; row--)
        {
            for (var col = 0; col < n; col++)
            {
                var cell = board.Index(col, row);
                var color = solution.ColorAt(cell);
                var letter = color is { } c ? letterOf[c] : '.';
                text.Append(nodes[cell] is not null ? char.ToUpperInvariant(letter) : letter);
                if (col < n - 1)
                {
                    text.Append(linked.Contains((cell, cell + 1)) ? '-' : ' ');
                }
            }
            text.AppendLine();
            if (row > 0)
            {
                for (var col = 0; col < n; col++)
                {
                    var cell = board.Index(col, row);
                    // Cells count along the rows from the bottom, so cell - n is the tile below:
                    // with n = 5, cell 7 lies above cell 2 and to the left of cell 8.
                    text.Append(linked.Contains((cell - n, cell)) ? '|' : ' ');
                    if (col < n - 1)
                    {
                        text.Append(' ');
                    }
                }
                text.AppendLine();
            }
        }
        text.Append("key: ").AppendJoin(", ", board.Pairs.Select((p, i) => $"{(char)('A' + i)} {p.Color}")).AppendLine();
        return text.ToString();
    }
}
