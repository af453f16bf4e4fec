using Linkline.Puzzle.Content;
using StbImageSharp;
using StbImageWriteSharp;

namespace Linkline.Puzzle.Maps;

/// <summary>
/// Map images: plain RGBA PNGs, one pixel per tile, square. Row 0 of the board is the bottom row of the
/// picture, while PNG stores rows top-down, so every read and write flips the rows.
/// </summary>
public static class MapImage
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static MapPixels ReadPixels(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Asked only once the read failed, so the hundreds of maps read at start cost no extra look-up each.
            if (Directory.Exists(path))
            {
                throw new MapFormatException(path, "a folder, not a map image");
            }
            throw new MapFormatException(path, e is FileNotFoundException or DirectoryNotFoundException ? "no such file" : $"cannot be read ({e.Message})", e);
        }
        return DecodePixels(bytes, path);
    }

    public static MapPixels DecodePixels(byte[] png, string name)
    {
        if (png.Length < PngSignature.Length || !png.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
        {
            throw new MapFormatException(name, "not a PNG image");
        }
        if (PngChunks.FindDamage(png) is { } damage)
        {
            throw new MapFormatException(name, $"damaged PNG image: {damage}");
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            // The decoder reports damaged files in several ways; all of them mean the same to us. Its words are only
            // passed on when they are words: some of its messages are raw bytes of the file.
            var detail = IsPrintable(e.Message) ? $" ({e.Message})" : "";
            throw new MapFormatException(name, $"damaged PNG image{detail}", e);
        }
        if (image is null || image.Data is null)
        {
            throw new MapFormatException(name, "damaged PNG image");
        }
        int w = image.Width, h = image.Height;
        var pixels = new Rgba32[w * h];
        for (var row = 0; row < h; row++)
        {
            var source = (h - 1 - row) * w * 4;
            for (var col = 0; col < w; col++)
            {
                var s = source + col * 4;
                pixels[row * w + col] = new Rgba32(image.Data[s], image.Data[s + 1], image.Data[s + 2], image.Data[s + 3]);
            }
        }
        var alpha = image.SourceComp is StbImageSharp.ColorComponents.RedGreenBlueAlpha or StbImageSharp.ColorComponents.GreyAlpha;
        return new MapPixels(w, h, pixels, alpha);
    }

    private static bool IsPrintable(string text) => text.Length > 0 && !text.Any(char.IsControl);

    public static Board Read(string path, ColorTable table) => ToBoard(ReadPixels(path), table, path);

    public static Board Decode(byte[] png, ColorTable table, string name) => ToBoard(DecodePixels(png, name), table, name);

    /// <summary>Turns pixels into a puzzle, refusing anything the board could not play as intended.</summary>
    public static Board ToBoard(MapPixels pixels, ColorTable table, string name)
    {
        if (pixels.Width != pixels.Height)
        {
            throw new MapFormatException(name, $"not square ({pixels.Width}x{pixels.Height})");
        }
        if (!pixels.HasAlpha)
        {
            throw new MapFormatException(name, "the picture has no alpha channel: empty tiles must be fully transparent");
        }
        var size = pixels.Width;
        if (size is < Board.MinSize or > Board.MaxSize)
        {
            throw new MapFormatException(name, $"{size}x{size} is not a board size ({Board.MinSize} to {Board.MaxSize})");
        }
        var cells = new Dictionary<PathType, List<int>>();
        for (var row = 0; row < size; row++)
        {
            for (var col = 0; col < size; col++)
            {
                var pixel = pixels[col, row];
                if (pixel.IsTransparent)
                {
                    continue;
                }
                var type = table.TypeOfKey(pixel)
                    ?? throw new MapFormatException(name, $"unknown colour {pixel} at column {col}, row {row} (row 0 is the bottom)");
                if (!cells.TryGetValue(type, out var list))
                {
                    cells[type] = list = [];
                }
                list.Add(row * size + col);
            }
        }
        foreach (var (type, list) in cells.OrderBy(kv => kv.Key))
        {
            if (list.Count != 2)
            {
                throw new MapFormatException(name, $"{type} has {list.Count} node{(list.Count == 1 ? "" : "s")}, needs exactly 2");
            }
        }
        var pairs = cells.OrderBy(kv => kv.Key).Select(kv => new NodePair(kv.Key, kv.Value[0], kv.Value[1])).ToList();
        return new Board(size, pairs);
    }

    public static byte[] Encode(Board board, ColorTable table)
    {
        var n = board.Size;
        // A new array is all zeros, so tiles without a node stay transparent and ToBoard skips
        // them on reading.
        var data = new byte[n * n * 4];
        foreach (var pair in board.Pairs)
        {
            var key = table[pair.Color].Key;
            foreach (var cell in new[] { pair.First, pair.Second })
            {
                // The same flip as in DecodePixels: on a 5x5 board, column 1 of row 0 lands at (4
                // * 5 + 1) * 4 = 84.
                var s = ((n - 1 - board.Row(cell)) * n + board.Column(cell)) * 4;
                data[s] = key.R;
                data[s + 1] = key.G;
                data[s + 2] = key.B;
                data[s + 3] = key.A;
            }
        }
        return EncodeRgba(data, n, n);
    }

    /// <summary>PNG bytes of top-down RGBA pixels; also used for the large pictures of the tools.</summary>
    public static byte[] EncodeRgba(byte[] topDownRgba, int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(topDownRgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Encoding finishes before the file is opened, so a failure there leaves an existing file
    /// untouched.
    /// </summary>
    public static void Write(string path, Board board, ColorTable table) => File.WriteAllBytes(path, Encode(board, table));
}
