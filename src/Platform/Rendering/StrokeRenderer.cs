using System.Numerics;

namespace Linkline.Platform.Rendering;

/// <summary>
/// A thick polyline through points in the object's local space, with round caps and round joins, so pieces that
/// meet at a tile centre join without a seam. The colour is <see cref="Renderer.FinalColor"/>.
/// </summary>
public sealed class StrokeRenderer : Renderer
{
    private readonly List<Vector2> _points = new();

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Width of the stroke in local units.</summary>
    public float Thickness { get; set; } = 0.35f;

    public int PointCount => _points.Count;

    public Vector2 GetPoint(int index) => _points[index];

    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        foreach (var point in points)
        {
            _points.Add(point);
        }
    }

    public void AddPoint(Vector2 point) => _points.Add(point);

    public void ClearPoints() => _points.Clear();
}
