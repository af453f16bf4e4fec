namespace Linkline.Puzzle.Maps;

/// <summary>The pixels of a map image addressed as the board reads them: row 0 is the bottom row.</summary>
public sealed class MapPixels
{
    private readonly Rgba32[] _pixels;

    /// <param name="alphaChannel">The picture was stored with an alpha channel; a picture without one can still show
    /// transparency through a transparent colour key.</param>
    public MapPixels(int width, int height, Rgba32[] bottomUp, bool alphaChannel = true)
    {
        if (bottomUp.Length != width * height)
        {
            throw new ArgumentException("pixel count does not match the size", nameof(bottomUp));
        }
        Width = width;
        Height = height;
        _pixels = bottomUp;
        HasAlpha = alphaChannel || bottomUp.Any(p => p.A < byte.MaxValue);
    }

    /// <summary>Some pixel can be transparent: without that, every tile of the picture would be a node.</summary>
    public bool HasAlpha { get; }

    public int Width { get; }

    public int Height { get; }

    public Rgba32 this[int column, int row] => _pixels[row * Width + column];
}
