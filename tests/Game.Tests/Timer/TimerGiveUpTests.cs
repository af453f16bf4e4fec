/*
 * Covers leaving a bonus board early and which board is offered next. A way off the board opens a
 * question, the timer's Menu, whose scale is 1 when open and 0 when closed, over a backdrop that
 * hides the board. Confirming loses the try, while playing on closes the question and lets the
 * clock go on from where it was held. The tests drive a TimerScene by taps or keys, run half a
 * second of frames for the menu to settle, then check the clock, the finish reports and the stored
 * values.
 */
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Timer;

/// <summary>The give-up control beside the back control, and the bonus board offered after a lost or a won try.</summary>
public sealed class TimerGiveUpTests
{
    [Fact]
    public void The_give_up_control_asks_first_and_giving_up_loses_the_level_at_once()
    {
        var scene = new TimerScene();
        Assert.False(scene.Flow.IsShown("Give Up Button"));
        scene.StartBonus();
        scene.Flow.Seconds(1f);
        Assert.True(scene.Flow.IsShown("Give Up Button"));

        scene.Tap("Give Up Button");
        scene.Flow.Seconds(0.5f);
        Assert.Equal(1f, scene.Timer.Menu!.LocalScale.X, 3);
        scene.Tap("Keep Playing");
        scene.Flow.Seconds(0.5f);
        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.True(scene.Timer.IsCounting);
        Assert.Empty(scene.Finished);

        scene.Tap("Give Up Button");
        scene.Flow.Seconds(0.5f);
        scene.Tap("Confirm Give Up");

        // No further time is run after the confirming tap, so the loss has to be complete by the
        // time the tap returns; the two seconds run below only show that no second report follows.
        Assert.False(scene.Timer.IsCounting);
        Assert.False(scene.Flow.IsShown("Give Up Button"));
        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.Single(scene.Finished);
        scene.Flow.Seconds(2f);
        Assert.Single(scene.Finished);
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(1, scene.StoredInt(StoreKeys.PuzzleDate(0)));
        Assert.Equal(2, scene.StoredInt(StoreKeys.DailyTryAmount));
    }

    /// <summary>
    /// The map and its mirroring are compared as a pair, since the same map mirrored is a different
    /// board to the player. The log tells draws from repeats: one "new" line after the first try,
    /// still no second one from the paid retry, and two in total once the win has led to another
    /// draw. The 5000 coins cover the paid retry.
    /// </summary>
    [Fact]
    public void A_lost_board_is_offered_again_with_its_mirroring_and_a_won_one_is_followed_by_a_new_draw()
    {
        var scene = new TimerScene(coins: 5000).StartBonus();
        var board = scene.Flow.Board;
        var first = (board.Map, board.IsMirror);
        Assert.Single(scene.Flow.Test.LogSink.Lines, l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
        scene.Timer.FailClose();
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusPaidLevel();
        Assert.Equal(first, (board.Map, board.IsMirror));
        Assert.Contains(scene.Flow.Test.LogSink.Lines, l => l.Text == LogTexts.BonusFailedPrefix + scene.StoredInt(StoreKeys.LastBonusMapIndex));
        scene.Flow.UI.SuccessGame();
        scene.Flow.Seconds(3f);

        scene.Calendar.LoadBonusLevel();
        Assert.Equal(2, scene.Flow.Test.LogSink.Lines.Count(l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal)));
    }

    /// <summary>Every way off a bonus board: the header's back control, Esc (which presses it) and the house.</summary>
    public static TheoryData<string> WaysOff => new() { "Back Button", "Escape", "Retry Button" };

    /// <summary>
    /// "Escape" stands for the key; any other value is the name of the control to tap. The half
    /// second lets the question finish opening before a test looks at it.
    /// </summary>
    private static void Leave(TimerScene scene, string way)
    {
        scene.EscapeOrTap(way == "Escape", way);
        scene.Flow.Seconds(0.5f);
    }

    /// <summary>
    /// Focus is empty again at the end because the control that held it has gone away with the
    /// question.
    /// </summary>
    [Fact]
    public void Asked_from_the_keyboard_the_question_hands_the_focus_to_play_on_so_enter_plays_on()
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(2f);
        var focus = scene.Flow.World.Events.Focus;

