namespace Linkline.Puzzle.Maps;

/// <summary>The pixels of a map image addressed as the board reads them: row 0 is the bottom row.</summary>
public sealed class MapPixels
{
    private readonly Rgba32[] _pixels;

    public MapPixels(int width, int height, Rgba32[] bottomUp)
    {
        if (bottomUp.Length != width * height)
        {
            throw new ArgumentException("pixel count does not match the size", nameof(bottomUp));
        }
        Width = width;
        Height = height;
        _pixels = bottomUp;
    }

    public int Width { get; }

    public int Height { get; }

    public Rgba32 this[int column, int row] => _pixels[row * Width + column];
}
