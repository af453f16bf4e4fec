using System.Numerics;
using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// What the letterbox bars continue: every fill of the frame that covers the whole canvas (the camera's clear colour,
/// the background's gradient, a dark backdrop behind a card), in drawing order, as its colours along the canvas's top
/// and bottom edges. Painted into the bars, they make the window look like one surface, dimmed where the canvas is.
/// </summary>
public sealed class BarLayers
{
    private readonly List<BarLayer> _layers = new();

    public IReadOnlyList<BarLayer> Layers => _layers;

    public void Clear() => _layers.Clear();

    public void AddFlat(Color color)
    {
        if (color.A > 0f)
        {
            _layers.Add(new BarLayer(color, color));
        }
    }

    /// <summary>
    /// Keeps a rectangle painted with a vertical gradient (<paramref name="top"/> along its local +y edge) when it
    /// covers the whole canvas.
    /// </summary>
    /// <param name="localToCanvas">From the rectangle's centred local space to design pixels, y down.</param>
    public void AddIfCovering(Matrix4x4 localToCanvas, Vector2 size, Vector2 canvasSize, Color top, Color bottom)
    {
        if ((top.A <= 0f && bottom.A <= 0f) || !Covers(localToCanvas, size, canvasSize))
        {
            return;
        }
        if (!Matrix4x4.Invert(localToCanvas, out var toLocal))
        {
            return;
        }
        var upper = ColourAt(new Vector2(canvasSize.X * 0.5f, 0f), toLocal, size, top, bottom);
        var lower = ColourAt(new Vector2(canvasSize.X * 0.5f, canvasSize.Y), toLocal, size, top, bottom);
        _layers.Add(new BarLayer(upper, lower));
    }

    // Drawn every frame: no closure, nothing allocated.
    private static Color ColourAt(Vector2 canvasPoint, Matrix4x4 toLocal, Vector2 size, Color top, Color bottom)
    {
        var local = Vector2.Transform(canvasPoint, toLocal);
        return Color.Lerp(bottom, top, Math.Clamp(local.Y / size.Y + 0.5f, 0f, 1f));
    }

    /// <summary>True when all four corners of the canvas lie inside the transformed rectangle.</summary>
    public static bool Covers(Matrix4x4 localToCanvas, Vector2 size, Vector2 canvasSize)
    {
        var half = size * 0.5f;
        Span<Vector2> quad =
        [
            Vector2.Transform(new Vector2(-half.X, -half.Y), localToCanvas),
            Vector2.Transform(new Vector2(half.X, -half.Y), localToCanvas),
            Vector2.Transform(new Vector2(half.X, half.Y), localToCanvas),
            Vector2.Transform(new Vector2(-half.X, half.Y), localToCanvas),
        ];
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(canvasSize.X, 0f), canvasSize, new(0f, canvasSize.Y)];
        foreach (var corner in corners)
        {
            if (!Inside(quad, corner))
            {
                return false;
            }
        }
        return true;
    }

    // Inside a convex quad in either winding: the point is on the same side of every edge (on an edge counts).
    private static bool Inside(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        const float Slack = 0.5f;
        var sign = 0;
        for (var i = 0; i < quad.Length; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % quad.Length];
            var edge = b - a;
            var length = edge.Length();
            if (length < 1e-6f)
            {
                return false;
            }
            // Distance of the point from the edge's line, in pixels, signed by side.
            var distance = (edge.X * (point.Y - a.Y) - edge.Y * (point.X - a.X)) / length;
            if (MathF.Abs(distance) <= Slack)
            {
                continue;
            }
            var side = MathF.Sign(distance);
            if (sign != 0 && side != sign)
            {
                return false;
            }
            sign = side;
        }
        return true;
    }
}

/// <summary>One fill the bars repeat: its colour along the canvas's top edge and along its bottom edge.</summary>
public readonly record struct BarLayer(Color Top, Color Bottom);
