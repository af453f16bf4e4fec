namespace Linkline.Platform.Tweening;

/// <summary>
/// Interpolates between two values; t is 0 at the start and 1 at the end, and may run past 1 for
/// incremental loops. The result at t = 1 must be the end value exactly.
/// </summary>
public delegate T Interpolator<T>(T start, T end, float t);
