/*
 * Tests the PNG form of a board, in which one pixel is one tile and a node is a pixel in its
 * colour's exact key. Good images must survive encoding and decoding, and bad ones must be refused
 * with a single-line reason after the file name. The Png helper draws test images with y counted
 * from the top, while boards and error messages count rows from the bottom, so the row numbers
 * differ on purpose.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Tests.Maps;

public class MapImageTests
{
    private static readonly ColorTable Colors = ColorTable.Load(RepoFiles.Path(ColorTable.DefaultFile));

    [Fact]
    public void WrittenMapReadsBackAsTheSameBoard()
    {
        var board = Boards.Parse("a..b", "....", "c..c", "b..a");
        var read = MapImage.Decode(MapImage.Encode(board, Colors), Colors, "round.png");
        Assert.Equal(board.Size, read.Size);
        Assert.Equal(board.Pairs, read.Pairs);
    }

    [Fact]
    public void TopRowOfThePictureIsTheTopRowOfTheBoard()
    {
        // Picture rows run top-down; the board counts rows from the bottom.
        var blue = Colors[PathType.Blue].Key;
        // Two blue pixels in the picture's top corners; on a 3x3 board that is row 2, columns 0
        // and 2.
        var png = Png(3, 3, (x, y) => (x, y) is (0, 0) or (2, 0) ? blue : Rgba32.Transparent);
        var board = MapImage.Decode(png, Colors, "top.png");
        var pair = Assert.Single(board.Pairs);
        Assert.Equal((0, 2), (board.Column(pair.First), board.Row(pair.First)));
        Assert.Equal((2, 2), (board.Column(pair.Second), board.Row(pair.Second)));
        // Decoded pixels are indexed by column, then row, already counted from the bottom.
        Assert.Equal(blue, MapImage.DecodePixels(png, "top.png")[0, 2]);
    }

    /// <summary>
    /// Picture pixel (1, 0) is reported as row 2 and pixel (0, 2) as row 0, because messages use
    /// board rows. Half-transparent blue counts as unknown, since alpha is part of the key. The
    /// bytes that start with the PNG signature are called damaged, while text and empty input are
    /// not taken for a PNG at all.
    /// </summary>
    public static TheoryData<string, byte[]> BadImages()
    {
        var blue = Colors[PathType.Blue].Key;
        var red = Colors[PathType.Red].Key;
        return new TheoryData<string, byte[]>
        {
            { "not a PNG image", "GIF89a not really"u8.ToArray() },
            { "not a PNG image", [] },
            { "damaged PNG image", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3] },
            { "not square (4x3)", Png(4, 3, (_, _) => Rgba32.Transparent) },
            { "unknown colour #123456 at column 1, row 2", Png(3, 3, (x, y) => (x, y) == (1, 0) ? new Rgba32(0x12, 0x34, 0x56) : Rgba32.Transparent) },
            { "unknown colour #0000ff80 at column 0, row 0", Png(3, 3, (x, y) => (x, y) == (0, 2) ? blue with { A = 128 } : Rgba32.Transparent) },
            { "Red has 1 node, needs exactly 2", Png(3, 3, (x, y) => (x, y) == (0, 0) ? red : Rgba32.Transparent) },
            { "Blue has 3 nodes, needs exactly 2", Png(3, 3, (x, y) => y == 1 ? blue : Rgba32.Transparent) },
        };
    }

    [Theory]
    [MemberData(nameof(BadImages))]
    public void BadImageIsRefusedWithOneClearReason(string reason, byte[] bytes)
    {
        var e = Assert.Throws<MapFormatException>(() => MapImage.Decode(bytes, Colors, "bad.png"));
        // Only the start is compared, so more detail may follow the reason, but on the same line.
        Assert.StartsWith($"bad.png: {reason}", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void MissingFileIsNamed()
    {
        var e = Assert.Throws<MapFormatException>(() => MapImage.Read("/no/such/map.png", Colors));
        Assert.Equal("/no/such/map.png: no such file", e.Message);
    }

    /// <summary>A PNG whose pixel (x, y) is given with y counted from the top, as the file stores it.</summary>
    private static byte[] Png(int w, int h, Func<int, int, Rgba32> pixel)
    {
        // Four bytes per pixel, row after row: in an image 4 wide, pixel (1, 2) starts at (2 * 4 +
        // 1) * 4 = 36.
        var data = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var p = pixel(x, y);
                var i = (y * w + x) * 4;
                (data[i], data[i + 1], data[i + 2], data[i + 3]) = (p.R, p.G, p.B, p.A);
            }
        }
        return MapImage.EncodeRgba(data, w, h);
    }
}
