namespace Linkline.Puzzle.Solving;

/// <summary>
/// Two colours with all four nodes on the board's rim, alternating as one goes round it, can never
/// both be joined: the first path cuts the board in two with one node of the second on each side.
/// A search finds this only by trying every way round, and a frontier count on a wide board runs out
/// of memory first, so it is looked at before either starts.
/// </summary>
internal static class RimCrossing
{
    public static bool Found(Board board)
    {
        var place = RimPlaces(board.Size);
        var spans = board.Pairs
            .Where(p => place[p.First] >= 0 && place[p.Second] >= 0)
            .Select(p => (From: Math.Min(place[p.First], place[p.Second]), To: Math.Max(place[p.First], place[p.Second])))
            .ToList();
        for (var i = 0; i < spans.Count; i++)
        {
            for (var j = 0; j < spans.Count; j++)
            {
                var (a, b) = (spans[i], spans[j]);
                if (a.From < b.From && b.From < a.To && a.To < b.To)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Every rim tile's place going round the board; -1 inside.</summary>
    private static int[] RimPlaces(int n)
    {
        var place = new int[n * n];
        Array.Fill(place, -1);
        var next = 0;
        void Mark(int cell)
        {
            if (place[cell] < 0)
            {
                place[cell] = next++;
            }
        }
        for (var col = 0; col < n; col++)
        {
            Mark(col);
        }
        for (var row = 1; row < n; row++)
        {
            Mark(row * n + n - 1);
        }
        for (var col = n - 2; col >= 0; col--)
        {
            Mark((n - 1) * n + col);
        }
        for (var row = n - 2; row >= 1; row--)
        {
            Mark(row * n);
        }
        return place;
    }
}
