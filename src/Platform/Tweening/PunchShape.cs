namespace Linkline.Platform.Tweening;

/// <summary>
/// The wave of a punch: <see cref="Vibrato"/> swings that die away by the end, the swings against the punch
/// scaled by <see cref="Elasticity"/>. Applied after the ease, once per loop.
/// </summary>
internal readonly record struct PunchShape(int Vibrato, float Elasticity)
{
    public float At(float t) => Interpolators.Punch(t - MathF.Floor(t), Vibrato, Elasticity);
}
