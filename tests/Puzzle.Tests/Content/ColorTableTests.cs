/*
 * Checks the shipped colour table, the colour arithmetic used to judge it, and the parser that
 * reads it. The arithmetic is compared with known reference values, and the distance tests then
 * use the same conversion on the shipped colours. Parser tests feed small broken JSON texts, or an
 * altered copy of the shipped file, and expect a ContentFileException that names the file and the
 * field at fault.
 */
using Linkline.Puzzle.Content;

namespace Linkline.Puzzle.Tests.Content;

public class ColorTableTests
{
    private static readonly ColorTable Shipped = ShippedColors.Table;

    [Fact]
    public void ShippedTableListsEveryColourInOrderWithDistinctOpaqueKeys()
    {
        // The sequences are compared in order, so swapping two entries in the shipped file fails
        // here even when their colours are right.
        Assert.Equal(PathTypes.All, Shipped.Entries.Select(e => e.Type));
        Assert.All(Shipped.Entries, e => Assert.Equal(255, e.Key.A));
        Assert.Equal(PathTypes.Count, Shipped.Entries.Select(e => e.Key).Distinct().Count());
        // Looking each key up again proves that the reverse lookup leads to the entry the key came
        // from.
        Assert.All(Shipped.Entries, e => Assert.Equal(e.Type, Shipped.TypeOfKey(e.Key)));
    }

    [Theory]
    [InlineData(255, 255, 255, 100.0, 0.0, 0.0)]
    [InlineData(255, 0, 0, 53.24, 80.09, 67.20)]
    [InlineData(0, 0, 255, 32.30, 79.19, -107.86)]
    public void LabConversionMatchesReferenceValues(byte r, byte g, byte b, double l, double a, double bb)
    {
        var lab = CieLab.FromSrgb(new Rgba32(r, g, b));
        // The last argument is a number of decimal places, so each value has to agree with its
        // reference after rounding to one decimal.
        Assert.Equal(l, lab.L, 1);
        Assert.Equal(a, lab.A, 1);
        Assert.Equal(bb, lab.B, 1);
    }

