using System.Diagnostics;

namespace Linkline.Puzzle.Solving;

/// <summary>
/// One verdict's spending against its <see cref="SolveBudget"/>: every table claims its bytes here
/// before it grows and gives them back when it is dropped. Shared by the methods of the verdict, which
/// may run on different threads; <see cref="Stop"/> tells them all to end (the verdict is settled or
/// the time is up).
/// </summary>
internal sealed class BudgetMeter
{
    private readonly long _limit;
    private readonly MemoryPool? _pool;
    private readonly long _deadline;
    private readonly CancellationToken _cancellation;
    private long _held;
    private volatile bool _stopped;

    public BudgetMeter(SolveBudget budget)
    {
        _limit = budget.MemoryBytes;
        _pool = budget.Pool;
        _cancellation = budget.Cancellation;
        _deadline = budget.Time is { } time
            ? Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency)
            : long.MaxValue;
    }

    /// <summary>A meter with no limits, for callers that pass none.</summary>
    public static BudgetMeter Unlimited() => new(new SolveBudget(long.MaxValue));

    public long Held => Interlocked.Read(ref _held);

    /// <summary>The most bytes held at once.</summary>
    public long PeakHeld { get; private set; }

    /// <summary>True once the time is up, the verdict is settled or its caller cancelled it.</summary>
    public bool Stopped
    {
        get
        {
            if (!_stopped && _cancellation.IsCancellationRequested)
            {
                _stopped = true;
            }
            if (!_stopped && _deadline != long.MaxValue && Stopwatch.GetTimestamp() > _deadline)
            {
                _stopped = true;
                TimeRanOut = true;
            }
            return _stopped;
        }
    }

    public bool TimeRanOut { get; private set; }

    public void Stop() => _stopped = true;

    /// <summary>Takes <paramref name="bytes"/> if both this verdict's share and the shared pool have them.</summary>
    public bool TryClaim(long bytes)
    {
        if (Interlocked.Add(ref _held, bytes) > _limit)
        {
            Interlocked.Add(ref _held, -bytes);
            return false;
        }
        if (_pool is not null && !_pool.TryTake(bytes))
        {
            Interlocked.Add(ref _held, -bytes);
            return false;
        }
        var held = Held;
        if (held > PeakHeld)
        {
            PeakHeld = held;
        }
        return true;
    }

    /// <summary>Claims <paramref name="bytes"/> or throws <see cref="ShareSpentException"/>.</summary>
    public void Claim(long bytes)
    {
        if (!TryClaim(bytes))
        {
            throw new ShareSpentException();
        }
    }

    /// <summary>Gives back everything still held, once the verdict is over, so nothing stays taken from the pool.</summary>
    public void ReleaseAll() => Release(Interlocked.Exchange(ref _held, 0) is var held && held > 0 ? held : 0, counted: false);

    public void Release(long bytes) => Release(bytes, counted: true);

    private void Release(long bytes, bool counted)
    {
        if (bytes == 0)
        {
            return;
        }
        if (counted)
        {
            Interlocked.Add(ref _held, -bytes);
        }
        _pool?.Give(bytes);
    }
}
