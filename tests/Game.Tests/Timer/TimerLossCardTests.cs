/*
 * Follows a lost daily try from the loss to the calendar page, by way of the card that explains
 * it. A try is lost either by staying away for longer than the clock or by confirming the give-up
 * question, and both roads must end on the same card with a different title. The card is left by
 * its own control, by Esc, or by Enter when the keyboard focus is on that control. The last test
 * checks the header shown during a daily board.
 */
using Linkline.Game.Daily;
using Linkline.Platform.Input;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Timer;

/// <summary>A lost daily try shows its card (why, the day marked lost, the retry's price) and waits for the way back.</summary>
public sealed class TimerLossCardTests
{
    /// <summary>
    /// Looks only inside the card, so equal names elsewhere in the scene do not matter. Single
    /// throws unless exactly one text has the name.
    /// </summary>
    private static string TextOf(TimerScene scene, string name) =>
        scene.Flow.Find("Loss Card").GetComponentsInChildren<UIText>().Single(t => t.Name == name).Text;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_lost_try_shows_why_and_what_a_retry_costs_until_the_player_goes_back(bool timeUp, bool byEscape)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(1f);
        if (timeUp)
        {
            scene.LeaveFor(200);
            scene.Flow.Seconds(0.1f);
        }
        else
        {
            scene.Tap("Give Up Button");
            scene.Flow.Seconds(0.5f);
            scene.Tap("Confirm Give Up");
        }
        // Ten seconds without input show that the card waits for the player and does not close or
        // lead home by itself.
        scene.Flow.Seconds(10f);

        Assert.True(scene.Flow.IsShown("Loss Card"));
        Assert.False(scene.Flow.IsShown("Home Menu"));
        Assert.Equal(timeUp ? LossCard.TimeUpTitle : LossCard.GivenUpTitle, TextOf(scene, "Title"));
        Assert.Equal(LossCard.MarkedLine, TextOf(scene, "Marked"));
        Assert.Equal("Try again today for 1000 coins", TextOf(scene, "Retry Price"));

        scene.EscapeOrTap(byEscape, "Loss Back Button");
        scene.Flow.Seconds(0.5f);

        Assert.False(scene.Flow.IsShown("Loss Card"));
        Assert.True(scene.Flow.IsShown("Calendar Page"));
        Assert.True(scene.Flow.IsShown("Play Paid"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_try_lost_at_the_keyboard_gives_the_way_back_the_focus_so_enter_takes_it(bool timeUp)
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(1f);
        // A key press before the loss makes this a keyboard player's game, also in the time-up
        // case, which needs no other key.
        scene.Flow.Press(Key.Right);
        if (timeUp)
        {
            scene.LeaveFor(200);
            scene.Flow.Seconds(0.1f);
        }
        else
        {
            // Esc asks; the question's own control is reached by Tab and pressed by Enter, which takes it away.
            scene.Flow.Press(Key.Escape);
            scene.Flow.Seconds(0.5f);
            var confirm = scene.Flow.Find("Confirm Give Up").GetComponent<UIButton>();
            // The limit of 12 keeps a control that Tab cannot reach from hanging the test; the
            // assertion after the loop then fails instead.
            for (var tabs = 0; tabs < 12 && scene.Flow.World.Events.Focus.Focused != confirm; tabs++)
            {
                scene.Flow.Press(Key.Tab);
            }
            Assert.Same(confirm, scene.Flow.World.Events.Focus.Focused);
            scene.Flow.Press(Key.Enter);
        }
        scene.Flow.Seconds(1f);
        Assert.True(scene.Flow.IsShown("Loss Card"));

        Assert.Same(scene.Flow.Find("Loss Back Button").GetComponent<UIButton>(), scene.Flow.World.Events.Focus.Focused);
        Assert.True(scene.Flow.World.Events.Focus.Ring.Visible);
        scene.Flow.Press(Key.Enter);
        scene.Flow.Seconds(0.5f);

        Assert.False(scene.Flow.IsShown("Loss Card"));
        Assert.True(scene.Flow.IsShown("Calendar Page"));
    }

    [Fact]
    public void The_header_names_the_daily_puzzle_and_its_day_instead_of_a_level()
    {
        var scene = new TimerScene().StartBonus();
        scene.Flow.Seconds(0.5f);

        var header = scene.Flow.TextOf("Level Text");
        Assert.Equal(DailyTitle.For(scene.Flow.Test.Clock.Now), header);
        // The expected title above comes from the same DailyTitle code as the game's daily titles,
        // so these literal checks catch a mistake made in that code itself.
        Assert.StartsWith("DAILY · ", header);
        Assert.DoesNotContain("LEVEL", header);
    }
}
