/*
 * Checks reading, writing and refusing the level sequence file, which holds a list of entries and
 * the image lists they draw on. Two small builders, File and Maps, assemble the JSON, so that each
 * test spells out only the part it is about. Good texts are parsed, written and parsed again; bad
 * ones must raise a ContentFileException naming the file and field. Only the last test goes
 * through Load and a real folder, because it concerns images missing from disk.
 */
using Linkline.Puzzle.Content;

namespace Linkline.Puzzle.Tests.Content;

public class LevelSequenceFileTests
{
    /// <summary>
    /// Builds the image lists in the order of MapTypes.All, which the parser insists on. By default
    /// Five has two images, Ten has one and the rest have none. The order also fixes the indexes in
    /// the expected messages: Five is _maps[1], Six is _maps[2] and Ten is _maps[5].
    /// </summary>
    private static string Maps(int tenImages = 1, string fivePaths = "\"assets/maps/5/000.png\",\"assets/maps/5/001.png\"") =>
        "[" + string.Join(",", MapTypes.All.Select(t => t switch
        {
            MapType.Five => $$"""{"_mapType":"Five","maps":[{{fivePaths}}]}""",
            MapType.Ten => $$"""{"_mapType":"Ten","maps":[{{string.Join(",", Enumerable.Range(0, tenImages).Select(i => $"\"assets/maps/10/{i:D3}.png\""))}}]}""",
            _ => $$"""{"_mapType":"{{t}}","maps":[]}""",
        })) + "]";

    /// <summary>
    /// Inside this class the name File means this builder, so the disk class has to be written as
    /// System.IO.File. Leaving maps out, or passing null, gives the default lists, while "[]" is
    /// kept as an empty list.
    /// </summary>
    private static string File(string sequence, string? maps = null) => $$"""{"levelSequence":{{sequence}},"_maps":{{maps ?? Maps()}}}""";

    [Fact]
    public void GoodFileReadsBackAsWritten()
    {
        var sequence = LevelSequenceFile.Parse(File("""[{"_type":"Five","isMirror":false,"levelAmount":2},{"_type":"Five","isMirror":true,"levelAmount":1}]"""), "levels.json");
        Assert.Equal([new LevelEntry(MapType.Five, false, 2), new LevelEntry(MapType.Five, true, 1)], sequence.Entries);
        // The amounts add up to 2 + 1 = 3 levels. Only two different images are played, because
        // the mirrored entry shows image 0 of Five again.
        Assert.Equal(3, sequence.LevelsBeforeCycle);
        Assert.Equal(2, sequence.DistinctImagesPlayed);
        // What is compared is the parsed content of both readings, so Write is free to lay out its
        // text differently from the input.
        var again = LevelSequenceFile.Parse(LevelSequenceFile.Write(sequence), "levels.json");
        Assert.Equal(sequence.Entries, again.Entries);
        Assert.Equal(sequence.Maps, again.Maps);
    }

    [Fact]
    public void AFirstImageIsReadAndWrittenOnlyWhereItIsNotTheFirst()
    {
        var sequence = LevelSequenceFile.Parse(File("""[{"_type":"Five","isMirror":false,"levelAmount":1,"firstImage":1},{"_type":"Five","isMirror":true,"levelAmount":2}]"""), "levels.json");
        // The second entry has no firstImage in the text and must equal an entry built without
        // one, which starts at image 0.
        Assert.Equal([new LevelEntry(MapType.Five, false, 1, 1), new LevelEntry(MapType.Five, true, 2)], sequence.Entries);
        var written = LevelSequenceFile.Write(sequence);
        // Two entries are written but the field may appear once: the first entry starts at image 1
        // and needs it, the second starts at the default and must leave it out.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(written, "firstImage"));
        Assert.Equal(sequence.Entries, LevelSequenceFile.Parse(written, "levels.json").Entries);
    }

    /// <summary>
    /// Five has images 0 and 1 unless a row passes other lists, and the limits follow from that:
    /// starting at image 1 leaves one image, so an amount of 2 is too many, while a start at 2 is
    /// already outside the list. Ten must have an image even when no entry plays it. The row that
    /// turns Six into Seven keeps six lists, so it tests their order and not their number. Messages
    /// are matched in part, so wording after the expected text is free to change.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":2,"firstImage":1}]"""), "levelSequence[0].levelAmount: 2 is more than the 1 images of Five from image 1 on" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1,"firstImage":2}]"""), "levelSequence[0].firstImage: 2 is not an image of Five: it has images 0 to 1" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1,"firstImage":-1}]"""), "levelSequence[0].firstImage: -1 is not an image of Five" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1,"firstImage":"one"}]"""), "levelSequence[0].firstImage: must be a whole number" },
        { File("[]"), "levelSequence: must not be empty" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":0}]"""), "levelSequence[0].levelAmount: 0 must be at least 1" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":3}]"""), "levelSequence[0].levelAmount: 3 is more than the 2 images of Five" },
        { File("""[{"_type":"Four","isMirror":false,"levelAmount":1}]"""), "levelSequence[0].levelAmount: 1 is more than the 0 images of Four" },
        { File("""[{"_type":"Nine","isMirror":false,"levelAmount":1}]"""), "levelSequence[0]._type: 'Nine' is not one of Four, Five, Six, Seven, Eight, Ten" },
        { File("""[{"_type":"Five","isMirror":"no","levelAmount":1}]"""), "levelSequence[0].isMirror: must be true or false" },
        { File("""[{"_type":"Five","levelAmount":1}]"""), "levelSequence[0].isMirror: is missing" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1.5}]"""), "levelSequence[0].levelAmount: must be a whole number" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps(tenImages: 0)), "_maps[5].maps: Ten needs at least one image" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", "[]"), "_maps: must hold the image lists of all 6 board types" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps().Replace("\"_mapType\":\"Six\"", "\"_mapType\":\"Seven\"")), "_maps[2]._mapType: expected Six here" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps(fivePaths: "\"assets/maps/5/000.png\",\"assets/maps/5/000.png\"")), "_maps[1].maps[1]: 'assets/maps/5/000.png' is listed twice for Five" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps(fivePaths: "\"../secret.png\"")), "_maps[1].maps[0]: '../secret.png' must be a relative path" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps(fivePaths: "\"/etc/x.png\"")), "_maps[1].maps[0]: '/etc/x.png' must be a relative path" },
        { File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]""", Maps(fivePaths: "7")), "_maps[1].maps[0]: must be the path of an image" },
        { "{\"levelSequence\":[]", "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFileIsRefusedNamingFileAndField(string json, string expected)
    {
        var e = Assert.Throws<ContentFileException>(() => LevelSequenceFile.Parse(json, "levels.json"));
        Assert.StartsWith("levels.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void MissingImageIsNamedWhenFilesAreChecked()
    {
        var dir = Directory.CreateTempSubdirectory("levels");
        try
        {
            var path = Path.Combine(dir.FullName, "levels.json");
            // The text itself is valid, so the only fault left for Load to find is on disk.
            System.IO.File.WriteAllText(path, File("""[{"_type":"Five","isMirror":false,"levelAmount":1}]"""));
            // The second argument is the folder the image paths are looked up in. It holds nothing
            // but levels.json, so the first image listed, at _maps[1].maps[0], is the one named.
            var e = Assert.Throws<ContentFileException>(() => LevelSequenceFile.Load(path, dir.FullName));
            Assert.Contains("_maps[1].maps[0]: 'assets/maps/5/000.png' does not exist", e.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind. It must be recursive
            // because the folder contains levels.json.
            dir.Delete(recursive: true);
        }
    }
}
