/*
 * Turns a sprite's shape, a pixel size and a colour into Raylib calls or raw triangles. Paint
 * picks the routine for the shape, while Triangles is the static way in for callers that bring
 * their own mesh, such as strokes and flag pieces. Quad and FanEllipse write vertices straight
 * into Rlgl's batch, as they need a colour per vertex or two unequal half-axes. The matrix must be
 * in place before a call, as PixelSpace.TryBegin leaves it.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Paints the engine's procedural sprites centred on the origin of the current drawing space, which
/// is y-up and measured in pixels (the caller's matrix puts it in place). Icons go to <see cref="IconPainter"/>.
/// </summary>
public sealed class ShapePainter(IconPainter icons)
{
    /// <summary>
    /// Rlgl's mode number for separate triangles, three vertices each.
    /// </summary>
    private const int RlTriangles = 4;

    /// <param name="bottom">For squares: the colour at the bottom edge, for a vertical gradient up to <paramref name="color"/>.</param>
    public void Paint(Sprite sprite, Vector2 size, RColor color, RColor? bottom = null)
    {
        // A gradient with a transparent top must still be painted while its bottom shows, so zero
        // alpha in the main colour alone does not stop it.
        if ((color.A == 0 && bottom is not { A: > 0 }) || size.X <= 0f || size.Y <= 0f)
        {
            return;
        }
        var half = size * 0.5f;
        var rect = new Rectangle(-half.X, -half.Y, size.X, size.Y);
        var radius = MathF.Min(half.X, half.Y);
        switch (sprite.Shape)
        {
            case SpriteShape.Square:
                if (bottom is { } lower)
                {
                    Quad(rect, color, lower);
                }
                else
                {
                    DrawRectangleRec(rect, color);
                }
                break;
            case SpriteShape.RoundedSquare:
                // Raylib's roundness is the corner radius over half the short side: a CornerRadius
                // of 0.25 gives 0.5, which on a 100-pixel short side makes 25-pixel corners.
                DrawRectangleRounded(rect, sprite.CornerRadius * 2f, 0, color);
                break;
            case SpriteShape.Capsule:
                DrawRectangleRounded(rect, 1f, 0, color);
                break;
            case SpriteShape.Circle:
                DrawEllipse(half, color);
                break;
            case SpriteShape.Ring:
                // Thickness is a share of the outer radius: 0.2 at radius 50 leaves a hole of
                // radius 40.
                DrawRing(Vector2.Zero, radius * (1f - sprite.Thickness), radius, 0f, 360f, StrokeMesh.ArcSteps(radius), color);
                break;
            case SpriteShape.Sector:
                // The sector gets its share of a full circle's steps, so 32 steps and a sweep of
                // 90° give 8, and a tiny sweep still gets one.
                DrawCircleSector(Vector2.Zero, radius, sprite.StartAngle, sprite.StartAngle + sprite.Sweep,
                    Math.Max(1, (int)MathF.Ceiling(StrokeMesh.ArcSteps(radius) * sprite.Sweep / 360f)), color);
                break;
            case SpriteShape.SoftCircle:
                SoftDisc(half, color);
                break;
            case SpriteShape.Triangle:
                DrawTriangle(new Vector2(0f, half.Y), new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y), color);
                break;
            case SpriteShape.Icon:
                icons.Paint(sprite.Icon, size, color);
                break;
        }
    }

    /// <summary>A filled triangle list in the current drawing space.</summary>
    public static void Triangles(IReadOnlyList<Vector2> vertices, RColor color)
    {
        if (vertices.Count < 3 || color.A == 0)
        {
            return;
        }
        // This may flush a full batch, so it has to come before Begin or the list could be split
        // midway.
        Rlgl.CheckRenderBatchLimit(vertices.Count);
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Leftover vertices that make no whole triangle are dropped: 7 vertices draw two.
        for (var i = 0; i + 2 < vertices.Count; i += 3)
        {
            Rlgl.Vertex2f(vertices[i].X, vertices[i].Y);
            Rlgl.Vertex2f(vertices[i + 1].X, vertices[i + 1].Y);
            Rlgl.Vertex2f(vertices[i + 2].X, vertices[i + 2].Y);
        }
        Rlgl.End();
    }

    private static void Quad(Rectangle rect, RColor top, RColor bottom)
    {
        // With y up, y0 is the bottom edge. A colour set in Rlgl holds for the vertices after it,
        // so it is switched between the edges and the GPU blends in between.
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Width, y1 = rect.Y + rect.Height;
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, bottom.A);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.End();
    }

    private static void DrawEllipse(Vector2 half, RColor color)
    {
        if (MathF.Abs(half.X - half.Y) < 0.01f)
        {
            DrawCircleSector(Vector2.Zero, half.X, 0f, 360f, StrokeMesh.ArcSteps(half.X), color);
            return;
        }
        FanEllipse(half, color, color);
    }

    /// <summary>
    /// The rim keeps the centre's RGB and loses only alpha, so the fade does not darken on its way
    /// out.
    /// </summary>
    private static void SoftDisc(Vector2 half, RColor color) => FanEllipse(half, color, new RColor(color.R, color.G, color.B, (byte)0));

    private static void FanEllipse(Vector2 half, RColor centre, RColor rim)
    {
        // The longer half-axis sets the step count, so the flatter parts of the ellipse stay
        // smooth too.
        var steps = StrokeMesh.ArcSteps(MathF.Max(half.X, half.Y));
        Rlgl.CheckRenderBatchLimit(steps * 3);
        Rlgl.Begin(RlTriangles);
        for (var i = 0; i < steps; i++)
        {
            var a0 = MathF.Tau * i / steps;
            var a1 = MathF.Tau * (i + 1) / steps;
            Rlgl.Color4ub(centre.R, centre.G, centre.B, centre.A);
            Rlgl.Vertex2f(0f, 0f);
            Rlgl.Color4ub(rim.R, rim.G, rim.B, rim.A);
            Rlgl.Vertex2f(MathF.Cos(a0) * half.X, MathF.Sin(a0) * half.Y);
            Rlgl.Vertex2f(MathF.Cos(a1) * half.X, MathF.Sin(a1) * half.Y);
        }
        Rlgl.End();
    }
}
