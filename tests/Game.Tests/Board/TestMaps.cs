using Linkline.Game.Board;
using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

/// <summary>
/// Tiny maps drawn as text, top row first: '.' is a transparent pixel, a letter is the key colour of a path colour
/// (B Blue, Y Yellow, G Green, R Red, O Orange, C Cyan), '#' an opaque colour that is no key.
/// </summary>
public static class TestMaps
{
    public static readonly Color Unmatched = Color.FromBytes(12, 200, 90);

    /// <summary>Blue joins across the middle row; Red runs down the middle column, so a Red path cuts through Blue.</summary>
    public static readonly string[] Cross = TextBoards.Cross;

    public static ImageData Parse(ColorEntry[] table, params string[] rowsTopFirst)
    {
        var size = rowsTopFirst.Length;
        var image = new ImageData(rowsTopFirst[0].Length, size, "test map");
        for (var i = 0; i < size; i++)
        {
            var row = size - 1 - i;
            for (var x = 0; x < rowsTopFirst[i].Length; x++)
            {
                image.SetPixel(x, row, PixelOf(table, rowsTopFirst[i][x]));
            }
        }
        return image;
    }

    public static PathType TypeOf(char letter) => TextBoards.ColorOf(letter);

    private static Color PixelOf(ColorEntry[] table, char c) => c switch
    {
        '.' => Color.Clear,
        '#' => Unmatched,
        _ => Array.Find(table, g => g.PathColor == TypeOf(c))!.KeyColor,
    };
}
