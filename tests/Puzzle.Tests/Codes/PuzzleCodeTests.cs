/*
 * Checks that PuzzleCode turns boards into short texts and back without loss, and refuses damaged
 * texts with an exact message. Round trips cover the shipped maps, long runs of empty tiles and
 * differently typed forms of one code. The refusal tests go through Refusal, which decodes and
 * returns the exception's message; codes built with CheckedCode carry a fitting check character,
 * so that the fault inside them is what gets reported.
 */
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Puzzle.Tests.Codes;

public class PuzzleCodeTests
{
    private const string CheckFails = "The check character does not match: a character is mistyped, missing or swapped.";
    private const string EndsInANode = "The code is too short: it ends in the middle of a node.";

    private static readonly ColorTable Colors = ShippedColors.Table;

    private static readonly Board Sample = Boards.Parse(
        "A...B",
        ".C.D.",
        "..E..",
        "B.D.C",
        "E...A");

    /// <summary>
    /// Yields folder names, so a failing theory case names the map folder it came from.
    /// </summary>
    public static IEnumerable<object[]> ShippedMaps() =>
        Directory.GetDirectories(Repository.PathOf("assets/maps"))
            .Select(folder => new object[] { Path.GetFileName(folder) });

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void EveryShippedMapAndItsMirrorComeBackFromTheirCodes(string folder)
    {
        var maps = Directory.GetFiles(Repository.PathOf(Path.Combine("assets/maps", folder)), "*.png");
        // Without this, a folder holding no images would pass without testing anything.
        Assert.NotEmpty(maps);
        foreach (var map in maps)
        {
            var board = MapImage.Read(map, Colors);
            foreach (var shown in new[] { board, board.Mirrored() })
            {
                var code = PuzzleCode.Encode(shown);
                // Boards are compared through their encoded images, which covers what a map file
                // stores.
                Assert.Equal(MapImage.Encode(shown, Colors), MapImage.Encode(PuzzleCode.Decode(code), Colors));
            }
        }
    }

    /// <summary>
    /// One code character holds at most 31, so the cases sit just below, on and above 31, at three
    /// times 31, and at the longest gap: 396 empty tiles put the last node on 399, the final tile
    /// of a 20x20 board.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(3 * 31)]
    [InlineData(3 * 31 + 5)]
    [InlineData(Board.MaxSize * Board.MaxSize - 4)]
    public void GapsOfAnyLengthComeBack(int gap)
    {
        // Two nodes in the first tiles, then the gap before the last one.
        var board = new Board(Board.MaxSize, [new NodePair(PathType.Blue, 1, 2), new NodePair(PathType.Red, 0, 3 + gap)]);
        Assert.Equal(Boards.Describe(board), Boards.Describe(PuzzleCode.Decode(PuzzleCode.Encode(board))));
    }

    [Fact]
    public void ACodeIsReadWhateverItsCaseGroupingAndLookAlikeLetters()
    {
        var code = PuzzleCode.Encode(Sample);
        Assert.Matches("^[0-9A-HJKMNP-TV-Z]+$", code);
        Assert.Matches("^([0-9A-Z]{5}-)*[0-9A-Z]{1,5}$", PuzzleCode.Grouped(code));
        var typed = new[]
        {
            PuzzleCode.Grouped(code),
            code.ToLowerInvariant(),
            string.Join("-", code.Chunk(4).Select(c => new string(c))),
            " " + string.Join(" ", code.Chunk(3).Select(c => new string(c))) + "\n",
            code.Replace('0', 'O').Replace('1', 'l'),
            code.Replace('1', 'I'),
        };
        Assert.All(typed, t => Assert.Equal(Boards.Describe(Sample), Boards.Describe(PuzzleCode.Decode(t))));
    }

    [Fact]
    public void EveryMistypedCharacterAndEverySwapOfNeighboursIsCaught()
    {
        var code = PuzzleCode.Encode(MapImage.Read(Repository.PathOf("assets/maps/10/119.png"), Colors));
        for (var at = 0; at < code.Length; at++)
        {
            // Tries the 31 other characters at each position, the check character included. Even a
            // changed size character must give the check message, so the check has to be tested
            // before the content is read.
            foreach (var typo in "0123456789ABCDEFGHJKMNPQRSTVWXYZ".Where(c => c != code[at]))
            {
                var damaged = code[..at] + typo + code[(at + 1)..];
                Assert.Equal(CheckFails, Refusal(damaged));
            }
            // Swapping two equal neighbours leaves the code unchanged, and the last character has
            // no right-hand neighbour.
            if (at + 1 < code.Length && code[at] != code[at + 1])
            {
                var swapped = code[..at] + code[at + 1] + code[at] + code[(at + 2)..];
                Assert.Equal(CheckFails, Refusal(swapped));
            }
        }
    }

    /// <summary>
    /// A code is a size character, then a gap and a colour character per node, then the check. In
    /// "4", "00", "F0" the first node takes tile 0, and a gap of 15 puts the next on tile 16, one
    /// past the last tile of a 4x4 board. R stands for 24, one above the highest colour.
    /// </summary>
    public static TheoryData<string, string> DamagedCodes() => new()
    {
        { "", "The code is too short." },
        { "5", "The code is too short." },
        { "  - ", "The code is too short." },
        { "4U00", "'U' is not a code character: codes use the digits and the letters A to Z but U." },
        { "4#00", "'#' is not a code character: codes use the digits and the letters A to Z but U." },
        { WrongCheck(PuzzleCode.Encode(Sample)), CheckFails },
        { PuzzleCode.Encode(Sample)[..^2], CheckFails },
        { CheckedCode.Of("N", "00", "00"), "Unknown board size 21: codes hold boards of 2 to 20 tiles a side." },
        { CheckedCode.Of("1", "00", "00"), "Unknown board size 1: codes hold boards of 2 to 20 tiles a side." },
        { CheckedCode.Of("4"), "The code holds no nodes." },
        { CheckedCode.Of("4", "02", "0"), EndsInANode },
        { CheckedCode.Of("4", "02", "Z"), EndsInANode },
        { CheckedCode.Of("4", "00", "F0"), "A node lies beyond the 4x4 board." },
        { CheckedCode.Of("4", "00", "0R", "40"), "Unknown colour 24: codes hold colours 0 to 23." },
        { CheckedCode.Of("4", "00", "00", "10", "00"), "The colour Blue is used four times; every colour has exactly two nodes." },
        { CheckedCode.Of("4", "03", "03", "03"), "The colour Red is used three times; every colour has exactly two nodes." },
        { CheckedCode.Of("4", "02", "32", "11"), "The colour Yellow is used once; every colour has exactly two nodes." },
    };

    [Theory]
    [MemberData(nameof(DamagedCodes))]
    public void ADamagedCodeIsRefusedWithItsReason(string code, string reason) => Assert.Equal(reason, Refusal(code));

    private static string Refusal(string code) => Assert.Throws<PuzzleCodeException>(() => PuzzleCode.Decode(code)).Message;

    /// <summary>
    /// Puts 7 in place of the check character, or 8 if it was already 7, so the result always
    /// differs from the true code.
    /// </summary>
    private static string WrongCheck(string code) => code[..^1] + (code[^1] == '7' ? '8' : '7');
}
