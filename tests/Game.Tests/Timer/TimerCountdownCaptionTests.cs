/*
 * Brings today's bonus puzzle to one of three states, not played, lost or won, then reads the
 * caption over the countdown.
 */
using Linkline.Game.Daily;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Timer;

/// <summary>The words over the calendar's countdown follow today's puzzle: open until it is won.</summary>
public sealed class TimerCountdownCaptionTests
{
    [Theory]
    [InlineData("not played", DailyPuzzle.OpenCaption)]
    [InlineData("lost", DailyPuzzle.OpenCaption)]
    [InlineData("won", DailyPuzzle.DoneCaption)]
    public void The_countdown_says_whether_it_counts_to_the_end_of_todays_puzzle_or_to_the_next(string today, string caption)
    {
        var scene = new TimerScene();
        if (today != "not played")
        {
            scene.StartBonus();
            scene.Flow.Seconds(1f);
            if (today == "won")
            {
                scene.Flow.UI.SuccessGame();
            }
            else
            {
                // The loss is forced through the timer, with no need to run the clock down.
                scene.Timer.FailClose();
            }
            scene.Flow.Seconds(3f);
        }
        // Runs in each case, so even the unplayed scene has had frames before its caption is read.
        scene.Flow.Seconds(0.5f);

        Assert.Equal(caption, scene.Flow.TextOf("Countdown Caption"));
    }
}
