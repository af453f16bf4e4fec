/*
 * Covers the play-test, in which a puzzle made in the workshop is played on the game's own board
 * and control then returns to the workshop. Made prepares a puzzle and waits for its verdict and
 * difficulty, Play taps the play control, and the tests then win, leave early or are refused.
 * Whatever the outcome, the draft must be the one that was there before, and a win must not touch
 * the player's coins or level.
 */
using Linkline.Game.Core;
using Linkline.Game.Workshop;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Workshop;

namespace Linkline.Game.Tests.Workshop;

public sealed class WorkshopPlayTestTests
{
    /// <summary>
    /// A 4x4 good puzzle, by cell (row 0 at the bottom), colours 0 to 3:
    /// <code>
    /// 3 0 . 0
    /// . . . .
    /// 1 . . 3
    /// 2 2 . 1
    /// </code>
    /// </summary>
    private static readonly Draft Good = new(4, new[] { (12, 3), (13, 0), (15, 0), (4, 1), (7, 3), (0, 2), (1, 2), (3, 1) }
        .Select(n => KeyValuePair.Create(n.Item1, (PathType)n.Item2)));

    /// <summary>The workshop with a good puzzle made on it by two edits (a 4x4 board, then the puzzle put in), its verdict shown.</summary>
    private static WorkshopScene Made()
    {
        // A new workshop starts with a 5x5 board, so one tap on the smaller control gives the 4x4
        // that the puzzle needs. That tap and Show are two separate undo steps, which the win test
        // relies on when it goes back by one. The difficulty is waited for as well, because the
        // details text would otherwise change between being noted and being compared.
        var workshop = new WorkshopScene();
        workshop.Flow.Tap(workshop.Flow.Find("Smaller Button").GetComponent<UIButton>()!);
        workshop.Screen.Show(Good);
        Assert.Equal("one answer: good puzzle", workshop.WaitForVerdict());
        // Then its difficulty, measured after the verdict.
        workshop.Flow.WaitOnWorker(() => workshop.Flow.TextOf("Details").Contains("difficulty", StringComparison.Ordinal), "no difficulty in a minute");
        return workshop;
    }

    private static void Play(WorkshopScene workshop) => workshop.Flow.Tap(workshop.Flow.Find("Workshop Play Button").GetComponent<UIButton>()!);

    [Fact]
    public void A_good_puzzle_is_played_on_the_real_board_and_its_win_comes_back_to_the_workshop_as_it_was()
    {
        var workshop = Made();
        var flow = workshop.Flow;
        var made = workshop.Current;
        var (verdict, details) = (workshop.Flow.TextOf("Verdict"), workshop.Flow.TextOf("Details"));
        var (built, coins, level) = (flow.BoardsBuilt, flow.StoredCoins, flow.StoredLevel);
        // The judge gives the only solution, so the test can draw a sure win without spelling out
        // its paths.
        var answer = VerdictJudge.Judge(made)!.Answer!;

        Play(workshop);

        Assert.False(workshop.Screen.IsOpen);
        Assert.Equal(built + 1, flow.BoardsBuilt);
        Assert.Equal(PuzzleCode.Encode(made.PairedBoard()), flow.Board.Code);
        Assert.True(flow.Test.Logged(LogTexts.WorkshopPlayTestPrefix + flow.Board.Code));

        // Every path of the only answer drawn on the game's board, as a player would.
        flow.Seconds(0.5f);
        // The paths hold cell numbers while Drag takes columns and rows: on this 4x4 board cell 13
        // is column 1, row 3.
        foreach (var path in answer.Paths)
        {
            flow.Drag(path.Select(cell => (made.PairedBoard().Column(cell), made.PairedBoard().Row(cell))).ToArray());
        }
        flow.Test.StepUntil(() => workshop.Screen.IsOpen, maxFrames: 600);

        Assert.True(flow.Test.Logged(LogTexts.SuccessGame));
        // Compares by reference: the workshop must hold the very same draft, not merely an equal
        // one.
        Assert.Same(made, workshop.Current);
        Assert.Equal((verdict, details), (workshop.Flow.TextOf("Verdict"), workshop.Flow.TextOf("Details")));
        // One drag for each of the four colours makes 4 moves. The number of stars is left open.
        Assert.Matches(@"^play-test won: \d of 3 stars in 4 moves$", workshop.Flow.TextOf("Played"));
        Assert.Equal((coins, level), (flow.StoredCoins, flow.StoredLevel));
        // The undo history came back too: one step back is the empty 4x4 board, and the board's best rating is not kept.
        flow.Press(Key.Z, KeyModifiers.Control);
        Assert.Equal(new Draft(4).Nodes, workshop.Current.Nodes);
        Assert.DoesNotContain(flow.Test.LogSink.Lines, l => l.Text.StartsWith("Best Rating", StringComparison.Ordinal));
    }

    public static TheoryData<string, Action<WorkshopScene>> WaysOut() => new()
    {
        { "Esc", w => { w.Flow.Press(Key.Escape); } },
        { "pad B", w =>
            {
                w.Flow.World.Input.QueuePad(new GamepadState(true, GamepadButtons.B, System.Numerics.Vector2.Zero));
                w.Flow.Test.Step();
            } },
        { "the house control", w => w.Flow.Tap(w.Flow.Find("Retry Button").GetComponent<UIButton>()!) },
    };

    /// <summary>
    /// Unlike a bonus board, a play-test asks no question first: one action and one more frame must
    /// be enough to be back. The board count rises by one for the play-test itself, so returning
    /// must not build another.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_play_test_left_before_the_win_comes_back_to_the_workshop_with_nothing_changed(string how, Action<WorkshopScene> leave)
    {
        var workshop = Made();
        var made = workshop.Current;
        var built = workshop.Flow.BoardsBuilt;
        Play(workshop);
        workshop.Flow.Seconds(0.5f);

        leave(workshop);
        workshop.Flow.Test.Step();

        Assert.True(workshop.Screen.IsOpen, how);
        Assert.Same(made, workshop.Current);
        Assert.True(workshop.Flow.Test.Logged(LogTexts.WorkshopPlayTestLeft), how);
        Assert.Equal("play-test left before the win", workshop.Flow.TextOf("Played"));
        Assert.Equal(built + 1, workshop.Flow.BoardsBuilt);
        Assert.True(workshop.Flow.IsShown("Home Menu"));
    }

    [Fact]
    public void A_board_that_is_not_a_good_puzzle_is_not_played()
    {
        // One pair in opposite corners of the 5x5 board can be joined by many routes, hence
        // several answers.
        var workshop = new WorkshopScene().Tap(0, 0).Tap(4, 4);
        Assert.Equal("several answers", workshop.WaitForVerdict());
        var built = workshop.Flow.BoardsBuilt;

        // Called directly because the play control is disabled for this board. This tests that the
        // screen itself refuses, and does not only rely on its button.
        workshop.Screen.PlayTest();

        Assert.True(workshop.Screen.IsOpen);
        Assert.Equal(built, workshop.Flow.BoardsBuilt);
        Assert.Equal(WorkshopScreen.OnlyGoodPuzzles, workshop.Flow.TextOf("Played"));
        Assert.False(workshop.Flow.Find("Workshop Play Button").GetComponent<UIButton>()!.Interactable);
    }
}
