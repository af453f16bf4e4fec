namespace Linkline.Puzzle.Workshop;

/// <summary>
/// The last verdicts worked out in one workshop, by board: an undo, a redo, a node moved and put back or a board
/// opened again brings a board back that was judged before, and its verdict, difficulty included, comes at once.
/// Only whole verdicts are kept (not one cut short or not settled in time). Used from one thread at a time.
/// </summary>
public sealed class VerdictMemory(int capacity = VerdictMemory.DefaultCapacity)
{
    public const int DefaultCapacity = 256;

    private readonly Dictionary<string, LinkedListNode<(string Key, WorkshopVerdict Verdict)>> _byKey = [];
    private readonly LinkedList<(string Key, WorkshopVerdict Verdict)> _newestFirst = new();

    public int Count => _byKey.Count;

    /// <summary>How many verdicts were given from memory.</summary>
    public int Recalled { get; private set; }

    public WorkshopVerdict? Recall(Board board)
    {
        if (!_byKey.TryGetValue(Key(board), out var node))
        {
            return null;
        }
        _newestFirst.Remove(node);
        _newestFirst.AddFirst(node);
        Recalled++;
        return node.Value.Verdict;
    }

    public void Keep(Board board, WorkshopVerdict verdict)
    {
        var key = Key(board);
        if (_byKey.Remove(key, out var old))
        {
            _newestFirst.Remove(old);
        }
        else if (_byKey.Count >= capacity && _newestFirst.Last is { } oldest)
        {
            _byKey.Remove(oldest.Value.Key);
            _newestFirst.RemoveLast();
        }
        _byKey[key] = _newestFirst.AddFirst((key, verdict));
    }

    /// <summary>The board's size and its pairs in colour order: two boards with the same key are the same puzzle.</summary>
    private static string Key(Board board) =>
        board.Size + ":" + string.Join(",", board.Pairs.Select(p => $"{(int)p.Color}.{Math.Min(p.First, p.Second)}.{Math.Max(p.First, p.Second)}"));
}
