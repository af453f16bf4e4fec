namespace Linkline.Platform.Tweening;

/// <summary>A handle on a tween of one value through a getter and a setter (see <see cref="Tween"/> for its lifetime).</summary>
public readonly struct ValueTween<T> : ITweenHandle
{
    private readonly Tween _tween;

    internal ValueTween(ValueTweenCore<T> core)
    {
        _tween = new Tween(core);
    }

    TweenCore? ITweenHandle.Live => _tween.Live;

    /// <summary>The value read when the delay ended; the type's default before that and once the tween is over.</summary>
    public T? StartValue => Live is { } core ? core.StartValue : default;

    public T? EndValue => Live is { } core ? core.EndValue : default;

    internal ValueTweenCore<T>? Live => (ValueTweenCore<T>?)_tween.Live;

    public static implicit operator Tween(ValueTween<T> tween) => tween._tween;
}
