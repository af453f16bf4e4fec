namespace Linkline.Platform.Tweening;

/// <summary>
/// Interpolates between two values; t is 0 at the start and 1 at the end, and may run past 1 for
/// incremental loops. The result at t = 1 must be the end value exactly.
/// </summary>
public delegate T Interpolator<T>(T start, T end, float t);

/// <summary>Tweens any value through a getter and a setter. The start value is read when the delay has passed.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Interpolator<T> _interpolate;

    internal ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate)
        : base(runner)
    {
        _getter = getter;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = end;
        Duration = MathF.Max(0f, duration);
    }

    public T? StartValue { get; private set; }

    public T EndValue { get; }

    protected override void Startup() => StartValue = _getter();

    protected override void Apply(float eased, int loop)
    {
        if (Parent is not null && IsTargetDestroyed)
        {
            return;
        }
        var offset = LoopType == LoopType.Incremental ? loop : 0;
        _setter(_interpolate(StartValue!, EndValue, offset + eased));
    }
}
