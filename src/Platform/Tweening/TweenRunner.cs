using Linkline.Platform.Scene;
using Linkline.Platform.Timing;

namespace Linkline.Platform.Tweening;

/// <summary>Advances every running tween once per frame, after routines and async continuations.</summary>
public sealed class TweenRunner(World world)
{
    public World World { get; } = world;

    internal void Update(GameTime time) { }

    public void KillAll() { }
}
