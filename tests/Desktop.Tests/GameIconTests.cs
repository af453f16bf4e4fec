/*
 * Checks the game's icon in three forms: raw pixels from the rasteriser, the SVG text, and the
 * folder of files the command line export writes. The pixel test samples chosen points through At
 * and Near, the SVG test counts elements, and the export tests decode the written PNGs and compare
 * them with a fresh render of the same layers. The export tests pass text writers to TryRun, so
 * what it prints and its exit code can be checked without starting a process. File tests work
 * under a scratch folder that Dispose removes.
 */
using System.Xml.Linq;
using Linkline.Desktop.Icon;
using StbImageSharp;

namespace Linkline.Desktop.Tests;

public sealed class GameIconTests : IDisposable
{
    /// <summary>
    /// The same colour as the SVG's fill #f97316, so the raster and the vector form are held to one
    /// value.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Orange = (0xf9, 0x73, 0x16);
    private readonly string _scratch = Directory.CreateTempSubdirectory("linkline-icons-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case has its own folder and this
    /// removes only that one.
    /// </summary>
    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    public static TheoryData<int> Sizes => new(GameIcon.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_size_shows_the_orange_path_joining_two_nodes_on_a_dark_rounded_square(int size)
    {
        var pixels = IconRaster.Render(GameIcon.Layers, GameIcon.Outline, size);

        Assert.Equal(size * size * 4, pixels.Length);
        // The corners lie outside the rounded square.
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
        {
            Assert.Equal(0, At(pixels, size, x, y).A);
        }
        // Both nodes and the tile the path turns on are orange; a tile the path misses is dark, as is the edge.
        foreach (var (column, row) in new[] { (0, 0), (1, 0), (1, 1) })
        {
            var centre = GameIcon.TileCentre(column, row);
            // Tile centres are fractions of the icon's side. Multiplying by the size and cutting
            // off the fraction gives a pixel index, so a centre at 0.5 in a 16 pixel icon samples
            // pixel 8.
            var pixel = At(pixels, size, (int)(centre.X * size), (int)(centre.Y * size));
            Assert.True(Near(pixel, Orange, 40), $"tile {column},{row} at {size} px is {pixel}");
            Assert.Equal(255, pixel.A);
        }
        var missed = GameIcon.TileCentre(0, 1);
        var dark = At(pixels, size, (int)(missed.X * size), (int)(missed.Y * size));
        Assert.True(dark.R < 80 && dark.G < 80 && dark.B < 100 && dark.A == 255, $"the tile off the path at {size} px is {dark}");
        // The middle of the top row lies between the rounded corners, so it must be fully opaque
        // although the corners are clear.
        var edge = At(pixels, size, size / 2, 0);
        Assert.True(edge.A == 255 && edge.R < 60, $"the top edge at {size} px is {edge}");
    }

    [Fact]
    public void The_svg_draws_every_layer_inside_the_same_outline()
    {
        var svg = XDocument.Parse(IconSvg.Write(GameIcon.Layers, GameIcon.Outline));
        XNamespace ns = "http://www.w3.org/2000/svg";

        var root = svg.Root!;
        Assert.Equal(ns + "svg", root.Name);
        Assert.Single(root.Descendants(ns + "clipPath"));
        var drawn = root.Elements(ns + "g").Single(g => (string?)g.Attribute("clip-path") == "url(#outline)");
        // Elements counts direct children only, so a layer wrapped in a group of its own still
        // counts once.
        Assert.Equal(GameIcon.Layers.Count, drawn.Elements().Count());
        Assert.Single(root.Descendants(ns + "linearGradient"));
        Assert.Single(drawn.Elements(ns + "polyline"));
        Assert.Equal(2, drawn.Elements(ns + "circle").Count(c => (string?)c.Attribute("fill") == "#f97316"));
        // The nodes' rims are see-through white, drawn at their opacity.
        Assert.Equal(2, drawn.Elements(ns + "g").Count(g => (string?)g.Attribute("opacity") == "0.32"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_export_writes_the_hicolor_layout(bool inline)
    {
        var output = new StringWriter();
        var folder = Path.Combine(_scratch, "icons");
        // The folder may be joined to the flag with an equals sign or follow as the next argument;
        // both must give the same files.
        string[] args = inline ? [IconExport.Flag + "=" + folder] : [IconExport.Flag, folder];

        Assert.True(IconExport.TryRun(args, output, new StringWriter(), out var code));

        Assert.Equal(0, code);
        foreach (var size in GameIcon.Sizes)
        {
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", "linkline.png");
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((size, size), (image.Width, image.Height));
            // PNG is lossless, so the decoded bytes must match a new render exactly, alpha
            // included.
            Assert.Equal(IconRaster.Render(GameIcon.Layers, GameIcon.Outline, size), image.Data);
            Assert.Contains(path, output.ToString());
        }
        Assert.StartsWith("<svg", File.ReadAllText(Path.Combine(folder, "hicolor", "scalable", "apps", "linkline.svg")));
    }

    [Theory]
    [InlineData(IconExport.Flag, 2, "needs the folder")]
    [InlineData(IconExport.Flag + "=", 2, "needs the folder")]
    [InlineData("unwritable", 1, "cannot write the icons")]
    public void A_folder_it_cannot_use_is_said_in_one_line(string flag, int expectedCode, string said)
    {
        var error = new StringWriter();
        // A file where a folder should be: no folder can be made under it, even as root.
        var blocker = Path.Combine(_scratch, "file");
        File.WriteAllText(blocker, "");
        // The word "unwritable" only picks the blocked path and is never passed on. The other
        // cases pass the flag alone, with its folder missing or empty.
        string[] args = flag == "unwritable" ? [IconExport.Flag, Path.Combine(blocker, "icons")] : [flag];

        // True means the flag was recognised, even when the export fails; success or failure is
        // told by the exit code.
        Assert.True(IconExport.TryRun(args, new StringWriter(), error, out var code));

        Assert.Equal(expectedCode, code);
        // Dropping empty entries ignores the final line break, so Single fails only if a second
        // line of text was printed.
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
    }

    [Fact]
    public void A_command_line_without_it_runs_the_game()
    {
        // False tells the caller that the export was not asked for and that normal start-up should
        // go on.
        Assert.False(IconExport.TryRun(["--dev", "--size", "540x960"], new StringWriter(), new StringWriter(), out _));
    }

    private static (byte R, byte G, byte B, byte A) At(byte[] pixels, int size, int x, int y)
    {
        // Pixels are stored row by row from the top, four bytes each in the order R, G, B, A. In a
        // 16 pixel icon, (15, 15) starts at (15 * 16 + 15) * 4 = 1020, the last four of 1024
        // bytes.
        var at = (y * size + x) * 4;
        return (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    /// <summary>
    /// Compares channel by channel and leaves alpha to the caller. Bytes are widened to int before
    /// subtracting, so a negative difference does not wrap.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) pixel, (byte R, byte G, byte B) color, int tolerance) =>
        Math.Abs(pixel.R - color.R) <= tolerance && Math.Abs(pixel.G - color.G) <= tolerance && Math.Abs(pixel.B - color.B) <= tolerance;
}
