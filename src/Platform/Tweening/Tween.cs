namespace Linkline.Platform.Tweening;

/// <summary>
/// A handle on a timed change that the <see cref="TweenRunner"/> advances once per frame (or the
/// <see cref="Sequence"/> it was put into). A tween plays from the frame after its creation; its start value is read
/// when its delay has passed. Once it is over (played through, completed or killed) the runner takes it back at the
/// end of that frame's tween step and may reuse it for a later tween: this handle then reads as over (not active,
/// not playing, not complete, nothing elapsed) and its commands do nothing, so a kept handle never steers someone
/// else's animation. Ask about the end in the completion callback or wait with
/// <c>WaitForCompletion</c> (<see cref="TweenExtensions"/>).
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _generation;

    internal Tween(TweenCore core)
    {
        _core = core;
        _generation = core.Generation;
    }

    TweenCore? ITweenHandle.Live => Live;

    internal TweenCore? Live => _core is { } core && core.Generation == _generation ? core : null;

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _generation == other._generation;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _generation);
}
