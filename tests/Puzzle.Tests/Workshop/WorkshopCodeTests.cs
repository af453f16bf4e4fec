/*
 * Checks that WorkshopCode turns a finished draft into a text code and back into the same size and
 * nodes. Damaged codes, boards of a size the workshop does not make and half-made boards are
 * refused with a WorkshopException whose message is compared in full.
 */
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class WorkshopCodeTests
{
    public static TheoryData<string[]> Boards() => new()
    {
        { ["DA.A", "....", "B..D", "CC.B"] },
        // A board with several answers is still opened: the workshop shows that verdict.
        { ["A..A", "....", "....", "B..B"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void ACopiedCodeOpensTheSameBoard(string[] rows)
    {
        var draft = Drafts.Parse(rows);
        var code = WorkshopCode.Copy(draft);
        // The copied code carries dashes, and Open must accept it with them still in place.
        Assert.Contains('-', code);
        var opened = WorkshopCode.Open(code);
        Assert.Equal(draft.Size, opened.Size);
        Assert.Equal(draft.Nodes, opened.Nodes);
    }

    public static TheoryData<string, string> DamagedCodes()
    {
        var good = PuzzleCode.Encode(Drafts.Parse("DA.A", "....", "B..D", "CC.B").PairedBoard());
        // Swaps the characters at index 3 and 4; they must differ, or the code would stay valid
        // and the case would prove nothing.
        var swapped = good[..3] + good[4] + good[3] + good[5..];
        return new()
        {
            { "4", "The code is too short." },
            { swapped, "The check character does not match: a character is mistyped, missing or swapped." },
            { PuzzleCode.Encode(Linkline.Puzzle.Tests.Boards.Parse("A.A", "...", "...")), "This code holds a 3x3 board; the workshop makes boards of 4x4 to 14x14." },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedCodes))]
    public void ADamagedCodeIsRefusedWithItsReason(string code, string reason)
    {
        Assert.Equal(reason, Assert.Throws<WorkshopException>(() => WorkshopCode.Open(code)).Message);
    }

    [Fact]
    public void AHalfMadeBoardHasNoCode()
    {
        // The letter B stands for Yellow, the colour with a single node here, so the message must
        // name it.
        Assert.Equal(
            "Yellow has only one node; place its second before copying the code.",
            Assert.Throws<WorkshopException>(() => WorkshopCode.Copy(Drafts.Parse("A...", "..B.", "....", "...A"))).Message);
    }
}
