using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;

namespace Linkline.Game.Daily;

// Starting a try, recording its result, and the four day slots in memory, in the store and on the page.
public sealed partial class DailyPuzzle
{
    public const string NotStartedLine = "Bonus try not started: a level change is under way";

    /// <summary>Today's free try.</summary>
    public void LoadBonusLevel()
    {
        if (!CanStartTry())
        {
            return;
        }
        StartTry();
    }

    /// <summary>A paid retry after a lost try of today; it starts only once the wallet has taken its price.</summary>
    public void LoadBonusPaidLevel()
    {
        if (!CanStartTry())
        {
            return;
        }
        var payment = Wallet?.SpendMoney(RetryPrice) ?? Payment.TooFewCoins;
        if (payment != Payment.Taken)
        {
            Log.Info("Bonus retry not started: " + (payment == Payment.StillCounting ? "coins still counting" : "too few coins"));
            if (payment == Payment.TooFewCoins)
            {
                OpenCoinWarning();
            }
            return;
        }
        StartTry();
    }

    // Inside the guard after a level change no board can be built: a try started then would be spent on nothing.
    private bool CanStartTry()
    {
        if (Levels.CanChangeLevel)
        {
            return true;
        }
        Log.Info(NotStartedLine);
        return false;
    }

    private void StartTry()
    {
        if (!Levels.LoadBonusLevel())
        {
            return;
        }
        // Counted as lost from the start, so that leaving the app during the try cannot keep the try.
        LevelPassed(false);
        World.Store.SetString(StoreKeys.BonusSessionStarted, Today);
    }

    /// <summary>How a bonus try ended: told by the level flow when the bonus level is won or lost.</summary>
    public void LevelPassed(bool winStatus)
    {
        World.Store.SetString(StoreKeys.BonusSessionStarted, NoSession);
        // A loss may start the calendar over inside the report; the day must not turn until the report is done.
        _recording = true;
        try
        {
            if (!Record(winStatus, fromLevelFlow: true))
            {
                return;
            }
            SetList();
            CheckDate();
            Log.Info("Level Passed " + (winStatus ? "True" : "False"));
        }
        finally
        {
            _recording = false;
        }
    }

    /// <summary>Records <see cref="_passedLevel"/>; for scene controls.</summary>
    public void LevelPassed()
    {
        if (!Record(_passedLevel, fromLevelFlow: false))
        {
            return;
        }
        SetList();
        CheckDate();
    }

    /// <summary>Stores one result under today's slot; false when today lies outside the cycle and nothing was stored.</summary>
    private bool Record(bool winStatus, bool fromLevelFlow)
    {
        var slot = _puzzleInRow + _dayGap;
        if (slot < 0 || slot >= CycleDays)
        {
            Log.Info("Result not recorded: day " + slot + " is outside the cycle");
            return false;
        }
        if (IsBeforeLastPlayDay())
        {
            // The clock was set back: a result stored now would go under a day the cycle has already passed.
            Log.Info("Result not recorded: today " + Today + " is before the last play day " + _lastDateOfPuzzle);
            return false;
        }
        var store = World.Store;
        _passedLevel = winStatus;
        _lastDateOfPuzzle = Today;
        store.SetString(StoreKeys.LastPlayDay, Today);
        if (_puzzleInRow == 0 && _dayGap == 0)
        {
            _firstDateOfPuzzle = Today;
            store.SetString(StoreKeys.FirstPlayDay, Today);
        }

        if (winStatus)
        {
            if (_reduceGold)
            {
                _reduceGold = false;
                if (fromLevelFlow)
                {
                    SwitchButton(false);
                }
            }
            _tryAmount = 0;
            store.SetInt(StoreKeys.DailyTryAmount, 0);
            PuzzleDayStatus[slot] = (int)CalendarDay.Status.Correct;
            if (slot == CycleDays - 1)
            {
                Log.Info("Reward Time");
                if (!_dailyReward)
                {
                    _dailyReward = true;
                    store.SetInt(StoreKeys.DailyReward, 1);
                    Wallet?.AddMoney(CycleReward);
                }
            }
            return true;
        }

        if (fromLevelFlow)
        {
            SwitchButton(true);
        }
        if (_reduceGold)
        {
            if (Wallet is { } wallet && !wallet.MoneyStatus(RetryPrice))
            {
                ButtonStatus(false);
            }
            if (fromLevelFlow)
            {
                StartCalendar();
            }
        }
        _tryAmount += 1;
        if (fromLevelFlow)
        {
            Log.Info("DayGap " + _dayGap + " " + _puzzleInRow);
        }
        store.SetInt(StoreKeys.DailyTryAmount, _tryAmount);
        PuzzleDayStatus[slot] = (int)CalendarDay.Status.Wrong;
        return true;
    }

    private bool IsBeforeLastPlayDay() =>
        _lastDateOfPuzzle != NoDate && TryParseDate(Today, out var day) && TryParseDate(_lastDateOfPuzzle, out var last) && day < last;

    /// <summary>Fills the in-memory results from the store: days after the last play day hold nothing yet.</summary>
    public void ReadPrefs()
    {
        for (var i = 0; i < CycleDays; i++)
        {
            PuzzleDayStatus[i] = i > _puzzleInRow ? 0 : World.Store.GetInt(StoreKeys.PuzzleDate(i), 0);
        }
        InitAuto();
    }

    /// <summary>Shows the results on the day cells; a connector joins each played day before today's to the next.</summary>
    public void InitAuto()
    {
        var cells = Math.Min(CycleDays, Days.Count);
        for (var i = 0; i < cells; i++)
        {
            var cell = Days[i];
            cell.Init((CalendarDay.Status)PuzzleDayStatus[i]);
            cell.ChangeFillStatus(i < _puzzleInRow + _dayGap && PuzzleDayStatus[i] != 0);
        }
    }

    public void SetList()
    {
        Log.Info("Set List");
        for (var i = 0; i < CycleDays; i++)
        {
            World.Store.SetInt(StoreKeys.PuzzleDate(i), PuzzleDayStatus[i]);
        }
    }

    /// <summary>Ends the cycle: no play days, no results, no reward paid.</summary>
    public void ResetList()
    {
        Log.Info("Call Name Reset List");
        for (var i = 0; i < CycleDays; i++)
        {
            PuzzleDayStatus[i] = 0;
        }
        var store = World.Store;
        store.SetString(StoreKeys.LastPlayDay, NoDate);
        store.SetString(StoreKeys.FirstPlayDay, NoDate);
        store.SetInt(StoreKeys.DailyReward, 0);
        _dailyReward = false;
        SetList();
        // With the play days cleared this takes the no-cycle branch, so the two calls do not go round again.
        CheckDate();
        InitAuto();
    }
}
