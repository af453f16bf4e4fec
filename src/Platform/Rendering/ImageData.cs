namespace Linkline.Platform.Rendering;

/// <summary>
/// A readable picture: RGBA pixels as colours of floats in 0..1, addressed with row 0 at the bottom and column 0 at
/// the left, which is how the board reads its map images. Decoding files is someone else's job; this only holds pixels.
/// </summary>
public sealed class ImageData
{
    private readonly Color[] _pixels;

    public ImageData(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"An image needs a positive size, not {width}x{height}");
        }
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Builds an image from 8-bit RGBA bytes, four per pixel, rows in the given order.</summary>
    public static ImageData FromRgba(int width, int height, ReadOnlySpan<byte> rgba, ImageRowOrder order, string name = "")
    {
        var image = new ImageData(width, height, name);
        var expected = (long)width * height * 4;
        if (rgba.Length != expected)
        {
            throw new ArgumentException(
                $"Image '{name}' of {width}x{height} needs {expected} RGBA bytes but got {rgba.Length}", nameof(rgba));
        }
        for (var row = 0; row < height; row++)
        {
            var y = order == ImageRowOrder.BottomFirst ? row : height - 1 - row;
            for (var x = 0; x < width; x++)
            {
                var i = (row * width + x) * 4;
                image._pixels[y * width + x] = Color.FromBytes(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
            }
        }
        return image;
    }

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color) => _pixels[Index(x, y)] = color;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside image '{Name}' of {Width}x{Height}");
        }
        return y * Width + x;
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
