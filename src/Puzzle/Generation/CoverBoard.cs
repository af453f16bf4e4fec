namespace Linkline.Puzzle.Generation;

/// <summary>
/// Boards with their nodes at the ends of a random cover of the board by paths, kept whatever their
/// verdict: at least one solution always, and with few colours on a big board usually many. Unlike
/// the level generator's, nothing is checked or repaired, so they show how the solver does on boards
/// people make by hand.
/// </summary>
public static class CoverBoard
{
    /// <summary>
    /// A board of about <paramref name="colors"/> colours: the cover's paths are merged down towards
    /// that many, and where no two ends can meet any more it keeps a few more.
    /// </summary>
    public static Board Make(int size, int colors, ulong seed)
    {
        var rng = new SeededRandom(seed);
        var palette = Enumerable.Range(0, Board.MaxColors).Select(i => (PathType)i).ToList();
        while (true)
        {
            var partition = new PathPartition(size, rng, mergeTouching: true);
            if (!partition.Fill(Math.Max(3, 2 * size * size / colors)))
            {
                continue;
            }
            partition.MergeDownTo(colors, shifts: 4 * size * size);
            if (partition.Count <= Board.MaxColors)
            {
                return partition.ToBoard(palette, out _);
            }
        }
    }
}
