using Linkline.Platform.Scene;

namespace Linkline.Platform.Async;

/// <summary>Runs async continuations on the main thread, at a fixed point of the frame.</summary>
public sealed class AsyncScheduler(World world)
{
    public World World { get; } = world;

    public SynchronizationContext Context { get; } = new();

    internal void Pump() { }

    internal void Clear() { }
}
