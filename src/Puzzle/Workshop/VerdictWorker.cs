namespace Linkline.Puzzle.Workshop;

/// <summary>
/// Works out verdicts away from the screen's thread. Every change is handed in with <see cref="Submit"/>;
/// a newer change cancels the verdict still running on an older one, and only the verdict on the newest
/// change is ever handed out, so the screen never shows a stale one. A verdict may come in stages (see
/// <see cref="VerdictJudge.Stages"/>): each is handed out as it comes.
/// </summary>
public sealed class VerdictWorker : IDisposable
{
    private readonly Func<Draft, CancellationToken, IEnumerable<WorkshopVerdict>> _judge;
    private readonly object _gate = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly Thread _thread;
    private Draft? _waiting;
    private int _change;
    private CancellationTokenSource _running = new();
    private (int Change, WorkshopVerdict Verdict)? _done;
    private bool _closing;

    public VerdictWorker(Func<Draft, CancellationToken, IEnumerable<WorkshopVerdict>>? judge = null)
    {
        var memory = new VerdictMemory();
        _judge = judge ?? ((draft, cancellation) => VerdictJudge.Stages(draft, cancellation: cancellation, memory: memory));
        _thread = new Thread(Work) { IsBackground = true, Name = "workshop verdicts", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Raised on the worker's thread when the verdict on the newest change, or a later stage of it, is ready.</summary>
    public event Action<int, WorkshopVerdict>? Settled;

    /// <summary>Hands in the board as it now stands; returns the change's number.</summary>
    public int Submit(Draft draft)
    {
        int change;
        lock (_gate)
        {
            change = ++_change;
            _waiting = draft;
            _running.Cancel();
        }
        _wake.Release();
        return change;
    }

    /// <summary>The verdict on the newest change, once ready; false while it is still being worked out.</summary>
    public bool TryTake(out int change, out WorkshopVerdict verdict)
    {
        lock (_gate)
        {
            if (_done is { } done && done.Change == _change)
            {
                (change, verdict) = done;
                return true;
            }
        }
        (change, verdict) = (0, null!);
        return false;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            _running.Cancel();
        }
        _wake.Release();
        _thread.Join();
        _wake.Dispose();
        _running.Dispose();
    }

    private void Work()
    {
        GentleThread.GiveWay();
        while (true)
        {
            _wake.Wait();
            Draft draft;
            int change;
            CancellationToken token;
            lock (_gate)
            {
                if (_closing)
                {
                    return;
                }
                if (_waiting is null)
                {
                    continue;
                }
                (draft, change) = (_waiting, _change);
                _waiting = null;
                _running.Dispose();
                _running = new CancellationTokenSource();
                token = _running.Token;
            }
            foreach (var verdict in _judge(draft, token))
            {
                if (!Publish(change, verdict))
                {
                    break;
                }
            }
        }
    }

    /// <summary>Hands out the verdict if its change is still the newest; false when a newer one has come.</summary>
    private bool Publish(int change, WorkshopVerdict verdict)
    {
        lock (_gate)
        {
            if (change != _change)
            {
                return false;
            }
            _done = (change, verdict);
        }
        Settled?.Invoke(change, verdict);
        return true;
    }
}
