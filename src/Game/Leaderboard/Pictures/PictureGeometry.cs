using System.Numerics;

namespace Linkline.Game.Leaderboard.Pictures;

/// <summary>The convex pieces pictures are made of, in a rectangle <c>width</c> wide and 1 high.</summary>
public static class PictureGeometry
{
    private const int CircleSegments = 40;

    public static Vector2[] Rect(float x0, float y0, float x1, float y1) =>
        new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1) };

    public static Vector2[] Disc(Vector2 centre, float radius)
    {
        var points = new Vector2[CircleSegments];
        for (var i = 0; i < CircleSegments; i++)
        {
            points[i] = centre + Direction(i) * radius;
        }
        return points;
    }

    /// <summary>A ring as quads between its inner and outer circle.</summary>
    public static IEnumerable<Vector2[]> Ring(Vector2 centre, float radius, float thickness)
    {
        var inner = MathF.Max(0f, radius - thickness);
        for (var i = 0; i < CircleSegments; i++)
        {
            var a = Direction(i);
            var b = Direction(i + 1);
            yield return new[] { centre + a * inner, centre + a * radius, centre + b * radius, centre + b * inner };
        }
    }

    /// <summary>A five-pointed star, point up, as five point triangles around a pentagon.</summary>
    public static IEnumerable<Vector2[]> Star(Vector2 centre, float radius)
    {
        var inner = radius * 0.4f;
        var corners = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? radius : inner);
        }
        var pentagon = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            pentagon[i] = corners[i * 2 + 1];
            yield return new[] { corners[(i * 2 + 9) % 10], corners[i * 2], corners[i * 2 + 1] };
        }
        yield return pentagon;
    }

    /// <summary>A straight band of the given width from one point to another, cut to the picture's rectangle.</summary>
    public static Vector2[] Band(Vector2 from, Vector2 to, float width, float pictureWidth)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X) * (width * 0.5f);
        // Long enough to leave the rectangle at both ends before it is cut.
        var reach = along * (pictureWidth + 1f);
        var band = new[] { from - reach - across, to + reach - across, to + reach + across, from - reach + across };
        return ClipToRect(band, 0f, 0f, pictureWidth, 1f);
    }

    /// <summary>Cuts a convex polygon to a rectangle (Sutherland–Hodgman, one edge at a time).</summary>
    public static Vector2[] ClipToRect(Vector2[] polygon, float x0, float y0, float x1, float y1)
    {
        var points = new List<Vector2>(polygon);
        points = Clip(points, p => p.X - x0, (a, b) => Cross(a, b, x0, true));
        points = Clip(points, p => x1 - p.X, (a, b) => Cross(a, b, x1, true));
        points = Clip(points, p => p.Y - y0, (a, b) => Cross(a, b, y0, false));
        points = Clip(points, p => y1 - p.Y, (a, b) => Cross(a, b, y1, false));
        return points.ToArray();
    }

    /// <summary>Twice the signed area: positive for counter-clockwise corners.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static Vector2 Direction(int segment)
    {
        var angle = segment * MathF.Tau / CircleSegments;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static List<Vector2> Clip(List<Vector2> points, Func<Vector2, float> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var result = new List<Vector2>(points.Count + 2);
        for (var i = 0; i < points.Count; i++)
        {
            var current = points[i];
            var next = points[(i + 1) % points.Count];
            var currentIn = inside(current) >= 0f;
            var nextIn = inside(next) >= 0f;
            if (currentIn)
            {
                result.Add(current);
            }
            if (currentIn != nextIn)
            {
                result.Add(cross(current, next));
            }
        }
        return result;
    }

    private static Vector2 Cross(Vector2 a, Vector2 b, float line, bool vertical)
    {
        var t = vertical ? (line - a.X) / (b.X - a.X) : (line - a.Y) / (b.Y - a.Y);
        var p = a + (b - a) * t;
        return vertical ? new Vector2(line, p.Y) : new Vector2(p.X, line);
    }
}