        Leave(scene, "Escape");
        Assert.Same(scene.Flow.Find("Keep Playing").GetComponent<UIButton>(), focus.Focused);
        scene.Flow.World.Input.QueueKey(Linkline.Platform.Input.Key.Enter);
        scene.Flow.Seconds(0.5f);

        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.False(scene.Flow.IsShown("Give Up Backdrop"));
        Assert.True(scene.LevelOnScreen);
        Assert.Empty(scene.Finished);
        Assert.Null(focus.Focused);
    }

    /// <summary>
    /// The second request uses the back control in the Esc case, because Esc on an open question
    /// means playing on and would close it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOff))]
    public void Leaving_a_bonus_board_asks_first_with_the_clock_held_and_the_board_hidden(string way)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(2f);
        var triesBefore = scene.StoredInt(StoreKeys.DailyTryAmount);

        Leave(scene, way);
        // Read only once the question is open, so the 20 seconds of wall clock and 5 seconds of
        // frames that follow must leave it unchanged.
        var shown = scene.Counter;
        scene.Flow.Test.Clock.Advance(TimeSpan.FromSeconds(20));
        scene.Flow.Seconds(5f);

        Assert.Equal(1f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.True(scene.Flow.IsShown("Give Up Backdrop"));
        Assert.True(scene.Flow.Find("Give Up Backdrop").GetComponent<UIImage>()!.Color.A >= 0.95f, "the board shows through");
        Assert.Equal(shown, scene.Counter);
        // A held clock still counts as running: IsCounting turns false only when the try ends, so
        // it cannot be used to tell whether the question is up.
        Assert.True(scene.Timer.IsCounting);
        Assert.Empty(scene.Finished);
        Assert.Equal(0, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.True(scene.LevelOnScreen, $"{way} left the board without asking");

        // Asked again while the question is up: still one question, nothing lost.
        Leave(scene, way == "Escape" ? "Back Button" : way);
        Assert.Empty(scene.Finished);

        scene.Tap("Confirm Give Up");
        scene.Flow.Seconds(3f);

        var report = Assert.Single(scene.Finished);
        Assert.False(report.Completed);
        Assert.Equal(1, scene.Logged(LogTexts.GameFail));
        Assert.False(scene.Timer.IsCounting);
        Assert.False(scene.Flow.IsShown("Give Up Backdrop"));
        Assert.Equal(2, scene.StoredInt(StoreKeys.LastBonusMapStatus));
        Assert.Equal(triesBefore + 1, scene.StoredInt(StoreKeys.DailyTryAmount));
    }

    /// <summary>
    /// About 103 seconds pass while the question is up, yet only the one second after playing on
    /// may be charged. The 10 seconds away that follow must then cost 10, about 11 in all. This
    /// matters because a return of the focus charges time since the start: if the held stretch were
    /// not left out of that, it would come back here as a charge of more than 110 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysOff))]
    public void Playing_on_puts_the_board_back_and_the_held_time_is_not_counted(string way)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(2f);
        Leave(scene, way);
        var held = scene.Timer.Remaining;
        // Held for a long while, the window even losing the focus meanwhile.
        scene.LeaveFor(100);
        scene.Flow.Seconds(3f);

        scene.EscapeOrTap(way == "Escape", "Keep Playing");
        scene.Flow.Seconds(1f);

        Assert.False(scene.Flow.IsShown("Give Up Backdrop"));
        Assert.Equal(0f, scene.Timer.Menu!.LocalScale.X, 3);
        Assert.True(scene.Timer.IsCounting);
        Assert.InRange((held - scene.Timer.Remaining).TotalSeconds, 0.5, 1.5);
        scene.LeaveFor(10);
        Assert.InRange((held - scene.Timer.Remaining).TotalSeconds, 10.5, 12);
        Assert.Empty(scene.Finished);
        Assert.Equal(0, scene.StoredInt(StoreKeys.LastBonusMapStatus));
    }
}
