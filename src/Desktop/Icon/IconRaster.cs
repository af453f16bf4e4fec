namespace Linkline.Desktop.Icon;

/// <summary>Paints the icon's layers into square RGBA pixels, each edge smoothed over one pixel.</summary>
public static class IconRaster
{
    /// <returns>size × size pixels, row by row from the top, 4 bytes each (red, green, blue, alpha; not premultiplied).</returns>
    public static byte[] Render(IReadOnlyList<IconLayer> layers, IconShape outline, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        {
            var y = (row + 0.5f) / size;
            for (var column = 0; column < size; column++)
            {
                var x = (column + 0.5f) / size;
                // Composited with premultiplied alpha, back to front.
                float r = 0, g = 0, b = 0, a = 0;
                foreach (var layer in layers)
                {
                    var coverage = Coverage(layer.Shape, x, y, size);
                    if (coverage <= 0)
                    {
                        continue;
                    }
                    var color = layer.ColorAt(y);
                    var alpha = color.A * coverage;
                    r = color.R * alpha + r * (1 - alpha);
                    g = color.G * alpha + g * (1 - alpha);
                    b = color.B * alpha + b * (1 - alpha);
                    a = alpha + a * (1 - alpha);
                }
                var clip = Coverage(outline, x, y, size);
                var at = (row * size + column) * 4;
                var kept = a * clip;
                if (kept > 0)
                {
                    pixels[at] = ToByte(r / a);
                    pixels[at + 1] = ToByte(g / a);
                    pixels[at + 2] = ToByte(b / a);
                    pixels[at + 3] = ToByte(kept);
                }
            }
        }
        return pixels;
    }

    /// <summary>How much of the pixel at (x, y) the shape covers: its signed distance in pixels, over one pixel's width.</summary>
    private static float Coverage(IconShape shape, float x, float y, int size) => Math.Clamp(0.5f - shape.Distance(x, y) * size, 0f, 1f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
