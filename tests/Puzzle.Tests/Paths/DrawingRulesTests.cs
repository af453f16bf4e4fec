/*
 * Plays scripted drags on small text boards and compares three views of the model afterwards: the
 * picture of the tiles, the stored paths and the completed colours. The rows of Cases feed one
 * test method, which parses the board, plays the script and formats the paths with Paths. The
 * views are kept apart because they may disagree while a drag is held: a cut colour's tail is gone
 * from the picture but still in its path, and a restored colour counts as complete only after the
 * release.
 */
namespace Linkline.Puzzle.Tests.Paths;

/// <summary>Drags over small boards, and what the tiles, the stored paths and the completed colours are afterwards.</summary>
public sealed class DrawingRulesTests
{
    /// <summary>Blue's solved path bends along row 3, so a Red path up column 1 can cut it twice.</summary>
    private static readonly string[] Hook =
    [
        "B...B",
        ".....",
        ".....",
        ".....",
        "R...R",
    ];

    /// <summary>
    /// A straight drag along each row joins its colour, and the three together fill the board, so
    /// the last one can win. Nodes of different colours also touch in columns 0 and 2, which the
    /// case about not merging needs.
    /// </summary>
    private static readonly string[] ThreeRows =
    [
        "R.R",
        "G.G",
        "B.B",
    ];

    /// <summary>
    /// Tiles are written column x row, with row 0 at the bottom of the picture.
    /// </summary>
    private const string BlueJoined = "0x2 1x2 2x2 3x2 4x2";
    /// <summary>
    /// Down from 0x4, along row 3 and up to 4x4. Red going up column 1 cuts it first at 1x3, then
    /// at 0x3; stepping back to 1x3 restores nothing since that tile is still a cut, and only the
    /// step to 1x2 brings the row back.
    /// </summary>
    private const string HookBlue = "0x4 0x3 1x3 2x3 3x3 4x3 4x4";

