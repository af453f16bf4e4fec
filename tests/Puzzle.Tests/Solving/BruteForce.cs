namespace Linkline.Puzzle.Tests.Solving;

/// <summary>
/// The slow and obviously right way to count solutions: every simple path for the first colour,
/// then for the next, and so on; count the fillings that cover the board. Small boards only.
/// </summary>
internal static class BruteForce
{
    public static int Count(Board board, int cap = int.MaxValue)
    {
        var taken = new bool[board.CellCount];
        foreach (var pair in board.Pairs)
        {
            taken[pair.First] = true;
            taken[pair.Second] = true;
        }
        var count = 0;
        Colour(board, 0, taken, ref count, cap);
        return count;
    }

    private static void Colour(Board board, int index, bool[] taken, ref int count, int cap)
    {
        if (count >= cap)
        {
            return;
        }
        if (index == board.Pairs.Count)
        {
            if (taken.All(t => t))
            {
                count++;
            }
            return;
        }
        var pair = board.Pairs[index];
        Walk(board, index, pair.First, pair.Second, taken, ref count, cap);
    }

    private static void Walk(Board board, int index, int at, int target, bool[] taken, ref int count, int cap)
    {
        foreach (var nb in board.Neighbours(at))
        {
            if (nb == target)
            {
                Colour(board, index + 1, taken, ref count, cap);
            }
            else if (!taken[nb])
            {
                taken[nb] = true;
                Walk(board, index, nb, target, taken, ref count, cap);
                taken[nb] = false;
            }
        }
    }
}
