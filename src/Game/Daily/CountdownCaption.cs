using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>The words over the calendar's countdown: what it counts down to, today's puzzle or the next one.</summary>
public sealed class CountdownCaption : Behaviour
{
    public UIText? Text { get; set; }
    public DailyPuzzle? Calendar { get; set; }

    protected override void LateUpdate()
    {
        if (Text is null || Calendar is not { } calendar)
        {
            return;
        }
        var caption = calendar.TodayWon ? DailyPuzzle.DoneCaption : DailyPuzzle.OpenCaption;
        if (Text.Text != caption)
        {
            Text.Text = caption;
        }
    }
}
