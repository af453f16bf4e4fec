using System.Numerics;
using StbImageSharp;

namespace Linkline.EndToEnd.Support;

/// <summary>A decoded screenshot, read pixel by pixel from the top left.</summary>
public sealed class Picture
{
    private readonly byte[] _rgba;

    private Picture(int width, int height, byte[] rgba, string path)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
        Path = path;
    }

    public int Width { get; }
    public int Height { get; }
    public string Path { get; }

    public static Picture Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new Picture(image.Width, image.Height, image.Data, path);
    }

    public Rgb this[int x, int y]
    {
        get
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height)
            {
                throw new ArgumentOutOfRangeException(nameof(x), $"({x},{y}) is outside the {Width}x{Height} picture {Path}");
            }
            var i = (y * Width + x) * 4;
            return new Rgb(_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>The mean colour of a square of pixels around a point, steadier than one pixel under filtering.</summary>
    public Rgb Around(int x, int y, int radius = 2)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var dy = -radius; dy <= radius; dy++)
        {
            for (var dx = -radius; dx <= radius; dx++)
            {
                var p = this[x + dx, y + dy];
                r += p.R;
                g += p.G;
                b += p.B;
                n++;
            }
        }
        return new Rgb((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>The pixels of a rectangle (left, top, width, height) brighter than <paramref name="brightness"/>: light text on the dark screens.</summary>
    public HashSet<(int X, int Y)> LightPixels((int X, int Y, int Width, int Height) rect, int brightness = 110)
    {
        var light = new HashSet<(int, int)>();
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (var x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (this[x, y].Brightness > brightness)
                {
                    light.Add((x, y));
                }
            }
        }
        return light;
    }

    /// <summary>Whether the rectangle (left, top, width, height) holds the same pixels in both pictures.</summary>
    public bool SameAs(Picture other, (int X, int Y, int Width, int Height) rect)
    {
        if (other.Width != Width || other.Height != Height)
        {
            return false;
        }
        for (var y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            var start = (y * Width + rect.X) * 4;
            if (!_rgba.AsSpan(start, rect.Width * 4).SequenceEqual(other._rgba.AsSpan(start, rect.Width * 4)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>How many pixels of the rectangle match.</summary>
    public int Count(int x0, int y0, int width, int height, Func<Rgb, bool> match)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                if (match(this[x, y]))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>How many pixels of the rectangle (left, top, width, height) lie within <paramref name="tolerance"/> of a colour.</summary>
    public int Count((int X, int Y, int Width, int Height) rect, Rgb colour, int tolerance = 24) =>
        Count(rect.X, rect.Y, rect.Width, rect.Height, c => c.IsNear(colour, tolerance));

    /// <summary>The share of the rectangle whose pixels lie within <paramref name="tolerance"/> of a colour.</summary>
    public double Covered((int X, int Y, int Width, int Height) rect, Rgb colour, int tolerance = 18) =>
        (double)Count(rect, colour, tolerance) / Math.Max(1, rect.Width * rect.Height);

    /// <summary>
    /// The colour left of a wide control's centre, between its label and its rounded end: the control's own fill
    /// where it is shown.
    /// </summary>
    public Rgb BesideLabel(Vector2 control, int clearance = 140) => Around((int)control.X - clearance, (int)control.Y, 1);
}
