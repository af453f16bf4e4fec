using System.Numerics;
using Linkline.Desktop.Drawing;

namespace Linkline.Desktop.Tests;

/// <summary>
/// The stroke's triangles must cover its outline exactly once: the sum of their areas equals the
/// area of the round-capped shape. Overlaps (darker joints in a translucent path) would show as a
/// larger sum, gaps as a smaller one.
/// </summary>
public sealed class StrokeMeshTests
{
    private const float Half = 0.175f;
    private const float PixelsPerUnit = 200f;

    public static TheoryData<string, Vector2[], float> Shapes => new()
    {
        { "dot", [new(0, 0)], MathF.PI * Half * Half },
        { "straight", [new(0, 0), new(1, 0)], 2 * Half * 1 + MathF.PI * Half * Half },
        { "straight through a middle point", [new(0, 0), new(1, 0), new(2, 0)], 2 * Half * 2 + MathF.PI * Half * Half },
        // A corner: both arms, less the inner square they share, plus the outer quarter disc, plus the caps.
        { "left turn", [new(0, 0), new(1, 0), new(1, 1)], 2 * Half * 2 - Half * Half + MathF.PI * Half * Half / 4 + MathF.PI * Half * Half },
        { "right turn", [new(0, 0), new(0, 1), new(1, 1)], 2 * Half * 2 - Half * Half + MathF.PI * Half * Half / 4 + MathF.PI * Half * Half },
        { "staircase", [new(0, 0), new(1, 0), new(1, 1), new(2, 1), new(2, 2)],
            2 * Half * 4 - 3 * Half * Half + 3 * MathF.PI * Half * Half / 4 + MathF.PI * Half * Half },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesCoverTheOutlineOnce(string name, Vector2[] points, float expectedArea)
    {
        var mesh = new StrokeMesh();
        mesh.Build(points, Half * 2, PixelsPerUnit);
        var area = 0f;
        for (var i = 0; i < mesh.Triangles.Count; i += 3)
        {
            var a = mesh.Triangles[i];
            var b = mesh.Triangles[i + 1];
            var c = mesh.Triangles[i + 2];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        // Arcs are cut into chords, so the mesh may fall short of the true circle by a hair, never exceed it.
        Assert.InRange(area, expectedArea * 0.97f, expectedArea * 1.0005f);
        Assert.False(string.IsNullOrEmpty(name));
    }

    [Fact]
    public void NoPointsOrNoWidthGiveNothing()
    {
        var mesh = new StrokeMesh();
        mesh.Build([], 0.35f, PixelsPerUnit);
        Assert.Empty(mesh.Triangles);
        mesh.Build([new(0, 0), new(1, 0)], 0f, PixelsPerUnit);
        Assert.Empty(mesh.Triangles);
    }
}
