/*
 * Checks that boards survive being written as PNG maps and read back, and that unusable images are
 * refused with one printable reason. Bad input is either drawn pixel by pixel through Pixels,
 * which Png and OpaquePng wrap with and without alpha, or made by cutting and changing the bytes
 * of SoundMap. The picture helpers count y from the top while boards count rows from the bottom,
 * so expected rows look flipped. Refusals surface as MapFormatException, whose message starts with
 * the name or path given to the reader.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Tests.Maps;

public class MapImageTests
{
    /// <summary>
    /// Must stay above SoundMap: static field initialisers run in textual order, and SoundMap is
    /// encoded with this table.
    /// </summary>
    private static readonly ColorTable Colors = ShippedColors.Table;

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
        // Both nodes sit in picture row 0, which on a board of size 3 is row 3 - 1 - 0 = 2, hence
        // the (0, 2) and (2, 2) expected below.
        var png = Png(3, 3, (x, y) => (x, y) is (0, 0) or (2, 0) ? blue : Rgba32.Transparent);
        var board = MapImage.Decode(png, Colors, "top.png");
        var pair = Assert.Single(board.Pairs);
        Assert.Equal((0, 2), (board.Column(pair.First), board.Row(pair.First)));
        Assert.Equal((2, 2), (board.Column(pair.Second), board.Row(pair.Second)));
        Assert.Equal(blue, MapImage.DecodePixels(png, "top.png")[0, 2]);
    }

    /// <summary>
    /// Pairs the start of the expected reason with the bytes that cause it. Picture pixel (1, 0) is
    /// reported at row 2 and (0, 2) at row 0. Alpha 128 is hexadecimal 80, the last two digits of
    /// #0000ff80, so a key colour with changed alpha no longer matches.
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
        // Only the start is compared, because a damaged PNG adds its exact damage after these
        // words.
        Assert.StartsWith($"bad.png: {reason}", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>A sound 4x4 map: signature (8 bytes), IHDR (25, ending at byte 33), IDAT from byte 33, IEND (12) last.</summary>
    private static readonly byte[] SoundMap = MapImage.Encode(Boards.Parse("a..b", "....", "c..c", "b..a"), Colors);

    public static TheoryData<string, byte[]> DamagedMaps()
    {
        // Cuts land at chosen points of the layout: 14 is inside the 8-byte chunk header at 8 to
        // 15, 20 is in the IHDR data, 33 is a chunk boundary and 45 is four bytes into the IDAT
        // data that starts at 41.
        byte[] Cut(int length) => SoundMap[..length];
        byte[] Flip(int at, byte to)
        {
            // SoundMap is shared by the cases, so the change goes into a copy.
            var copy = SoundMap.ToArray();
            copy[at] = to;
            return copy;
        }
        // IEND is 12 bytes long, so end - 12 drops it whole and end - 1 loses only the last byte
        // of its checksum.
        var end = SoundMap.Length;
        // Byte 13 is the second letter of the name IHDR, byte 20 the first byte of the height,
        // zero in a 4x4 map, and byte 43 lies in the IDAT data, where the exclusive or changes it
        // whatever the encoder wrote.
        return new TheoryData<string, byte[]>
        {
            { "it ends right after its signature", Cut(8) },
            { "it is cut off after 14 bytes, inside the header of chunk 1", Cut(14) },
            { "it is cut off after 20 bytes, inside its IHDR chunk", Cut(20) },
            { "it is cut off after 33 bytes, before its IEND chunk", Cut(33) },
            { "it is cut off after 45 bytes, inside its IDAT chunk", Cut(45) },
            { $"it is cut off after {end - 12} bytes, before its IEND chunk", Cut(end - 12) },
            { $"it is cut off after {end - 1} bytes, inside its IEND chunk", Cut(end - 1) },
            { "the checksum of its IHDR chunk does not match its contents", Flip(20, 0xFF) },
            { "the checksum of its IDAT chunk does not match its contents", Flip(43, (byte)(SoundMap[43] ^ 0x01)) },
            { "chunk 1, at byte 8, has no valid name", Flip(13, 0) },
            { "it starts with a IDAT chunk instead of IHDR", [.. SoundMap[..8], .. SoundMap[33..]] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedMaps))]
    public void DamageIsDescribedInPrintableWords(string damage, byte[] bytes)
    {
        var e = Assert.Throws<MapFormatException>(() => MapImage.Decode(bytes, Colors, "cut.png"));
        Assert.Equal($"cut.png: damaged PNG image: {damage}", e.Message);
    }

    [Fact]
    public void ASoundMapHasNoDamage() => Assert.Null(PngChunks.FindDamage(SoundMap));

    [Fact]
    public void APictureWithoutAlphaIsRefusedAsSuchEvenWhenItsColoursAreKeys()
    {
        var blue = Colors[PathType.Blue].Key;
        // Two blue corners make a full pair, so the missing alpha channel must be reported, ahead
        // of any complaint about the black tiles.
        var png = OpaquePng(3, 3, (x, y) => (x, y) is (0, 0) or (2, 2) ? blue : new Rgba32(0, 0, 0));
        var e = Assert.Throws<MapFormatException>(() => MapImage.Decode(png, Colors, "opaque.png"));
        Assert.Equal("opaque.png: the picture has no alpha channel: empty tiles must be fully transparent", e.Message);
    }

    [Fact]
    public void MissingFileIsNamed()
    {
        var e = Assert.Throws<MapFormatException>(() => MapImage.Read("/no/such/map.png", Colors));
        Assert.Equal("/no/such/map.png: no such file", e.Message);
    }

    [Fact]
    public void AFolderIsNamedAsSuch()
    {
        var folder = Directory.CreateTempSubdirectory("map-folder-").FullName;
        try
        {
            var e = Assert.Throws<MapFormatException>(() => MapImage.Read(folder, Colors));
            Assert.Equal($"{folder}: a folder, not a map image", e.Message);
        }
        finally
        {
            Directory.Delete(folder);
        }
    }

    [Theory]
    [InlineData(Board.MinSize)]
    [InlineData(16)]
    [InlineData(Board.MaxSize)]
    public void EveryBoardSizeReadsBack(int size)
    {
        // Blue takes the first and last cell, Red cells 1 and size. At size 2 these are 0, 3, 1
        // and 2, so the four stay distinct even there.
        var board = new Board(size, [new NodePair(PathType.Blue, 0, size * size - 1), new NodePair(PathType.Red, 1, size)]);
        var read = MapImage.Decode(MapImage.Encode(board, Colors), Colors, "sized.png");
        Assert.Equal(board.Pairs, read.Pairs);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(Board.MaxSize + 1)]
    public void SizesPastTheBoardsAreRefused(int size)
    {
        var e = Assert.Throws<MapFormatException>(() => MapImage.Decode(Png(size, size, (_, _) => Rgba32.Transparent), Colors, "huge.png"));
        Assert.Equal($"huge.png: {size}x{size} is not a board size (2 to 20)", e.Message);
    }

    /// <summary>A PNG whose pixel (x, y) is given with y counted from the top, as the file stores it.</summary>
    private static byte[] Png(int w, int h, Func<int, int, Rgba32> pixel) => MapImage.EncodeRgba(Pixels(w, h, 4, pixel), w, h);

    /// <summary>The same without an alpha channel.</summary>
    private static byte[] OpaquePng(int w, int h, Func<int, int, Rgba32> pixel)
    {
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(Pixels(w, h, 3, pixel), w, h, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        return stream.ToArray();
    }

    private static byte[] Pixels(int w, int h, int channels, Func<int, int, Rgba32> pixel)
    {
        var data = new byte[w * h * channels];
        // Walks the pixels row by row from the top: with w = 3, i = 5 is x = 2, y = 1. With three
        // channels the copy below stops before p.A.
        for (var i = 0; i < w * h; i++)
        {
            var p = pixel(i % w, i / w);
            byte[] values = [p.R, p.G, p.B, p.A];
            values.AsSpan(0, channels).CopyTo(data.AsSpan(i * channels));
        }
        return data;
    }
}
