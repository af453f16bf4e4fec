/*
 * Tests WorkshopShelf, which keeps finished boards as PNG map images in a folder, one file per
 * name. Each test gets its own shelf in a new temp folder, and Dispose removes whatever was
 * written. The tests save, open, rename and delete boards through the shelf, and go to the files
 * directly to check their format or to plant damaged ones. Refusals must come as WorkshopException
 * and leave existing files as they were.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Workshop;
using Linkline.Testing;

namespace Linkline.Puzzle.Tests.Workshop;

public sealed class WorkshopShelfTests : IDisposable
{
    private static readonly ColorTable Colors = ShippedColors.Table;
    private static readonly Draft Good = Drafts.Parse("DA.A", "....", "B..D", "CC.B");

    /// <summary>
    /// The shelf's folder sits inside a uniquely named parent, so tests running side by side do not
    /// meet, and a write that strays one level up still lands in the parent.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "linkline-shelf-" + Guid.NewGuid().ToString("N"), WorkshopShelf.FolderName);
    private readonly WorkshopShelf _shelf;

    public WorkshopShelfTests() => _shelf = new WorkshopShelf(_folder, Colors);

    public void Dispose()
    {
        // A test that writes nothing leaves no parent folder, and deleting a missing folder would
        // throw.
        if (Directory.Exists(Path.GetDirectoryName(_folder)))
        {
            Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);
        }
    }

    [Fact]
    public void ASavedBoardIsAShippedMapImageAndOpensAsItWasSaved()
    {
        _shelf.Save("first try", Good);
        Assert.Equal(["first try"], _shelf.Names());
        var file = Path.Combine(_folder, "first try.png");
        // Reads the file with MapImage instead of the shelf, which shows that a saved board is an
        // ordinary map image.
        Assert.Equal(Good.PairedBoard().Pairs, MapImage.Read(file, Colors).Pairs);
        Assert.Equal(Good.Nodes, _shelf.Open("first try").Nodes);
    }

    /// <summary>
    /// Fourteen colours on a 14x14 board, each at both ends of its row: colour 13 sits at tiles 182
    /// and 195.
    /// </summary>
    [Fact]
    public void ABoardOfMoreColoursThanTheTableComesBackInItsColours()
    {
        // One colour a row, the extra colours from the thirteenth on.
        var wide = new Draft(14, Enumerable.Range(0, 14).SelectMany(row => new[]
        {
            KeyValuePair.Create(row * 14, (PathType)row),
            KeyValuePair.Create(row * 14 + 13, (PathType)row),
        }));
        _shelf.Save("wide", wide);
        Assert.Equal(wide.Nodes, _shelf.Open("wide").Nodes);
    }

    /// <summary>
    /// Each reason is only a part of the expected message. The cut file keeps 40 bytes: the PNG
    /// signature and header chunk take 33, so it breaks off inside the next chunk.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> DamagedFiles() => new()
    {
        { "not a picture", () => "hello"u8.ToArray(), "not a PNG image" },
        { "cut short", () => MapImage.Encode(Good.PairedBoard(), Colors)[..40], "\"board\" cannot be opened" },
        { "a colour with one node", () => OnePixel(Colors[PathType.Blue].Key), "Blue has 1 node, needs exactly 2" },
        { "a size the workshop does not make", () => MapImage.Encode(Boards.Parse("A.A", "...", "..."), Colors), "a 3x3 board; the workshop makes boards of 4x4 to 14x14" },
        { "an unknown colour", () => OnePixel(new Rgba32(1, 2, 3, 255)), "unknown colour" },
    };

    /// <summary>A 4x4 map with one node in its top-left corner.</summary>
    private static byte[] OnePixel(Rgba32 key) => MapImage.EncodeRgba([key.R, key.G, key.B, key.A, .. new byte[60]], 4, 4);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsRefusedWithItsReasonAndLeftInPlace(string what, Func<byte[]> bytes, string reason)
    {
        // The shelf has saved nothing yet, so the folder has to be made by hand before the damaged
        // file goes in.
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "board.png");
        var written = bytes();
        File.WriteAllBytes(file, written);
        var refusal = Assert.Throws<WorkshopException>(() => _shelf.Open("board"));
        Assert.True(refusal.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {refusal.Message}");
        // Opening must neither repair nor delete the file, and its name must stay listed so the
        // player can still find it.
        Assert.Equal(written, File.ReadAllBytes(file));
        Assert.Equal(["board"], _shelf.Names());
    }

    [Fact]
    public void ABoardIsRenamedAndDeletedButNeverOverAnother()
    {
        _shelf.Save("one", Good);
        _shelf.Save("two", Drafts.Parse("A..A", "....", "....", "B..B"));
        Assert.Equal("A board named \"two\" is already saved.", Assert.Throws<WorkshopException>(() => _shelf.Rename("one", "two")).Message);
        // Save refuses a taken name just as Rename does, unless replace is passed as true.
        Assert.Equal("A board named \"two\" is already saved.", Assert.Throws<WorkshopException>(() => _shelf.Save("two", Good)).Message);
        _shelf.Rename("one", "three");
        Assert.Equal(["three", "two"], _shelf.Names());
        Assert.Equal(Good.Nodes, _shelf.Open("three").Nodes);
        _shelf.Delete("two");
        Assert.Equal(["three"], _shelf.Names());
        _shelf.Save("three", Drafts.Parse("A..A", "....", "....", "B..B"), replace: true);
        // The good puzzle has eight nodes and the new board four, so the count shows that the old
        // content is gone.
        Assert.Equal(4, _shelf.Open("three").Nodes.Count);
    }

    /// <summary>
    /// Covers an empty name, a leading space, both kinds of path separator, a step out of the
    /// folder and a name of 41 characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" leading space")]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("12345678901234567890123456789012345678901")]
    public void ANameThatIsNoBoardNameIsRefusedAndNothingIsWritten(string name)
    {
        var refusal = Assert.Throws<WorkshopException>(() => _shelf.Save(name, Good));
        Assert.Contains("is not a board name", refusal.Message, StringComparison.Ordinal);
        // Looks at the parent, not just the shelf's folder, because "../outside" would have put
        // its file there.
        Assert.False(Directory.Exists(Path.GetDirectoryName(_folder)));
    }

    [Fact]
    public void AHalfMadeBoardIsNotSaved()
    {
        var refusal = Assert.Throws<WorkshopException>(() => _shelf.Save("half", Drafts.Parse("A...", "....", "..B.", "...B")));
        // Both Yellow nodes are placed and Blue has one, so the message must name Blue.
        Assert.Equal("Blue has only one node; place its second before saving.", refusal.Message);
        Assert.Empty(_shelf.Names());
    }
}
