/*
 * Runs FillForMe.Fill on half-made boards with a fixed seed and a time limit. Boards that can be
 * completed must keep their size and placed nodes, leave no colour with a single node, and be
 * judged good by VerdictJudge. Hopeless boards must end in a WorkshopException whose message
 * matches exactly.
 */
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class FillForMeTests
{
    public static TheoryData<string, string[]> HalfMadeBoards() => new()
    {
        { "one pair corner to corner", ["A...", "....", "....", "...A"] },
        { "a colour with one node", ["A....", ".....", "..B..", ".....", "A...."] },
        { "pairs side by side", ["......", ".AB...", ".AB...", "......", "......", "......"] },
        { "a long pair and a lone node", ["A.......", "........", "........", "...B....", "........", "........", "........", ".......A"] },
        { "already a good puzzle", ["DA.A", "....", "B..D", "CC.B"] },
    };

    [Theory]
    [MemberData(nameof(HalfMadeBoards))]
    public void TheFilledBoardIsAGoodPuzzleThatKeepsEveryPlacedNode(string what, string[] rows)
    {
        var draft = Drafts.Parse(rows);
        var filled = FillForMe.Fill(draft, seed: 11, time: TimeSpan.FromSeconds(20));
        Assert.Equal(draft.Size, filled.Size);
        foreach (var (cell, color) in draft.Nodes)
        {
            // The loop goes over the draft's nodes, not the filled board's, since Fill may add
            // nodes, such as the second one of a lone colour.
            Assert.True(filled.ColorAt(cell) == color, $"{what}: the {color} node at {cell} became {filled.ColorAt(cell)}");
        }
        Assert.Empty(filled.LoneColors());
        Assert.True(VerdictJudge.Judge(filled)!.IsGood, what);
    }

    /// <summary>
    /// Blue at tile 12 has just two neighbours, 13 and 8, both Yellow nodes, so its message names
    /// the colour; the crossing pairs get the general text alone.
    /// </summary>
    public static TheoryData<string, string[], string> HopelessBoards() => new()
    {
        { "a colour walled in", ["AB..", "B...", "....", "...A"], $"{FillForMe.CannotFill} Blue cannot be joined." },
        // Blue and Yellow must cross whatever else is placed.
        { "two colours that would cross", ["A..B", "....", "....", "B..A"], FillForMe.CannotFill },
    };

    [Theory]
    [MemberData(nameof(HopelessBoards))]
    public void ABoardThatCannotBecomeAGoodPuzzleIsRefused(string what, string[] rows, string reason)
    {
        var refusal = Assert.Throws<WorkshopException>(() => FillForMe.Fill(Drafts.Parse(rows), seed: 3, time: TimeSpan.FromMilliseconds(300)));
        Assert.True(refusal.Message == reason, $"{what}: {refusal.Message}");
    }
}
