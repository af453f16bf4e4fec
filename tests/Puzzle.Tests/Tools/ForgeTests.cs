/*
 * Exercises LevelForge's commands from the command line inwards: arguments go through ForgeRun,
 * and the tests look at the exit code, the printed text and the files left behind. Each test works
 * in its own temporary folder, which Dispose deletes. Maps are either made by the generate command
 * or written directly with MapImage, so that verify, solve, render and sequence can be given
 * boards with known properties. Exit codes matter throughout: Ok, Failed for maps that were read
 * but found bad, and BadInput for arguments or files that cannot be used.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.LevelForge.Cli;
using Forge = Linkline.LevelForge.Forge;

namespace Linkline.Puzzle.Tests.Tools;

public sealed class ForgeTests : IDisposable
{
    private static readonly string ColorsFile = ForgeRun.ColorsFile;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("forge");

    public void Dispose() => _dir.Delete(recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args) => ForgeRun.Run(args);

    private string PathIn(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>
    /// The second entry is a well-formed PNG of six pixels at four bytes each, so it gets past
    /// decoding and is refused for its shape alone.
    /// </summary>
    public static TheoryData<string, byte[]> BadMaps() => new()
    {
        { "not a PNG image", "hello"u8.ToArray() },
        { "not square (3x2)", MapImage.EncodeRgba(new byte[3 * 2 * 4], 3, 2) },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void SolvingABadMapGivesOneLineAndExitCode2(string reason, byte[] bytes)
    {
        var file = PathIn("bad.png");
        File.WriteAllBytes(file, bytes);
        var (code, _, err) = Run("solve", file);
        Assert.Equal(Forge.BadInput, code);
        // The whole error text is compared, so the message must name the file and nothing may
        // follow it, such as a stack trace.
        Assert.Equal($"LevelForge: {file}: {reason}", err.TrimEnd());
    }

    [Theory]
    [InlineData("solve")]
    [InlineData("render")]
    public void MissingMapGivesOneLineAndExitCode2(string command)
    {
        // Render also gets its --out, so that the missing map is what it complains about and not a
        // missing option.
        var (code, _, err) = command == "render" ? Run(command, PathIn("none.png"), "--out", PathIn("x.png")) : Run(command, PathIn("none.png"));
        Assert.Equal(Forge.BadInput, code);
        Assert.Equal($"LevelForge: {PathIn("none.png")}: no such file", err.TrimEnd());
    }

    /// <summary>
    /// In turn: an unknown command, an unknown option, a count that is not a number, and a generate
    /// without its --out.
    /// </summary>
    [Theory]
    [InlineData("frobnicate")]
    [InlineData("solve --frob 1 a.png")]
    [InlineData("generate --size 5 --count x --seed 1 --out d")]
    [InlineData("generate --size 5 --count 2 --seed 1")]
    public void BadCommandLinesAreRefusedWithExitCode2(string line)
    {
        // The line is cut at each space, so no argument in these cases may contain one.
        var (code, _, err) = Run(line.Split(' '));
        Assert.Equal(Forge.BadInput, code);
        Assert.StartsWith("LevelForge: ", err);
        Assert.Single(err.TrimEnd().Split('\n'));
    }

    [Fact]
    public void HelpListsEveryCommand()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(Forge.Ok, code);
        foreach (var command in new[] { "generate", "verify", "solve", "render", "sequence", "bench" })
        {
            Assert.Contains(command, output);
        }
    }

    [Theory]
    [InlineData("generate", "generate --size N --count K", "--color-count MIN-MAX")]
    [InlineData("verify", "verify DIR|FILE...", "--colors FILE")]
    [InlineData("solve", "solve FILE", "--colors FILE")]
    [InlineData("render", "render FILE --out PNG", "--out PNG")]
    [InlineData("sequence", "sequence --entries LIST", "--root DIR")]
    [InlineData("code", "code FILE", "--colors FILE")]
    [InlineData("decode", "decode CODE --out FILE", "--out FILE")]
    [InlineData("bench", "bench [--seed S]", "--solvers LIST")]
    public void EachCommandsHelpTellsItsOwnUsageAndOptions(string command, string usage, string option)
    {
        var (code, output, _) = Run(command, "--help");
        Assert.Equal(Forge.Ok, code);
        Assert.StartsWith($"Usage: LevelForge {usage}", output);
        // The line break and indent before the option and the space after it match its entry in
        // the option list, not a mention of it in the usage line or in running text.
        Assert.Contains($"\n  {option} ", output);
        // Only its own: no other command's usage.
        Assert.DoesNotContain(VerbHelp.All.Where(v => v.Verb != command), v => output.Contains(v.Usage));
    }

    [Fact]
    public void ACountBeyondWhatASizeOffersEndsWithOneLineAndKeepsWhatWasMade()
    {
        var dir = PathIn("three");
        var (code, output, err) = Run("generate", "--size", "3", "--count", "40", "--seed", "1", "--out", dir);
        // Sorted, because the file system promises no order and the names are compared as a
        // sequence below.
        var made = Directory.GetFiles(dir).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(Forge.BadInput, code);
        // Forty files would mean that the size did not run out, and none that the work was thrown
        // away; either would defeat the test.
        Assert.InRange(made.Count, 1, 39);
        // Numbering has no gaps: three puzzles would be 000.png, 001.png and 002.png.
        Assert.Equal(Enumerable.Range(0, made.Count).Select(i => $"{i:D3}.png"), made);
        // Other lines may appear among the errors, but exactly one may carry the program's prefix.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("LevelForge: ", StringComparison.Ordinal));
        Assert.Equal($"LevelForge: only {made.Count} distinct 3x3 puzzles with 2-5 colours were found, not the 40 asked for; the {made.Count} are written to {dir}", line);
        Assert.Empty(output);
        // What was kept must be a sound folder in its own right, not a half-written one.
        Assert.Equal(Forge.Ok, Run("verify", dir).Code);
    }

    [Fact]
    public void GeneratedFolderVerifiesAndTheSameSeedMakesTheSameFiles()
    {
        // The folders are named after the board size because verify holds a map against the size
        // its folder's name gives.
        var a = PathIn("a/5");
        var b = PathIn("b/5");
        Assert.Equal(Forge.Ok, Run("generate", "--size", "5", "--count", "6", "--seed", "3", "--out", a).Code);
        // The second run is held to one thread: neither the number of threads nor the order in
        // which they finish may change which puzzle gets which number.
        Assert.Equal(Forge.Ok, Run("generate", "--size", "5", "--count", "6", "--seed", "3", "--out", b, "--threads", "1").Code);
        var names = Directory.GetFiles(a).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"{i:D3}.png"), names);
        Assert.All(names, n => Assert.Equal(File.ReadAllBytes(Path.Combine(a, n!)), File.ReadAllBytes(Path.Combine(b, n!))));
        var (code, output, _) = Run("verify", a);
        Assert.Equal(Forge.Ok, code);
        Assert.Contains("6 maps checked, 0 bad", output);
    }

    [Fact]
    public void BoardsOfMoreThanTwelveColoursAreMadeInTheColoursThatStayApartAndVerify()
    {
        var dir = PathIn("12");
        Assert.Equal(Forge.Ok, Run("generate", "--size", "12", "--count", "3", "--seed", "5", "--color-count", "13-15", "--out", dir).Code);
        var colors = ShippedColors.Table;
        var boards = Directory.GetFiles(dir).Select(f => MapImage.Read(f, colors)).ToList();
        // The allowed colours depend on the board's own count: one with 13 pairs may use only the
        // first 13 entries of BoardPalette.Wide.
        Assert.All(boards, b => Assert.All(b.Pairs, p => Assert.Contains(p.Color, BoardPalette.Wide.Take(b.Pairs.Count))));
        var (code, output, _) = Run("verify", dir);
        Assert.Equal(Forge.Ok, code);
        Assert.Contains("3 maps checked, 0 bad", output);
    }

    [Fact]
    public void VerifyNamesEveryBadMapAndFailsWithTheRightCode()
    {
        var dir = PathIn("maps/4");
        Directory.CreateDirectory(dir);
        var colors = ShippedColors.Table;
        // This map has two faults, too few colours and several solutions, and verify must report
        // both on one line, joined by a semicolon.
        MapImage.Write(Path.Combine(dir, "000.png"), Boards.Parse("a..a", "....", "....", "...."), colors);
        // A 5x5 board put into the folder named 4, to set off the check of size against folder.
        MapImage.Write(Path.Combine(dir, "001.png"), Boards.Parse("a....", ".....", ".....", ".....", "....a"), colors);
        var (code, output, _) = Run("verify", PathIn("maps"));
        Assert.Equal(Forge.Failed, code);
        Assert.Contains($"{Path.Combine(dir, "000.png")}: 1 colours, a 4x4 board needs 3-4; more than one solution", output);
        Assert.Contains($"{Path.Combine(dir, "001.png")}: 5x5 in the folder of 4x4 boards", output);
        // A file that cannot be read outranks maps that are merely bad: the two bad maps are still
        // there, yet the exit code changes from Failed to BadInput.
        File.WriteAllText(Path.Combine(dir, "002.png"), "not an image");
        Assert.Equal(Forge.BadInput, Run("verify", PathIn("maps")).Code);
    }

    [Fact]
    public void SolvePrintsTheSolutionAsTextArt()
    {
        var file = PathIn("cols.png");
        // Each colour has its nodes at the top and bottom of its own column, so the only solution
        // is three straight lines and the drawing can be written out in full.
        MapImage.Write(file, Boards.Parse("abc", "...", "abc"), ShippedColors.Table);
        var (code, output, _) = Run("solve", file);
        Assert.Equal(Forge.Ok, code);
        Assert.Contains("one solution", output);
        // Capitals are nodes, small letters are cells along a path, and the bars join them. Line
        // ends are evened out first, so the check also holds on Windows.
        Assert.Contains("A B C\n| | |\na b c\n| | |\nA B C\n", output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void RenderDrawsThePuzzleBesideItsSolution()
    {
        var file = PathIn("five.png");
        var colors = ShippedColors.Table;
        MapImage.Write(file, Generator.Generate(GeneratorOptions.ForSize(5), 1).Board, colors);
        // The folder "out" is not there beforehand; render has to make it.
        var target = PathIn("out/five-large.png");
        Assert.Equal(Forge.Ok, Run("render", file, "--out", target).Code);
        var picture = MapImage.ReadPixels(target);
        // One square board would be about as wide as it is high. At a height of 640 this asks for
        // more than 1080 pixels of width, which takes a second board.
        Assert.True(picture.Width > 2 * picture.Height - 200, "two boards side by side");
        Assert.True(picture.Height >= 640);
    }

    [Fact]
    public void SequenceWritesAFileTheLoaderAccepts()
    {
        var colors = ShippedColors.Table;
        // Maps of size 10 are made although no entry below uses them: the file must list them all
        // the same, as the check on MapType.Ten shows.
        foreach (var size in new[] { 5, 10 })
        {
            var dir = PathIn($"maps/{size}");
            Directory.CreateDirectory(dir);
            for (var i = 0; i < 2; i++)
            {
                MapImage.Write(Path.Combine(dir, $"{i:D3}.png"), Generator.Generate(GeneratorOptions.ForSize(size), (ulong)i).Board, colors);
            }
        }
        var target = PathIn("levels.json");
        Assert.Equal(Forge.Ok, Run("sequence", "--entries", "Five:2,Five:1:mirror", "--maps", PathIn("maps"), "--out", target, "--root", _dir.FullName).Code);
        var sequence = LevelSequenceFile.Load(target, _dir.FullName);
        // Paths are stored relative to the root, with forward slashes and in the order of their
        // numbers.
        Assert.Equal(["maps/5/000.png", "maps/5/001.png"], sequence.MapsOf(MapType.Five));
        Assert.Equal([new LevelEntry(MapType.Five, false, 2), new LevelEntry(MapType.Five, true, 1)], sequence.Entries);
        Assert.Equal(2, sequence.MapsOf(MapType.Ten).Count);
        // The number after @ ends up as the entry's fourth value, and an entry without it keeps
        // the default. The same target is written again, so an existing file must be replaced.
        Assert.Equal(Forge.Ok, Run("sequence", "--entries", "Five:1@1,Five:2:mirror", "--maps", PathIn("maps"), "--out", target, "--root", _dir.FullName).Code);
        Assert.Equal([new LevelEntry(MapType.Five, false, 1, 1), new LevelEntry(MapType.Five, true, 2)], LevelSequenceFile.Load(target, _dir.FullName).Entries);
        // There are only two maps of size 5. One map from position 1 fits, but two from there
        // would need a 002.png.
        Assert.Equal(Forge.BadInput, Run("sequence", "--entries", "Five:2@1", "--maps", PathIn("maps"), "--out", target, "--root", _dir.FullName).Code);
        // Three are asked for and two exist.
        Assert.Equal(Forge.BadInput, Run("sequence", "--entries", "Five:3", "--maps", PathIn("maps"), "--out", target, "--root", _dir.FullName).Code);
        // With maps/5 as the root, the maps in maps/10 lie outside it and cannot be given a path
        // below it.
        Assert.Equal(Forge.BadInput, Run("sequence", "--entries", "Five:1", "--maps", PathIn("maps"), "--out", target, "--root", PathIn("maps/5")).Code);
    }
}
