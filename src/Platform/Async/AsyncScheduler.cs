using System.Runtime.ExceptionServices;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Async;

/// <summary>
/// Runs async code on the main thread. Continuations posted to <see cref="Context"/> (which the
/// world installs during its frame) and the engine-clock waits run only in <see cref="Pump"/>, the
/// async stage of the frame; work posted or waits begun during a pump run in a later frame, so a
/// continuation never runs inside the call that started it. Nothing here uses the thread pool or
/// the system timer: millisecond waits follow <see cref="Timing.GameTime.RealtimeSinceStartup"/>.
/// </summary>
public sealed class AsyncScheduler
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _posted = new();
    private List<(SendOrPostCallback Callback, object? State)> _running = new();
    private readonly List<PendingWait> _incoming = new();
    private readonly List<PendingWait> _waits = new();
    private readonly List<Action> _ready = new();
    private ExceptionDispatchInfo? _rethrow;
    private int _mainThread;

    public AsyncScheduler(World world)
    {
        World = world;
        Context = new MainThreadContext(this);
        _mainThread = Environment.CurrentManagedThreadId;
    }

    public World World { get; }

    public SynchronizationContext Context { get; }

    /// <summary>Posted continuations and waits not yet resumed.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _posted.Count + _incoming.Count + _waits.Count;
            }
        }
    }

    internal bool IsMainThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>Resumes in the next frame.</summary>
    public AsyncWait NextFrame() => Frames(1);

    /// <summary>Resumes <paramref name="frames"/> frames later (at least one).</summary>
    public AsyncWait Frames(int frames) => new(this, AsyncWaitKind.Frames, Math.Max(1, frames), null);

    /// <summary>Resumes once this many real-time milliseconds have passed on the engine's clock, and never in the same frame.</summary>
    public AsyncWait Delay(int milliseconds) => new(this, AsyncWaitKind.Milliseconds, Math.Max(0, milliseconds), null);

    /// <summary>Resumes in the first later frame in which <paramref name="condition"/> holds; it is tested once per frame.</summary>
    public AsyncWait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new AsyncWait(this, AsyncWaitKind.Condition, 0, condition);
    }

    /// <summary>
    /// Starts async code with this scheduler as its context. An exception that escapes it is logged
    /// like any callback's (rethrown from the next pump when the world rethrows); the task returned
    /// then completes normally.
    /// </summary>
    public Task Run(Func<Task> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            return Guarded(body);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    internal void Enqueue(SendOrPostCallback callback, object? state)
    {
        lock (_gate)
        {
            _posted.Add((callback, state));
        }
    }

    internal void Schedule(AsyncWaitKind kind, int amount, Func<bool>? condition, Action continuation)
    {
        var time = World.Time;
        var wait = new PendingWait(
            kind,
            kind == AsyncWaitKind.Frames ? time.FrameCount + amount : time.FrameCount + 1,
            time.RealtimeSinceStartup + amount / 1000.0,
            condition,
            continuation);
        lock (_gate)
        {
            _incoming.Add(wait);
        }
    }

    internal void Pump()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        lock (_gate)
        {
            (_posted, _running) = (_running, _posted);
        }
        foreach (var (callback, state) in _running)
        {
            Invoke(callback, state);
        }
        _running.Clear();
        CollectDueWaits();
        foreach (var continuation in _ready)
        {
            continuation();
        }
        _ready.Clear();
        var rethrow = _rethrow;
        _rethrow = null;
        rethrow?.Throw();
    }

    /// <summary>Drops everything pending: a scene load ends the async code of the old scene where it waits.</summary>
    internal void Clear()
    {
        lock (_gate)
        {
            _posted.Clear();
            _incoming.Clear();
        }
        _waits.Clear();
        _rethrow = null;
    }

    private async Task Guarded(Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void Fail(Exception e)
    {
        if (World.RethrowExceptions)
        {
            _rethrow ??= ExceptionDispatchInfo.Capture(e);
        }
        else
        {
            World.ReportException(e);
        }
    }

    private void Invoke(SendOrPostCallback callback, object? state)
    {
        try
        {
            callback(state);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    private void CollectDueWaits()
    {
        lock (_gate)
        {
            _waits.AddRange(_incoming);
            _incoming.Clear();
        }
        // Conditions are game code: they run outside the lock and may start waits of their own.
        var time = World.Time;
        var kept = 0;
        for (var i = 0; i < _waits.Count; i++)
        {
            var wait = _waits[i];
            switch (Check(wait, time))
            {
                case WaitState.Due:
                    _ready.Add(wait.Continuation);
                    break;
                case WaitState.Waiting:
                    _waits[kept++] = wait;
                    break;
            }
        }
        _waits.RemoveRange(kept, _waits.Count - kept);
    }

    private WaitState Check(in PendingWait wait, Timing.GameTime time)
    {
        if (time.FrameCount < wait.DueFrame)
        {
            return WaitState.Waiting;
        }
        switch (wait.Kind)
        {
            case AsyncWaitKind.Milliseconds:
                return time.RealtimeSinceStartup >= wait.DueTime - 1e-6 ? WaitState.Due : WaitState.Waiting;
            case AsyncWaitKind.Condition:
                try
                {
                    return wait.Condition!() ? WaitState.Due : WaitState.Waiting;
                }
                catch (Exception e)
                {
                    // The awaiting code cannot be handed the failure; it is dropped and the log says why.
                    Fail(e);
                    return WaitState.Dropped;
                }
            default:
                return WaitState.Due;
        }
    }

    private enum WaitState
    {
        Waiting,
        Due,
        Dropped,
    }

    private readonly record struct PendingWait(
        AsyncWaitKind Kind,
        int DueFrame,
        double DueTime,
        Func<bool>? Condition,
        Action Continuation);
}
