namespace Linkline.Platform.Tweening;

/// <summary>A zero-length marker in a sequence whose completion is the callback.</summary>
internal sealed class CallbackTweenCore(TweenRunner runner) : TweenCore(runner)
{
    protected override void Startup() { }

    protected override void Apply(float eased, int loop) { }

    protected override void Clear() { }
}
