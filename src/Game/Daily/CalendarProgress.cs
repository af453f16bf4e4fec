using System.Globalization;
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The calendar's progress: the ring and caption that mark today's cell, the streak of days won and how far the
/// cycle's reward is. The words are rewritten only when what they say changes.
/// </summary>
public sealed class CalendarProgress : Behaviour
{
    public const string TodayCaption = "TODAY";
    public const string RewardCaption = "NEXT REWARD";
    public const string RewardPaidCaption = "REWARD EARNED";
    public const string RewardPaidLine = "A new round starts tomorrow";

    public DailyPuzzle? Calendar { get; set; }
    /// <summary>The centres of the four day cells' discs, in the today mark's parent's space.</summary>
    public IReadOnlyList<Vector2> Cells { get; set; } = [];
    public UIRect? TodayMark { get; set; }
    public UIText? StreakText { get; set; }
    public UIText? RewardLine { get; set; }
    public UIText? RewardTitle { get; set; }

    private (int Today, int Streak, bool Paid)? _shown;

    protected override void LateUpdate()
    {
        if (Calendar is not { } calendar)
        {
            return;
        }
        var state = (Today: calendar.TodaySlot, calendar.Streak, Paid: calendar.RewardPaid);
        if (_shown == state)
        {
            return;
        }
        _shown = state;
        if (TodayMark is not null)
        {
            var shown = state.Today >= 0 && state.Today < Cells.Count;
            TodayMark.SceneObject.SetActive(shown);
            if (shown)
            {
                TodayMark.AnchoredPosition = Cells[state.Today];
            }
        }
        if (StreakText is not null)
        {
            StreakText.Text = StreakWords(state.Streak);
        }
        if (RewardLine is not null)
        {
            RewardLine.Text = RewardWords(state.Streak, state.Paid);
        }
        if (RewardTitle is not null)
        {
            RewardTitle.Text = state.Paid ? RewardPaidCaption : RewardCaption;
        }
    }

    public static string StreakWords(int days) => days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? " day" : " days");

    public static string RewardWords(int streak, bool paid)
    {
        if (paid)
        {
            return RewardPaidLine;
        }
        var left = Math.Max(1, DailyPuzzle.CycleDays - streak);
        return "after " + left.ToString(CultureInfo.InvariantCulture) + (left == 1 ? " more win" : " more wins");
    }
}
