namespace Linkline.Puzzle.Tests;

/// <summary>Small boards drawn as text, top row first: a letter per node (same letter, same colour), "." for empty.</summary>
internal static class Boards
{
    /// <summary>
    /// Each letter should appear exactly twice, since only its lowest and highest cells are kept.
    /// In "a..b", "....", "c..c", "b..a" the letter a sits on cells 12 and 3, giving the pair 3,
    /// 12.
    /// </summary>
    public static Board Parse(params string[] rows)
    {
        var n = rows.Length;
        var cells = new Dictionary<char, List<int>>();
        for (var r = 0; r < n; r++)
        {
            if (rows[r].Length != n)
            {
                throw new ArgumentException("rows must make a square");
            }
            for (var c = 0; c < n; c++)
            {
                var ch = rows[r][c];
                if (ch == '.')
                {
                    continue;
                }
                // Text starts with the top row but cells count from the bottom, so the row is
                // flipped: on a 4x4 board the first character is cell 12.
                var cell = (n - 1 - r) * n + c;
                if (!cells.TryGetValue(ch, out var list))
                {
                    cells[ch] = list = [];
                }
                list.Add(cell);
            }
        }
        // Colours follow the alphabetical order of the letters, not the order in which they
        // appear.
        var pairs = cells.OrderBy(kv => kv.Key)
            .Select((kv, i) => new NodePair((PathType)i, kv.Value.Min(), kv.Value.Max()))
            .ToList();
        return new Board(n, pairs);
    }

    /// <summary>The size and every pair, colours in order, so two boards compare as text.</summary>
    public static string Describe(Board board) =>
        $"{board.Size}:" + string.Join(",", board.Pairs.OrderBy(p => p.Color).Select(p => $"{p.Color}={Math.Min(p.First, p.Second)}-{Math.Max(p.First, p.Second)}"));

    /// <summary>Random node layouts, mostly unsolvable, some unique, some with many solutions.</summary>
    public static IEnumerable<Board> Random(int size, int count, ulong seed)
    {
        // The generator is created inside the iterator, so enumerating the result again yields the
        // same boards.
        var rng = new SeededRandom(seed);
        for (var t = 0; t < count; t++)
        {
            // The bound of half the cells ensures that k pairs find 2k different cells in the
            // shuffled list.
            var k = rng.Next(1, Math.Min(6, size * size / 2));
            var cells = Enumerable.Range(0, size * size).ToList();
            rng.Shuffle(cells);
            yield return new Board(size, Enumerable.Range(0, k)
                .Select(i => new NodePair((PathType)i, Math.Min(cells[2 * i], cells[2 * i + 1]), Math.Max(cells[2 * i], cells[2 * i + 1])))
                .ToList());
        }
    }
}
