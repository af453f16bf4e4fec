using Linkline.Puzzle;
using Linkline.Puzzle.Maps;

namespace Linkline.EndToEnd.CommandLine;

/// <summary>
/// A folder to run a program in, as its working folder and its HOME, holding the awkward things a command line may name:
/// a plain file, a folder whose name ends in .png, and three map pictures that are no maps.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    public ScratchFolder()
    {
        Path = Directory.CreateTempSubdirectory("linkline-cli-").FullName;
        Home = System.IO.Path.Combine(Path, "home");
        Directory.CreateDirectory(Home);
        File.WriteAllText(In("afile"), "not a folder\n");
        Directory.CreateDirectory(In("folder.png"));
        var sound = Map(4, (0, 0, KeyOfBlue), (3, 3, KeyOfBlue));
        File.WriteAllBytes(In("cut.png"), sound[..(sound.Length - 20)]);
        File.WriteAllBytes(In("stray.png"), Map(4, (1, 0, new Rgba32(0x12, 0x34, 0x56))));
        // Black without an alpha channel: every tile would be a node of the colour whose key is black.
        using var opaque = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(new byte[4 * 4 * 3], 4, 4, StbImageWriteSharp.ColorComponents.RedGreenBlue, opaque);
        File.WriteAllBytes(In("opaque.png"), opaque.ToArray());
    }

    /// <summary>The key colour of the first path colour in assets/data/colors.json.</summary>
    private static Rgba32 KeyOfBlue => new(0x00, 0x00, 0xFF);

    public string Path { get; }

    public string Home { get; }

    public string In(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Every file and folder below the scratch folder, with the size and time of each file.</summary>
    public IReadOnlyList<string> Listing() =>
        Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories)
            .Select(e => File.Exists(e) ? $"{e} {new FileInfo(e).Length} {File.GetLastWriteTimeUtc(e):O}" : e + "/")
            .Order(StringComparer.Ordinal)
            .ToList();

    public void Dispose() => Directory.Delete(Path, recursive: true);

    /// <summary>A square RGBA picture, transparent but for the given pixels ((x, y) counts y from the top, as the file does).</summary>
    private static byte[] Map(int side, params (int X, int Y, Rgba32 Colour)[] pixels)
    {
        var data = new byte[side * side * 4];
        foreach (var (x, y, colour) in pixels)
        {
            var i = (y * side + x) * 4;
            (data[i], data[i + 1], data[i + 2], data[i + 3]) = (colour.R, colour.G, colour.B, colour.A);
        }
        return MapImage.EncodeRgba(data, side, side);
    }
}
