namespace Linkline.Puzzle.Solving;

/// <summary>
/// Memory shared by verdicts running at the same time, so that however many run in parallel their
/// tables together stay under one limit. Safe to use from several threads.
/// </summary>
public sealed class MemoryPool
{
    private long _free;

    public MemoryPool(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bytes);
        Capacity = bytes;
        _free = bytes;
    }

    public long Capacity { get; }

    /// <summary>Bytes held by all verdicts together right now.</summary>
    public long InUse => Capacity - Interlocked.Read(ref _free);

    /// <summary>Takes <paramref name="bytes"/> if that many are free; false and nothing taken otherwise.</summary>
    public bool TryTake(long bytes)
    {
        var free = Interlocked.Read(ref _free);
        while (free >= bytes)
        {
            var seen = Interlocked.CompareExchange(ref _free, free - bytes, free);
            if (seen == free)
            {
                return true;
            }
            free = seen;
        }
        return false;
    }

    public void Give(long bytes) => Interlocked.Add(ref _free, bytes);
}
