namespace Linkline.Platform.Async;

/// <summary>
/// The synchronisation context of the world's frame: whatever is posted to it, from any thread,
/// waits in a queue that the async stage of the next frame empties on the main thread.
/// </summary>
internal sealed class MainThreadContext(AsyncScheduler scheduler) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => scheduler.Enqueue(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!scheduler.IsMainThread)
        {
            throw new InvalidOperationException("Work for the main thread can only be posted, not sent, from another thread");
        }
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
