/*
 * Judges small boards drawn as text and compares each part of the verdict with a Case: the kind,
 * whether the puzzle is good, and the colours or tiles to blame. The rows of Boards run from an
 * empty board to a good puzzle. Separate tests cover the wording shown to the player and a
 * judgement cancelled before it starts.
 */
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class VerdictJudgeTests
{
    /// <summary>
    /// Good is held apart from Kind because a board with one answer is still no good puzzle when a
    /// path touches itself.
    /// </summary>
    public sealed record Case(VerdictKind Kind, bool Good, PathType[] Blocked, bool JoinsLeavingGaps, PathType[] SelfTouching, int[] Differing);

    public static TheoryData<string, string[], Case> Boards() => new()
    {
        { "nothing placed", ["....", "....", "....", "...."], new(VerdictKind.Empty, false, [], false, [], []) },
        { "a colour waits for its second node", ["A...", "....", "..B.", "...A"], new(VerdictKind.Unpaired, false, [], false, [], []) },
        // Green's second node is walled in by Yellow and Blue.
        { "a colour that cannot be joined", ["....", "..BA", ".CA.", ".B.C"], new(VerdictKind.NoAnswer, false, [PathType.Green], false, [], []) },
        // Corner to corner of one shade: a path over all sixteen tiles would have to end on the other shade.
        { "joins only leaving tiles empty", ["A..B", "...B", "....", "...A"], new(VerdictKind.NoAnswer, false, [], true, [], []) },
        // Every colour is reachable, but Blue and Green would have to cross.
        { "no answer and no colour to blame", ["A.C.", "B..A", ".B..", ".C.."], new(VerdictKind.NoAnswer, false, [], false, [], []) },
        // Blue can take the middle column's tiles either way round Yellow.
        { "several answers", ["A...", "....", ".B..", ".BA."], new(VerdictKind.SeveralAnswers, false, [], false, [], [4, 5, 8, 9, 12, 13]) },
        { "one answer whose path touches itself", ["B.CC", "A...", ".DB.", "AD.."], new(VerdictKind.OneAnswer, false, [], false, [PathType.Yellow], []) },
        { "a good puzzle", ["DA.A", "....", "B..D", "CC.B"], new(VerdictKind.OneAnswer, true, [], false, [], []) },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void TheVerdictOfABoardTellsWhatItIs(string what, string[] rows, Case expected)
    {
        var verdict = VerdictJudge.Judge(Drafts.Parse(rows))!;
        Assert.True(verdict.Kind == expected.Kind, $"{what}: {verdict.Kind}");
        Assert.Equal(expected.Good, verdict.IsGood);
        Assert.Equal(expected.Blocked, verdict.BlockedColors);
        Assert.Equal(expected.JoinsLeavingGaps, verdict.JoinsLeavingGaps);
        Assert.Equal(expected.SelfTouching, verdict.SelfTouching);
        if (expected.Differing.Length > 0)
        {
            // Tiles count as differing when the path through them turns another way, even in the
            // same colour. Yellow may run 1-0-4-5 or 1-0-4-8-9-5: tiles 8 and 9 change colour,
            // while 4, 5, 12 and 13 only change a neighbour on their path. Yellow could also go
            // through 10 and 6, yet those are not listed, so the list does not cover every answer.
            Assert.Equal(expected.Differing, verdict.DifferingTiles);
        }
        else
        {
            Assert.Empty(verdict.DifferingTiles);
        }
        Assert.Equal(expected.Kind == VerdictKind.OneAnswer, verdict.Answer is not null);
        // A null difficulty does not match the pattern, so this also demands that the other kinds
        // carry no positive difficulty.
        Assert.Equal(expected.Kind == VerdictKind.OneAnswer, verdict.Difficulty is > 0);
    }

    [Fact]
    public void TheHeadlineSaysGoodPuzzleOnlyForAGoodPuzzle()
    {
        var good = VerdictJudge.Judge(Drafts.Parse("DA.A", "....", "B..D", "CC.B"))!;
        var touching = VerdictJudge.Judge(Drafts.Parse("B.CC", "A...", ".DB.", "AD.."))!;
        Assert.Equal("one answer: good puzzle", good.Headline);
        Assert.Equal("one answer", touching.Headline);
        Assert.Contains("touches itself: Yellow", touching.Details());
    }

    [Fact]
    public void ACancelledVerdictGivesNothing()
    {
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();
        // A token cancelled beforehand gives null instead of a partial verdict; the other tests
        // pass no token and so use the ! operator on the result.
        Assert.Null(VerdictJudge.Judge(Drafts.Parse("A..A", "....", "....", "B..B"), cancellation: cancelled.Token));
    }
}
