/*
 * Blends simple shapes into a buffer of float colours, which ToRgba turns into bytes. Disc,
 * Capsule and RoundedBox differ only in the bounding box and the distance function they hand to
 * Shape, which visits the pixels and mixes in the colour. Shapes drawn later cover earlier ones,
 * so the order of calls matters. Coordinates are pixels, with y growing downwards.
 */
using Linkline.Puzzle;

namespace Linkline.LevelForge.Drawing;

/// <summary>A small software canvas: anti-aliased discs, capsules and rounded boxes over RGBA pixels, top row first.</summary>
public sealed class Canvas
{
    /// <summary>
    /// Three floats per pixel, red first, on a scale of 0 to 255. They stay unrounded between
    /// shapes, so repeated blending does not pile up rounding errors.
    /// </summary>
    private readonly float[] _rgb;

    public Canvas(int width, int height, Rgba32 background)
    {
        Width = width;
        Height = height;
        _rgb = new float[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            _rgb[i * 3] = background.R;
            _rgb[i * 3 + 1] = background.G;
            _rgb[i * 3 + 2] = background.B;
        }
    }

    public int Width { get; }

    public int Height { get; }

    public void Disc(float cx, float cy, float radius, Rgba32 color, float opacity = 1f) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color, opacity,
            (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius);

    /// <summary>A thick line with round ends from (ax, ay) to (bx, by).</summary>
    public void Capsule(float ax, float ay, float bx, float by, float radius, Rgba32 color, float opacity = 1f)
    {
        float dx = bx - ax, dy = by - ay;
        // The lower bound prevents a division by zero when both ends coincide; t is then 0 and the
        // capsule becomes a disc.
        var length2 = Math.Max(1e-6f, dx * dx + dy * dy);
        Shape(Math.Min(ax, bx) - radius, Math.Min(ay, by) - radius, Math.Max(ax, bx) + radius, Math.Max(ay, by) + radius, color, opacity,
            (x, y) =>
            {
                // Position of the nearest point on the line, as a share of its length. For a line
                // from (0, 0) to (10, 0), the point (15, 0) gives 1.5, clamped to 1, so the
                // distance is taken from the end, which makes it round.
                var t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / length2, 0f, 1f);
                float px = ax + t * dx - x, py = ay + t * dy - y;
                return MathF.Sqrt(px * px + py * py) - radius;
            });
    }

    public void RoundedBox(float x0, float y0, float x1, float y1, float corner, Rgba32 color, float opacity = 1f)
    {
        // hx and hy are half the box's size less the corner radius: a box from 0 to 100 with
        // corner 20 gives 30. A corner larger than half a side would make them negative.
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2, hx = (x1 - x0) / 2 - corner, hy = (y1 - y0) / 2 - corner;
        Shape(x0, y0, x1, y1, color, opacity, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx, qy = MathF.Abs(y - cy) - hy;
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            // The root measures points beyond the inner box, the Min term those within it. In the
            // box of 100 with corner 20, the edge point (100, 50) gives 20 + 0 - 20 = 0, the
            // centre 0 - 30 - 20 = -50, and the sharp corner (100, 100) about 28.3 - 20 = 8.3, so
            // it stays unpainted.
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - corner;
        });
    }

    public byte[] ToRgba()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            bytes[i * 4] = (byte)Math.Clamp(MathF.Round(_rgb[i * 3]), 0, 255);
            bytes[i * 4 + 1] = (byte)Math.Clamp(MathF.Round(_rgb[i * 3 + 1]), 0, 255);
            bytes[i * 4 + 2] = (byte)Math.Clamp(MathF.Round(_rgb[i * 3 + 2]), 0, 255);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    /// <summary>Paints every pixel by how far inside the shape its centre lies (distance below zero is inside).</summary>
    private void Shape(float x0, float y0, float x1, float y1, Rgba32 color, float opacity, Func<float, float, float> distance)
    {
        // One pixel of padding makes room for the soft edge, and the limits clip the shape to the
        // canvas. A shape wholly outside leaves the loops with nothing to do.
        int left = Math.Max(0, (int)MathF.Floor(x0) - 1), right = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1);
        int top = Math.Max(0, (int)MathF.Floor(y0) - 1), bottom = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                // The edge fades over one pixel: a distance of 0 gives half coverage, -0.5 or less
                // gives full, 0.5 or more gives none.
                var coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f) * opacity;
                if (coverage <= 0)
                {
                    continue;
                }
                var i = (y * Width + x) * 3;
                // Moves the channel towards the colour by the coverage: 20 towards 120 at 0.5
                // gives 70.
                _rgb[i] += (color.R - _rgb[i]) * coverage;
                _rgb[i + 1] += (color.G - _rgb[i + 1]) * coverage;
                _rgb[i + 2] += (color.B - _rgb[i + 2]) * coverage;
            }
        }
    }
}
