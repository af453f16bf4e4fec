using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

/// <summary>Boards being made, drawn as text, top row first: "A" is the first colour, "B" the second, "." empty.</summary>
internal static class Drafts
{
    public static Draft Parse(params string[] rows)
    {
        var n = rows.Length;
        var nodes = new List<KeyValuePair<int, PathType>>();
        for (var r = 0; r < n; r++)
        {
            for (var c = 0; c < n; c++)
            {
                if (rows[r][c] != '.')
                {
                    nodes.Add(KeyValuePair.Create((n - 1 - r) * n + c, (PathType)(rows[r][c] - 'A')));
                }
            }
        }
        return new Draft(n, nodes);
    }
}