    [Theory]
    // Reference pairs of Sharma, Wu and Dalal's CIEDE2000 test data.
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 2.5, 0, 50, 0, -2.5, 4.3065)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(50, 2.5, 0, 50, 3.2592, 0.335, 1.0)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    [InlineData(90.8027, -2.0831, 1.441, 91.1528, -1.6435, 0.0447, 1.4441)]
    public void Ciede2000MatchesReferenceValues(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var first = new CieLab(l1, a1, b1);
        var second = new CieLab(l2, a2, b2);
        Assert.Equal(expected, first.DeltaE2000(second), 3);
        // The distance must not depend on which colour comes first, so each reference pair is
        // measured both ways, to three decimals.
        Assert.Equal(expected, second.DeltaE2000(first), 3);
    }

    [Fact]
    public void DisplayColoursStayApartFromEachOtherAndFromTheBoard()
    {
        // The board's base colour joins the list as one more entry, so a single search for the
        // closest pair covers colours against each other and against the board.
        var named = Shipped.Entries.Select(e => (Name: e.Type.ToString(), Color: e.Display))
            .Append((Name: "boardBase", Color: Shipped.BoardBase))
            .ToList();
        // This limit applies to DeltaE, while the wide palette is tested with DeltaE2000. The two
        // measures give different numbers for the same pair, so their limits can't be compared or
        // swapped.
        var closest = (from i in Enumerable.Range(0, named.Count)
                       from j in Enumerable.Range(i + 1, named.Count - i - 1)
                       let d = CieLab.FromSrgb(named[i].Color).DeltaE(CieLab.FromSrgb(named[j].Color))
                       orderby d
                       select (d, a: named[i].Name, b: named[j].Name)).First();
        Assert.True(closest.d >= 25, $"{closest.a} and {closest.b} are only ΔE {closest.d:F1} apart");
    }

    /// <summary>Brown sits between the warm colours; at a glance on a busy board it must not pass for either.</summary>
    [Theory]
    [InlineData(PathType.Brown, PathType.Orange, 45)]
    [InlineData(PathType.Brown, PathType.Red, 45)]
    public void NeighbouringHuesStayWellApart(PathType one, PathType other, double least)
    {
        // Brown's two neighbours have to clear 45, well above the 25 asked of every pair in the
        // table.
        var d = CieLab.FromSrgb(Shipped[one].Display).DeltaE(CieLab.FromSrgb(Shipped[other].Display));
        Assert.True(d >= least, $"{one} and {other} are only ΔE {d:F1} apart");
    }

    [Fact]
    public void KeyPixelMatchesOnlyExactly()
    {
        var blue = Shipped[PathType.Blue].Key;
        Assert.Equal(PathType.Blue, Shipped.TypeOfKey(blue));
        // One step in a single channel is enough to lose the match. The cast back to byte wraps
        // 255 to 0, which would still be a different colour.
        Assert.Null(Shipped.TypeOfKey(blue with { R = (byte)(blue.R + 1) }));
        Assert.Null(Shipped.TypeOfKey(Rgba32.Transparent));
    }

    /// <summary>
    /// Each row pairs a text with part of the message expected. Many texts have several faults, so
    /// the rows also fix which is reported first: a missing boardBase comes before the empty colour
    /// list, and a fault in an entry comes before the list being shorter than 12. The type "0" is
    /// refused although .NET's enum parsing would take a number, and the trailing comma in the "#1"
    /// row is accepted, since the complaint is about the colour.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "{", "is not valid JSON" },
        { "[]", "must be an object" },
        { """{"colors":[]}""", "boardBase: is missing" },
        { """{"boardBase":"#12345","colors":[]}""", "boardBase: '#12345' is not a colour" },
        { """{"boardBase":"#262c3d","colors":{}}""", "colors: must be a list" },
        { """{"boardBase":"#262c3d","colors":[]}""", "colors: must list all 12 colours" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Yellow","key":"#ffff00","display":"#ffff00"}]}""", "colors[0].type: expected Blue here" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Purple","key":"#ffff00","display":"#ffff00"}]}""", "colors[0].type: 'Purple' is not one of" },
        { """{"boardBase":"#262c3d","colors":[{"type":"0","key":"#ffff00","display":"#ffff00"}]}""", "colors[0].type: '0' is not one of" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Blue","key":"#0000ff80","display":"#ffff00"}]}""", "colors[0].key: '#0000ff80' must be fully opaque" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Blue","key":"#0000ff"}]}""", "colors[0].display: is missing" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Blue","key":"#0000ff","display":"#1"},]}""", "colors[0].display: '#1' is not a colour" },
        { """{"boardBase":"#262c3d","colors":[{"type":"Blue","key":"#0000ff","display":"#000000"},{"type":"Yellow","key":"#0000ff","display":"#000000"}]}""", "colors[1].key: '#0000ff' is already the key of Blue" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFileIsRefusedNamingFileAndField(string json, string expected)
    {
        var e = Assert.Throws<ContentFileException>(() => ColorTable.Parse(json, "colors.json"));
        // The name passed to Parse has to lead the message, so that whoever edits the file knows
        // where to look.
        Assert.StartsWith("colors.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void ThirteenthColourIsRefused()
    {
        var text = File.ReadAllText(Repository.PathOf(ColorTable.DefaultFile));
        // The new entry is spliced in after an entry matched by its exact text, spacing included.
        // If the shipped file no longer holds that text, Replace changes nothing, Parse succeeds
        // and the Throws below fails. The index 12 in the message is the thirteenth entry,
        // counting from zero.
        var extra = text.Replace("\"display\": \"#fffbe6\" }", "\"display\": \"#fffbe6\" },\n { \"type\": \"Black\", \"key\": \"#010101\", \"display\": \"#fffbe6\" }");
        var e = Assert.Throws<ContentFileException>(() => ColorTable.Parse(extra, "colors.json"));
        Assert.Contains("colors[12]: one colour too many", e.Message);
    }

    [Fact]
    public void MissingFileIsRefusedNamingIt()
    {
        // Load has to turn the failure to read into a ContentFileException, so callers meet one
        // exception type for unreadable and malformed files alike.
        var e = Assert.Throws<ContentFileException>(() => ColorTable.Load("/nonexistent/colors.json"));
        Assert.StartsWith("/nonexistent/colors.json: cannot be read", e.Message);
    }
}
