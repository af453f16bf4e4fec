namespace Linkline.Puzzle.Codes;

/// <summary>
/// A short text that holds a board itself, so it stays valid whatever makes the boards. After the side
/// comes every node in cell order (row 0 is the bottom row) as the number of empty tiles since the
/// previous node and its colour; a gap of 31 or more is written as one 31 per 31 tiles and the rest.
/// Tiles after the last node are empty. The last character is the check.
/// </summary>
public static class PuzzleCode
{
    private const int LongGap = CodeAlphabet.Radix - 1;

    public static string Encode(Board board)
    {
        if (board.Size >= CodeAlphabet.Radix)
        {
            throw new ArgumentException($"codes hold boards of up to {CodeAlphabet.Radix - 1} tiles a side", nameof(board));
        }
        var grid = board.NodeGrid();
        var values = new List<int> { board.Size };
        var previous = -1;
        for (var cell = 0; cell < grid.Length; cell++)
        {
            if (grid[cell] is not { } color)
            {
                continue;
            }
            var gap = cell - previous - 1;
            for (; gap >= LongGap; gap -= LongGap)
            {
                values.Add(LongGap);
            }
            values.Add(gap);
            values.Add((int)color);
            previous = cell;
        }
        values.Add(CodeCheck.For(values));
        return new string(values.Select(CodeAlphabet.Of).ToArray());
    }

    /// <summary>A code in groups of five joined by dashes, easier to read out and type; reading ignores the dashes.</summary>
    public static string Grouped(string code) => string.Join("-", code.Chunk(5).Select(group => new string(group)));

    /// <summary>The board of a code; a damaged code is refused with a <see cref="PuzzleCodeException"/>.</summary>
    public static Board Decode(string code)
    {
        var values = Read(code);
        if (values.Count < 2)
        {
            throw new PuzzleCodeException("The code is too short.");
        }
        if (!CodeCheck.Holds(values))
        {
            throw new PuzzleCodeException("The check character does not match: a character is mistyped, missing or swapped.");
        }
        var size = values[0];
        if (size is < Board.MinSize or > Board.MaxSize)
        {
            throw new PuzzleCodeException($"Unknown board size {size}: codes hold boards of {Board.MinSize} to {Board.MaxSize} tiles a side.");
        }
        var nodes = ReadNodes(values, size);
        if (nodes.Count == 0)
        {
            throw new PuzzleCodeException("The code holds no nodes.");
        }
        return new Board(size, Pair(nodes));
    }

    private static List<int> Read(string code)
    {
        var values = new List<int>(code.Length);
        foreach (var c in code)
        {
            if (CodeAlphabet.IsSeparator(c))
            {
                continue;
            }
            var value = CodeAlphabet.ValueOf(c);
            if (value < 0)
            {
                throw new PuzzleCodeException($"'{c}' is not a code character: codes use the digits and the letters A to Z but U.");
            }
            values.Add(value);
        }
        return values;
    }

    private static List<(int Cell, PathType Color)> ReadNodes(List<int> values, int size)
    {
        var nodes = new List<(int, PathType)>();
        var cell = -1;
        var gap = 0;
        // The first value is the side and the last the check.
        for (var i = 1; i < values.Count - 1; i++)
        {
            gap += values[i];
            if (values[i] == LongGap)
            {
                continue;
            }
            if (i + 1 >= values.Count - 1)
            {
                throw new PuzzleCodeException("The code is too short: it ends in the middle of a node.");
            }
            cell += gap + 1;
            gap = 0;
            if (cell >= size * size)
            {
                throw new PuzzleCodeException($"A node lies beyond the {size}x{size} board.");
            }
            var color = values[++i];
            if (color >= Board.MaxColors)
            {
                throw new PuzzleCodeException($"Unknown colour {color}: codes hold colours 0 to {Board.MaxColors - 1}.");
            }
            nodes.Add((cell, (PathType)color));
        }
        if (gap > 0)
        {
            throw new PuzzleCodeException("The code is too short: it ends in the middle of a node.");
        }
        return nodes;
    }

    private static List<NodePair> Pair(List<(int Cell, PathType Color)> nodes)
    {
        var pairs = new List<NodePair>();
        foreach (var group in nodes.GroupBy(n => n.Color).OrderBy(g => g.Key))
        {
            var cells = group.Select(n => n.Cell).ToList();
            if (cells.Count != 2)
            {
                throw new PuzzleCodeException($"The colour {group.Key} is used {Times(cells.Count)}; every colour has exactly two nodes.");
            }
            pairs.Add(new NodePair(group.Key, cells[0], cells[1]));
        }
        return pairs;
    }

    private static string Times(int count) => count switch
    {
        1 => "once",
        3 => "three times",
        4 => "four times",
        _ => $"{count} times",
    };
}
