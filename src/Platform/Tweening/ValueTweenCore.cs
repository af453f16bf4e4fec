namespace Linkline.Platform.Tweening;

/// <summary>
/// Tweens any value through a getter and a setter that take a state object, so the usual callers pass static
/// lambdas and the object they animate, and starting a tween allocates nothing once the pool is warm.
/// </summary>
internal sealed class ValueTweenCore<T>(TweenRunner runner) : TweenCore(runner)
{
    // The closure form is the state form with the closures themselves as state.
    private static readonly Func<object, T> CallGetter = static getter => ((Func<T>)getter)();
    private static readonly Action<object, T> CallSetter = static (setter, value) => ((Action<T>)setter)(value);

    private object? _getState;
    private object? _setState;
    private Func<object, T>? _getter;
    private Action<object, T>? _setter;
    private Interpolator<T>? _interpolate;
    private PunchShape? _punch;

    public T? StartValue { get; private set; }

    public T? EndValue { get; private set; }

    public void Set(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate) =>
        Set(getter, CallGetter, setter, CallSetter, end, duration, interpolate);

    public void Set(object state, Func<object, T> getter, Action<object, T> setter, T end, float duration, Interpolator<T> interpolate) =>
        Set(state, getter, state, setter, end, duration, interpolate);

    /// <summary>Makes the tween a decaying shake around the start value, <see cref="EndValue"/> being the full swing.</summary>
    public void SetPunch(PunchShape punch) => _punch = punch;

    protected override void Startup() => StartValue = _getter!(_getState!);

    protected override void Apply(float eased, int loop)
    {
        if (Parent is not null && IsTargetDestroyed)
        {
            return;
        }
        var offset = LoopType == LoopType.Incremental ? loop : 0;
        var t = offset + eased;
        if (_punch is { } punch)
        {
            t = punch.At(t);
        }
        _setter!(_setState!, _interpolate!(StartValue!, EndValue!, t));
    }

    protected override void Clear()
    {
        _getState = null;
        _setState = null;
        _getter = null;
        _setter = null;
        _interpolate = null;
        _punch = null;
        StartValue = default;
        EndValue = default;
    }

    private void Set(object getState, Func<object, T> getter, object setState, Action<object, T> setter, T end, float duration, Interpolator<T> interpolate)
    {
        _getState = getState;
        _getter = getter;
        _setState = setState;
        _setter = setter;
        _interpolate = interpolate;
        EndValue = end;
        Duration = MathF.Max(0f, duration);
    }
}
