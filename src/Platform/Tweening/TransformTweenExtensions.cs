using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tweening;

/// <summary>
/// Tweens of a transform, run by its world's <see cref="TweenRunner"/>, with the transform as target. The transform
/// is the tween's state and the accessors are static, so these start without allocating once the pool is warm.
/// </summary>
public static class TransformTweenExtensions
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, end, duration)
            .SetTarget(transform);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, end, duration)
            .SetTarget(transform);

    /// <summary>World rotation as Euler angles, each axis the shortest way round.</summary>
    public static ValueTween<Vector3> TweenRotation(this Transform transform, Vector3 endEuler, float duration) =>
        Runner(transform).To(
                transform,
                static t => ((Transform)t).EulerAngles,
                static (t, v) => ((Transform)t).EulerAngles = v,
                endEuler,
                duration,
                Interpolators.EulerShortest)
            .SetTarget(transform);

    /// <summary>Local rotation as Euler angles, each axis the shortest way round.</summary>
    public static ValueTween<Vector3> TweenLocalRotation(this Transform transform, Vector3 endEuler, float duration) =>
        Runner(transform).To(
                transform,
                static t => ((Transform)t).LocalEulerAngles,
                static (t, v) => ((Transform)t).LocalEulerAngles = v,
                endEuler,
                duration,
                Interpolators.EulerShortest)
            .SetTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Runner(transform).To(transform, GetScale, SetScale, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Shakes the scale by <paramref name="punch"/> and back to where it was: <paramref name="vibrato"/>
    /// swings, <paramref name="elasticity"/> (0..1) how far they go past the rest scale.
    /// </summary>
    public static ValueTween<Vector3> TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(transform).Punch(transform, GetScale, SetScale, punch, duration, vibrato, elasticity).SetTarget(transform);

    private static Vector3 GetScale(object transform) => ((Transform)transform).LocalScale;

    private static void SetScale(object transform, Vector3 scale) => ((Transform)transform).LocalScale = scale;

    private static TweenRunner Runner(Transform transform) => transform.SceneObject.World.Tweens;
}
