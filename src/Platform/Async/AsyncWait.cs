using System.Runtime.CompilerServices;

namespace Linkline.Platform.Async;

/// <summary>
/// An await on the engine's own clock (frames, real-time milliseconds, a condition). It never
/// completes inside the call that awaits it: the code after the await runs in a later frame's
/// async stage, on the main thread.
/// </summary>
public readonly struct AsyncWait : ICriticalNotifyCompletion
{
    private readonly AsyncScheduler _scheduler;
    private readonly AsyncWaitKind _kind;
    private readonly int _amount;
    private readonly Func<bool>? _condition;

    internal AsyncWait(AsyncScheduler scheduler, AsyncWaitKind kind, int amount, Func<bool>? condition)
    {
        _scheduler = scheduler;
        _kind = kind;
        _amount = amount;
        _condition = condition;
    }

    public bool IsCompleted => false;

    public AsyncWait GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => _scheduler.Schedule(_kind, _amount, _condition, continuation);

    public void UnsafeOnCompleted(Action continuation) => _scheduler.Schedule(_kind, _amount, _condition, continuation);
}
