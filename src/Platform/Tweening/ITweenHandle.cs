namespace Linkline.Platform.Tweening;

/// <summary>
/// What <see cref="Tween"/>, <see cref="ValueTween{T}"/> and <see cref="Sequence"/> share: a handle on one tween
/// that the runner started. The runner reuses the storage of a tween once it is over, so a handle remembers which
/// tween it was given; from then on it reads as over and every command on it does nothing, whatever plays next in
/// the reused storage. The queries and commands of all handles are in <see cref="TweenExtensions"/>.
/// </summary>
public interface ITweenHandle
{
    /// <summary>The tween's storage while it still holds this handle's tween; null once it has been reused.</summary>
    internal TweenCore? Live { get; }
}
