/*
 * Checks how VerdictJudge.Stages hands out a verdict in steps and how VerdictMemory spares that
 * work for a board seen before. A first run with a memory stores the final verdict, and a later
 * run on an equal board gives that same object as its only stage. Runs that are cancelled or
 * unsettled must store nothing, and a full memory drops the board asked for longest ago.
 */
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class VerdictMemoryTests
{
    private static readonly Draft Good = Drafts.Parse("DA.A", "....", "B..D", "CC.B");
    private static readonly Draft Several = Drafts.Parse("A...", "....", ".B..", ".BA.");
    private static readonly Draft Gaps = Drafts.Parse("A..B", "...B", "....", "...A");

    [Fact]
    public void NoAnswerIsToldAtOnceAndWhyAfter()
    {
        // The first stage settles only the kind; whether the colours join with gaps left comes in
        // the second, so a caller must let later stages replace earlier ones.
        var stages = VerdictJudge.Stages(Gaps).ToList();
        Assert.Equal([(VerdictKind.NoAnswer, false), (VerdictKind.NoAnswer, true)], stages.Select(v => (v.Kind, v.JoinsLeavingGaps)));
    }

    public static TheoryData<string, Draft> Judged() => new()
    {
        { "one answer", Good },
        { "several answers", Several },
        { "no answer", Gaps },
    };

    [Theory]
    [MemberData(nameof(Judged))]
    public void ABoardJudgedBeforeGetsItsWholeVerdictAtOnce(string what, Draft draft)
    {
        var memory = new VerdictMemory();
        // Last reads the run to its end, which matters because a run cut short stores nothing.
        var whole = VerdictJudge.Stages(draft, memory: memory).Last();

        // The same board again, made afresh (as undo or a node put back makes it): one stage, the whole verdict.
        var again = VerdictJudge.Stages(new Draft(draft.Size, draft.Nodes), memory: memory).ToList();

        Assert.True(again.Count == 1 && ReferenceEquals(whole, again[0]), what);
    }

    [Fact]
    public void AVerdictCutShortOrNotSettledIsNotKept()
    {
        var memory = new VerdictMemory();
        using var cancelled = new CancellationTokenSource();
        // The first stage is taken, then the change that follows cancels the rest.
        foreach (var _ in VerdictJudge.Stages(Good, memory: memory, cancellation: cancelled.Token))
        {
            cancelled.Cancel();
        }
        // No time at all: not settled.
        var wide = new Draft(14, [KeyValuePair.Create(0, PathType.Blue), KeyValuePair.Create(13, PathType.Blue)]);
        Assert.Equal(VerdictKind.Unsettled, VerdictJudge.Stages(wide, TimeSpan.Zero, memory).Single().Kind);

        Assert.Equal(0, memory.Count);
        // Two stages show that the board was judged anew; a remembered one would give a single
        // stage.
        Assert.Equal(2, VerdictJudge.Stages(Good, memory: memory).Count());
    }

    [Fact]
    public void TheBoardLeastLatelyAskedForGoesFirstWhenTheMemoryIsFull()
    {
        var memory = new VerdictMemory(capacity: 2);
        var good = VerdictJudge.Stages(Good, memory: memory).Last();
        Assert.Equal(VerdictKind.SeveralAnswers, VerdictJudge.Stages(Several, memory: memory).Last().Kind);
        // Recall also renews Good's place, so Several is now the oldest and must go when Gaps
        // arrives as the third board in a memory for two.
        Assert.Same(good, memory.Recall(Good.PairedBoard()));

        Assert.Equal(VerdictKind.NoAnswer, VerdictJudge.Stages(Gaps, memory: memory).Last().Kind);

        Assert.Same(good, memory.Recall(Good.PairedBoard()));
        Assert.Null(memory.Recall(Several.PairedBoard()));
        Assert.Equal(2, memory.Count);
    }
}