    /// <summary>
    /// Each row holds the reason shown on failure, the board, the script, the expected picture from
    /// the top row down, the paths and the letters of the completed colours. Capitals are nodes,
    /// small letters drawn tiles. A bar separates drags, and hold keeps the finger down; without it
    /// the release can add a tile: 0x2 to 3x2 ends with 4x2, the partner.
    /// </summary>
    public static TheoryData<string, string[], string, string[], string, string> Cases() => new()
    {
        {
            "a press on an empty tile starts nothing", TextBoard.Cross, "1x1 1x2 2x2",
            TextBoard.Cross, "", ""
        },
        {
            "held short of the partner the path is as drawn", TextBoard.Cross, "0x2 1x2 2x2 3x2 hold",
            ["..R..", ".....", "BbbbB", ".....", "..R.."], "B: 0x2 1x2 2x2 3x2", ""
        },
        {
            "released one short, the path snaps onto the partner", TextBoard.Cross, "0x2 1x2 2x2 3x2",
            ["..R..", ".....", "BbbbB", ".....", "..R.."], "B: 0x2 1x2 2x2 3x2 4x2", "B"
        },
        {
            "a tile two columns away is refused", TextBoard.Cross, "0x2 1x2 3x2",
            ["..R..", ".....", "Bb..B", ".....", "..R.."], "B: 0x2 1x2", ""
        },
        {
            "touching a tile of the path shortens it back", TextBoard.Cross, "0x2 1x2 2x2 3x2 1x2",
            ["..R..", ".....", "Bb..B", ".....", "..R.."], "B: 0x2 1x2", ""
        },
        {
            "stepping back onto the start node leaves the node alone", TextBoard.Cross, "0x2 1x2 2x2 0x2",
            TextBoard.Cross, "B: 0x2", ""
        },
        {
            "released beside another colour's node, nothing merges", ThreeRows, "0x0 0x1 hold | -",
            ["R.R", "G.G", "B.B"], "B: 0x0", ""
        },
        {
            "a press on a node beside its partner joins them at the release", ["BB", ".."], "0x1",
            ["BB", ".."], "B: 0x1 1x1", "B"
        },
        {
            "dragging onto the adjacent partner takes it only at the release", ["BB", ".."], "0x1 1x1 hold",
            ["BB", ".."], "B: 0x1", ""
        },
        {
            "a drag stopped by another colour's node goes on from its own path", TextBoard.Cross,
            "0x2 1x2 2x2 2x3 2x4 3x4 2x3 3x3 hold",
            ["..R..", "..bb.", "Bbb.B", ".....", "..R.."], "B: 0x2 1x2 2x2 2x3 3x3", ""
        },
        {
            "a drag joined at the partner is locked until it comes back along its path", TextBoard.Cross,
            BlueJoined + " 4x3 3x2 hold",
            ["..R..", ".....", "BbbbB", ".....", "..R.."], "B: 0x2 1x2 2x2 3x2", ""
        },
        {
            "a press in the middle of a path resumes it there", TextBoard.Cross, "0x2 1x2 2x2 | 1x2 1x3 hold",
            ["..R..", ".b...", "Bb..B", ".....", "..R.."], "B: 0x2 1x2 1x3", ""
        },
        {
            "a press on a node starts its colour afresh", TextBoard.Cross, "0x2 1x2 2x2 | 4x2 3x2",
            ["..R..", ".....", "B..bB", ".....", "..R.."], "B: 4x2 3x2", ""
        },
        {
            "held over a cut, the cut colour's tail is closed but still listed", TextBoard.Cross, BlueJoined + " | 2x0 2x1 2x2 hold",
            ["..R..", ".....", "Bbr.B", "..r..", "..R.."], "B: 0x2 1x2 2x2 3x2 4x2 | R: 2x0 2x1 2x2", ""
        },
        {
            "released over a cut, the cut path ends just before the crossing", TextBoard.Cross, BlueJoined + " | 2x0 2x1 2x2",
            ["..R..", ".....", "Bbr.B", "..r..", "..R.."], "B: 0x2 1x2 | R: 2x0 2x1 2x2", ""
        },
        {
            "stepping straight back off a cut restores the cut colour, complete only from the release", TextBoard.Cross,
            BlueJoined + " | 2x0 2x1 2x2 2x1 hold",
            ["..R..", ".....", "BbbbB", "..r..", "..R.."], "B: 0x2 1x2 2x2 3x2 4x2 | R: 2x0 2x1", ""
        },
        {
            "after the release the restored colour counts again", TextBoard.Cross, BlueJoined + " | 2x0 2x1 2x2 2x1",
            ["..R..", ".....", "BbbbB", "..r..", "..R.."], "B: 0x2 1x2 2x2 3x2 4x2 | R: 2x0 2x1", "B"
        },
        {
            "a second cut nearer the start closes more, and stepping off it restores nothing", Hook,
            HookBlue + " | 0x0 1x0 1x1 1x2 1x3 0x3 1x3 hold",
            ["B...B", ".r...", ".r...", ".r...", "Rr..R"],
            "B: 0x4 0x3 1x3 2x3 3x3 4x3 4x4 | R: 0x0 1x0 1x1 1x2 1x3", ""
        },
        {
            "stepping off the first cut restores every tile of the cut colour", Hook,
            HookBlue + " | 0x0 1x0 1x1 1x2 1x3 0x3 1x3 1x2 hold",
            ["B...B", "bbbbb", ".r...", ".r...", "Rr..R"], "B: 0x4 0x3 1x3 2x3 3x3 4x3 4x4 | R: 0x0 1x0 1x1 1x2", ""
        },
        {
            "completing the last colour with the finger down wins at once", ThreeRows,
            "0x0 1x0 2x0 | 0x1 1x1 2x1 | 0x2 1x2 2x2 hold",
            ["RrR", "GgG", "BbB"], "B: 0x0 1x0 2x0 | G: 0x1 1x1 2x1 | R: 0x2 1x2 2x2", "BGR"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_drag_leaves_the_board_as_the_rules_say(
        string because, string[] board, string script, string[] picture, string paths, string completed)
    {
        var text = TextBoard.Parse(board).Play(script);

        // Compared through Assert.True so that a failure names the case and prints the whole
        // picture it got.
        Assert.True(picture.SequenceEqual(text.Picture()), because + ": " + string.Join(" / ", text.Picture()));
        Assert.Equal(paths, Paths(text));
        // Sorted by enum value, so the order in which the colours were completed does not matter.
        Assert.Equal(completed, string.Concat(text.Model.Completed.OrderBy(c => c).Select(TextBoard.LetterOf)));
    }

    /// <summary>
    /// Colours come in enum order and those without a path are left out; a released cut gives, for
    /// example, B: 0x2 1x2 | R: 2x0 2x1 2x2.
    /// </summary>
    private static string Paths(TextBoard text) => string.Join(" | ", Enum.GetValues<PathType>()
        .Where(c => text.Model.PathOf(c).Count > 0)
        .Select(c => TextBoard.LetterOf(c) + ": " + text.PathText(TextBoard.LetterOf(c))));
}
