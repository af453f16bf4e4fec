/*
 * Runs one focus loss and return on the home page and on a bonus board: sound pauses and resumes
 * in both, but the "Paused" card appears only over the board.
 */
using Linkline.Game.Core;
using Linkline.Game.Levels;

namespace Linkline.Game.Tests.Timer;

/// <summary>Focus lost: music and effects hold; a bonus board hides under the "Paused" card until focus is back.</summary>
public class TimerPauseCardTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Focus_lost_holds_the_sound_and_covers_only_a_bonus_board(bool bonus)
    {
        var scene = new TimerScene();
        if (bonus)
        {
            scene.StartBonus();
        }
        scene.Flow.Seconds(1f);

        scene.Flow.World.SetApplicationFocus(false);

        Assert.True(scene.Flow.World.Audio.Paused);
        Assert.Equal(1, scene.Logged(LogTexts.FocusPaused));
        Assert.Equal(bonus, scene.Flow.IsShown("Paused"));
        if (bonus)
        {
            // With the card up no control can take the keyboard focus, so keys cannot reach the
            // hidden board's controls.
            Assert.Empty(scene.Flow.World.Events.Focus.Candidates());
        }

        scene.Flow.World.SetApplicationFocus(true);

        Assert.False(scene.Flow.World.Audio.Paused);
        Assert.Equal(1, scene.Logged(LogTexts.FocusResumed));
        Assert.False(scene.Flow.IsShown("Paused"));
    }
}
