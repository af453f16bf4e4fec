using System.Numerics;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Turns a polyline into triangles with round caps and round joins. Neighbouring pieces do not
/// overlap (the inner side of a turn is cut at the miter point, the outer side is filled by an arc),
/// so a translucent stroke has an even tint, without darker blobs where segments meet.
/// </summary>
public sealed class StrokeMesh
{
    private const float Epsilon = 1e-6f;
    private readonly List<Vector2> _triangles = new();
    private readonly List<Vector2> _polygon = new();

    /// <summary>Three vertices per triangle, in the space of the points.</summary>
    public IReadOnlyList<Vector2> Triangles => _triangles;

    /// <summary>Builds the mesh. <paramref name="pixelsPerUnit"/> sets how finely arcs are cut.</summary>
    public void Build(IReadOnlyList<Vector2> points, float thickness, float pixelsPerUnit)
    {
        _triangles.Clear();
        var half = thickness * 0.5f;
        if (points.Count == 0 || !(half > 0f))
        {
            return;
        }
        var arcSteps = ArcSteps(half * pixelsPerUnit);
        var count = CompactCount(points);
        if (count == 1)
        {
            Arc(points[0], half, 0f, MathF.Tau, arcSteps);
            return;
        }

        var first = Direction(points, 0);
        var last = Direction(points, count - 2);
        Arc(points[0], half, Angle(Left(first)), Angle(Left(first)) + MathF.PI, arcSteps);
        Arc(points[count - 1], half, Angle(-Left(last)), Angle(-Left(last)) + MathF.PI, arcSteps);

        for (var segment = 0; segment < count - 1; segment++)
        {
            _polygon.Clear();
            var a = points[segment];
            var b = points[segment + 1];
            var n = Left(Direction(points, segment));
            AddEnd(points, segment, count, a, n, atStart: true, half);
            AddEnd(points, segment + 1, count, b, n, atStart: false, half);
            FanFrom((a + b) * 0.5f);
        }
        for (var joint = 1; joint < count - 1; joint++)
        {
            if (TryTurn(points, joint, half, out var side, out _))
            {
                var nIn = Left(Direction(points, joint - 1));
                var nOut = Left(Direction(points, joint));
                var from = Angle(-side * nIn);
                var to = Angle(-side * nOut);
                var sweep = Normalize(to - from);
                Arc(points[joint], half, from, from + sweep, arcSteps);
            }
        }
    }

    // The end of one segment at a point: a straight edge across, or, at a turn, the chain outer edge → centre → miter point.
    private void AddEnd(IReadOnlyList<Vector2> points, int joint, int count, Vector2 at, Vector2 n, bool atStart, float half)
    {
        var isJoint = joint > 0 && joint < count - 1;
        if (!isJoint || !TryTurn(points, joint, half, out var side, out var miter))
        {
            if (atStart)
            {
                _polygon.Add(at - n * half);
                _polygon.Add(at + n * half);
            }
            else
            {
                _polygon.Add(at + n * half);
                _polygon.Add(at - n * half);
            }
            return;
        }
        var outer = at - side * n * half;
        // Keep the polygon's vertices in one cyclic order: right side to left at the start, left to right at the end.
        var forward = side > 0f == atStart;
        _polygon.Add(forward ? outer : miter);
        _polygon.Add(at);
        _polygon.Add(forward ? miter : outer);
    }

    /// <summary>A real turn at the joint, with the miter point on its inner side; false when straight, reversing, or too short to cut.</summary>
    private static bool TryTurn(IReadOnlyList<Vector2> points, int joint, float half, out float side, out Vector2 miter)
    {
        side = 0f;
        miter = default;
        var a = Direction(points, joint - 1);
        var b = Direction(points, joint);
        var cross = a.X * b.Y - a.Y * b.X;
        var dot = Vector2.Dot(a, b);
        if (MathF.Abs(cross) < 1e-4f || dot < -0.999f)
        {
            return false;
        }
        side = MathF.Sign(cross);
        var bisector = Left(a) + Left(b);
        if (bisector.LengthSquared() < Epsilon)
        {
            return false;
        }
        bisector = Vector2.Normalize(bisector);
        var reach = half / Vector2.Dot(bisector, Left(a));
        miter = points[joint] + side * bisector * reach;
        // The cut reaches back along both segments; if either is shorter than that, the pieces would cross.
        var back = Vector2.Dot(points[joint] - miter, a);
        var forward = Vector2.Dot(miter - points[joint], b);
        var lengthIn = Vector2.Distance(points[joint - 1], points[joint]);
        var lengthOut = Vector2.Distance(points[joint], points[joint + 1]);
        return back <= lengthIn * 0.5f + Epsilon && forward <= lengthOut * 0.5f + Epsilon;
    }

    private void FanFrom(Vector2 centre)
    {
        for (var i = 0; i < _polygon.Count; i++)
        {
            var p = _polygon[i];
            var q = _polygon[(i + 1) % _polygon.Count];
            _triangles.Add(centre);
            _triangles.Add(p);
            _triangles.Add(q);
        }
    }

    private void Arc(Vector2 centre, float radius, float from, float to, int stepsPerCircle)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(stepsPerCircle * MathF.Abs(to - from) / MathF.Tau));
        var previous = centre + radius * new Vector2(MathF.Cos(from), MathF.Sin(from));
        for (var i = 1; i <= steps; i++)
        {
            var angle = from + (to - from) * i / steps;
            var next = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _triangles.Add(centre);
            _triangles.Add(previous);
            _triangles.Add(next);
            previous = next;
        }
    }

    /// <summary>Enough steps that the chord strays less than half a pixel from the circle.</summary>
    public static int ArcSteps(float radiusPixels)
    {
        if (!(radiusPixels > 0.5f))
        {
            return 8;
        }
        var step = 2f * MathF.Acos(1f - 0.5f / radiusPixels);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), 8, 96);
    }

    // Repeated points would give no direction; callers pass tile centres, so this only trims exact repeats at the end.
    private static int CompactCount(IReadOnlyList<Vector2> points)
    {
        var count = points.Count;
        while (count > 1 && Vector2.DistanceSquared(points[count - 1], points[count - 2]) < Epsilon)
        {
            count--;
        }
        return count;
    }

    private static Vector2 Direction(IReadOnlyList<Vector2> points, int segment)
    {
        var d = points[segment + 1] - points[segment];
        return d.LengthSquared() < Epsilon ? Vector2.UnitX : Vector2.Normalize(d);
    }

    private static Vector2 Left(Vector2 d) => new(-d.Y, d.X);

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    // Into (-π, π], the short way round: the outer arc of a turn is always under half a circle.
    private static float Normalize(float angle)
    {
        while (angle > MathF.PI)
        {
            angle -= MathF.Tau;
        }
        while (angle <= -MathF.PI)
        {
            angle += MathF.Tau;
        }
        return angle;
    }
}
