using System.Globalization;
using System.Numerics;

/// <summary>The board's equality of positions and coordinates: squared distance of the components below 1e-10.</summary>
public static class BoardVector
{
    public const float Tolerance = 1e-10f;

    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance;

    /// <summary>A board coordinate as log lines print it, for example "(3.0, 0.0)", whatever the machine's culture.</summary>
    public static string Format(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0})");

    /// <summary>The same text written into <paramref name="destination"/>, for a log line built without a string of its own.</summary>
    public static ReadOnlySpan<char> Format(Vector2 v, Span<char> destination) =>
        destination.TryWrite(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0})", out var written) ? destination[..written] : Format(v);
}
