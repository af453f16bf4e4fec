namespace Linkline.Puzzle.Generation;

/// <summary>
/// Puzzles that are the same up to turning, flipping and recolouring play the same. The key is the
/// smallest description of the node layout over the eight symmetries of the square, colours ignored.
/// </summary>
public static class Symmetry
{
    public static string CanonicalKey(Board board)
    {
        var n = board.Size;
        string? best = null;
        for (var t = 0; t < 8; t++)
        {
            var pairs = board.Pairs
                .Select(p => (A: Transform(p.First, n, t), B: Transform(p.Second, n, t)))
                .Select(p => p.A < p.B ? p : (A: p.B, B: p.A))
                .OrderBy(p => p.A)
                .Select(p => $"{p.A}-{p.B}");
            var key = $"{n}:{string.Join(",", pairs)}";
            if (best is null || string.CompareOrdinal(key, best) < 0)
            {
                best = key;
            }
        }
        return best!;
    }

    private static int Transform(int cell, int n, int t)
    {
        int x = cell % n, y = cell / n;
        if ((t & 4) != 0)
        {
            x = n - 1 - x;
        }
        for (var r = 0; r < (t & 3); r++)
        {
            (x, y) = (y, n - 1 - x);
        }
        return y * n + x;
    }
}
