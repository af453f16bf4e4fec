using System.Globalization;
using System.Numerics;

namespace Linkline.Game.Board;

/// <summary>The board's equality of positions and coordinates: squared distance of the components below 1e-10.</summary>
public static class BoardVector
{
    public const float Tolerance = 1e-10f;

    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tolerance;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance;

    /// <summary>A board coordinate as log lines print it, for example "(3.0, 0.0)", whatever the machine's culture.</summary>
    public static string Format(Vector2 v) => new(Format(v, stackalloc char[48]));

    /// <summary>
    /// The same text written into <paramref name="destination"/>, for a log line built without a string of its own.
    /// Each number is formatted on its own: an interpolated float boxes on its way into a span.
    /// </summary>
    public static ReadOnlySpan<char> Format(Vector2 v, Span<char> destination)
    {
        var written = 0;
        if (!Put(destination, ref written, "(") || !Put(destination, ref written, v.X) || !Put(destination, ref written, ", ")
            || !Put(destination, ref written, v.Y) || !Put(destination, ref written, ")"))
        {
            return "(" + v.X.ToString("0.0", CultureInfo.InvariantCulture) + ", " + v.Y.ToString("0.0", CultureInfo.InvariantCulture) + ")";
        }
        return destination[..written];
    }

    private static bool Put(Span<char> destination, ref int written, ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(destination[written..]))
        {
            return false;
        }
        written += text.Length;
        return true;
    }

    private static bool Put(Span<char> destination, ref int written, float value)
    {
        if (!value.TryFormat(destination[written..], out var length, "0.0", CultureInfo.InvariantCulture))
        {
            return false;
        }
        written += length;
        return true;
    }
}
