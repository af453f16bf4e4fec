namespace Linkline.Game.Daily;

// How far the player has come in the cycle, for the calendar page's words and marks.
public sealed partial class DailyPuzzle
{
    /// <summary>Today's cell of the cycle, 0 to 3; -1 before the calendar has started or when the clock went back.</summary>
    public int TodaySlot
    {
        get
        {
            var slot = _puzzleInRow + _dayGap;
            return _calendarSet && slot >= 0 && slot < CycleDays ? slot : -1;
        }
    }

    /// <summary>The days of the cycle won so far, one after the other from its first day.</summary>
    public int Streak => PuzzleDayStatus.Count(result => result == (int)CalendarDay.Status.Correct);

    /// <summary>The cycle's reward has been paid; it is paid again only in a new cycle.</summary>
    public bool RewardPaid => _dailyReward;
}
