/*
 * Gives a thick line through points as a signed distance, the nearest segment's less half the
 * width, and as an SVG polyline.
 */
using System.Globalization;
using System.Numerics;

namespace Linkline.Desktop.Icon;

/// <summary>A path through points, <paramref name="Width"/> wide, with round ends and joins, as the game draws a colour's path.</summary>
public sealed record Stroke(IReadOnlyList<Vector2> Points, float Width) : IconShape
{
    public override float Distance(float x, float y)
    {
        var point = new Vector2(x, y);
        var nearest = float.MaxValue;
        for (var i = 0; i + 1 < Points.Count; i++)
        {
            var from = Points[i];
            var along = Points[i + 1] - from;
            // The clamp stops at the segment's ends, which makes them round: from (0,0) to (4,0),
            // the point (6,0) gives 1.5, held to 1, so it lies 2 away.
            var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, from + along * t));
        }
        return nearest - Width / 2;
    }

    public override string ToSvg(float size, string paint)
    {
        // A comma parts x from y here, so a culture's decimal comma would garble the list.
        var points = string.Join(' ', Points.Select(p => string.Format(CultureInfo.InvariantCulture, "{0:0.###},{1:0.###}", p.X * size, p.Y * size)));
        return string.Format(CultureInfo.InvariantCulture,
            "<polyline points=\"{0}\" fill=\"none\" stroke=\"{1}\" stroke-width=\"{2:0.###}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>",
            points, paint, Width * size);
    }
}
