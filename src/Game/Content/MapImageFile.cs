using Linkline.Platform.Rendering;
using Linkline.Puzzle.Maps;

namespace Linkline.Game.Content;

/// <summary>Map images as the board reads them: one pixel per tile, row 0 at the bottom.</summary>
public static class MapImageFile
{
    /// <summary>Reads a PNG map; a file that is missing, unreadable or no PNG raises a <see cref="MapFormatException"/>.</summary>
    public static ImageData Read(string path) => ToImage(MapImage.ReadPixels(path), path);

    public static ImageData ToImage(MapPixels pixels, string name)
    {
        var image = new ImageData(pixels.Width, pixels.Height, name);
        for (var row = 0; row < pixels.Height; row++)
        {
            for (var column = 0; column < pixels.Width; column++)
            {
                var p = pixels[column, row];
                image.SetPixel(column, row, Color.FromBytes(p.R, p.G, p.B, p.A));
            }
        }
        return image;
    }
}
