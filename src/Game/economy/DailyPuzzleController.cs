using System.Globalization;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// The daily puzzle: one timed bonus board a day, in cycles of four consecutive days. It keeps the cycle in the
/// store, decides which play control the calendar page offers and whether it can be pressed, starts the bonus
/// level and records how it ended.
/// </summary>
public sealed partial class DailyPuzzleController : Singleton<DailyPuzzleController>, IDailyPuzzle
{
    /// <summary>Which play control is the current one.</summary>
    public enum warningStatus
    {
        /// <summary>The free play control.</summary>
        Daily = 0,
        /// <summary>The paid retry control.</summary>
        Coin = 1,
    }

    public const string FirstPlayDayKey = "FirstPlayDay";
    public const string LastPlayDayKey = "LastPlayDay";
    public const string PuzzleDateKey = "PuzzleDate";
    public const string DailyTryAmountKey = "DailyTryAmount";
    public const string DailyRewardKey = "DailyReward";
    public const string BonusSessionStartedKey = "BonusSessionStarted";
    /// <summary>The stored form of every date of the calendar.</summary>
    public const string StoredDateFormat = "MM/dd/yyyy";
    /// <summary>Stands for "no date" in "FirstPlayDay" and "LastPlayDay".</summary>
    public const string NoDate = "01/23/4567";
    /// <summary>Stands for "no open bonus try" in "BonusSessionStarted".</summary>
    public const string NoSession = "00/00/0000";
    public const int CycleDays = 4;
    public const int RetryPrice = 1000;
    public const int CycleReward = 10000;

    public UIText? dateText;
    public UIText? timeText;
    public UIButton? playNext;
    public UIButton? playNextMoney;
    public string dayFormat = "dd/MM/yyyy";
    public string dateFormat = "MMMM d, yyyy";
    public string timeFormat = "HH:mm";
    public TimeSpan timeSpan = TimeSpan.Zero;
    public float timeRate = 1f;
    public int puzzleInRow;
    public int dayGap;
    public bool reduceGold;
    public string currentDate = "";
    public List<int> puzzleDayStatus = new() { 0, 0, 0, 0 };
    public List<int> setPuzzleDayStatus = new();
    public List<DailyLevelUIController> _levelUIControllers = new();
    public string firstDateOfPuzzle = NoSession;
    public string lastDateOfPuzzle = NoSession;
    public string today = NoSession;
    public bool manualPuzzleDate;
    public bool passedLevel;
    public int currentGold;
    public int tryAmount;
    public bool dailyReward;
    public bool loadedBonusLevel;
    public bool calendarSet;
    public Transform? dailyWarning;
    public Transform? coinWarning;
    public UIButton? dailyWarningButton;
    public UIButton? coinWarningButton;
    public float milliseconds;
    public int hour;
    public int minute;
    public DateTime time;
    public warningStatus _status = warningStatus.Daily;
    // The clock's local date when today was last taken from it; a different date on the clock means a new day.
    private DateTime _clockDay;
    private bool _recording;

    protected override void Awake() => StartCalendar();

    /// <summary>
    /// Reads the store and decides the page's state; also whenever the calendar tab is selected and when the local
    /// date changes while the app is open.
    /// </summary>
    public void StartCalendar()
    {
        var store = World.Store;
        var now = World.Clock.Now;
        if (!manualPuzzleDate && (!calendarSet || (now.Date != _clockDay && !TryOpen && !_recording)))
        {
            today = FormatDate(now);
            _clockDay = now.Date;
        }
        tryAmount = store.GetInt(DailyTryAmountKey, 0);
        dailyReward = store.GetInt(DailyRewardKey, 0) != 0;
        currentDate = now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        CheckDate();
        ReadPrefs();
        calendarSet = true;

        var session = store.GetString(BonusSessionStartedKey, NoSession);
        if (session == today)
        {
            // A try of today never reported how it ended: the app was left during it, and that counts as lost.
            LevelPassed(false);
            Log.Info("Bonus Session Status Today" + session);
        }
        Log.Info("Bonus Session Status Other" + session);
    }

    /// <summary>Decides the cycle's state from the stored play days and the clock.</summary>
    public void CheckDate()
    {
        var store = World.Store;
        Log.Info("Check Date");
        lastDateOfPuzzle = store.GetString(LastPlayDayKey, NoDate);
        firstDateOfPuzzle = store.GetString(FirstPlayDayKey, NoDate);
        Log.Info("Check Date 1");

        if (firstDateOfPuzzle == NoDate)
        {
            tryAmount = 0;
            puzzleInRow = 0;
            dayGap = 0;
            Log.Info("Let the player play");
            store.SetInt(DailyRewardKey, 0);
            dailyReward = false;
            SwitchButton(false);
            ButtonStatus(true);
            ReadPrefs();
            return;
        }

        if (!TryParseDate(firstDateOfPuzzle, out var first) || !TryParseDate(lastDateOfPuzzle, out var last) || !IsCycle(first, last))
        {
            // Only a damaged or hand-edited store holds such days; nothing of the cycle can be trusted, so it starts afresh.
            Log.Info("Play days " + firstDateOfPuzzle + " to " + lastDateOfPuzzle + " are not a cycle: a new cycle starts");
            ResetList();
            return;
        }
        Log.Info("Date 0 " + first.ToString(dayFormat, CultureInfo.InvariantCulture));
        Log.Info("Date 1 " + last.ToString(dayFormat, CultureInfo.InvariantCulture));

        var now = (manualPuzzleDate || DayHeld) && TryParseDate(today, out var held) ? held : World.Clock.Now;
        Log.Info("Check Date 2");
        puzzleInRow = (int)(last.Date - first.Date).TotalDays;
        dayGap = (int)(now - last.Date).TotalDays;
        Log.Info("Day Gap " + dayGap);
        Log.Info("Check Date 3");

        if (puzzleInRow + dayGap >= CycleDays)
        {
            tryAmount = 0;
            puzzleInRow = 0;
            Log.Info("Reset Daily Challange 1 /" + puzzleInRow + " Day Gap" + dayGap);
            ResetList();
            LogLastDate();
            return;
        }
        Log.Info("Check Date 4");
        if (dayGap >= 2)
        {
            Log.Info("Oscar Goes To " + dayGap);
            dayGap = 0;
            Log.Info("Reset Daily Challange 2");
            ResetList();
            return;
        }
        if (dayGap == 1)
        {
            Log.Info("Oscar Goes To " + dayGap);
            ReadPrefs();
            Log.Info("Let the player play");
            SwitchButton(false);
            ButtonStatus(true);
            if (puzzleDayStatus[puzzleInRow] == (int)DailyLevelUIController.Status.Wrong)
            {
                ResetList();
            }
            tryAmount = 0;
            return;
        }
        if (dayGap == 0)
        {
            Log.Info("Oscar Goes To " + dayGap);
            ReadPrefs();
            Log.Info("Dont player play");
            DecideToday();
            LogLastDate();
            return;
        }
        // The clock went back a day or more: nothing is reset and the controls stay as they are.
        Log.Info("Oscar Goes To " + dayGap);
        ReadPrefs();
        LogLastDate();
    }

    /// <summary>Played today: a won day closes the puzzle, a lost one offers the paid retry.</summary>
    private void DecideToday()
    {
        if (puzzleDayStatus[puzzleInRow] != (int)DailyLevelUIController.Status.Wrong)
        {
            ButtonStatus(false);
            return;
        }
        if (tryAmount < 1)
        {
            ButtonStatus(true);
            return;
        }
        var wallet = CollectableUIManager.Instance;
        if (wallet is null)
        {
            SwitchButton(true);
            return;
        }
        if (wallet.MoneyStatus(RetryPrice))
        {
            reduceGold = true;
            SwitchButton(true);
            ButtonStatus(true);
            return;
        }
        SwitchButton(true);
        ButtonStatus(false);
    }

    /// <summary>A bonus try of today has started and not yet told how it ended.</summary>
    private bool TryOpen => World.Store.GetString(BonusSessionStartedKey, NoSession) == today;

    /// <summary>
    /// The clock reads another date than the calendar's day, which has not turned yet: a try begun on that day is
    /// still open (it keeps its day, so its result goes under the day it was played), or the next frame turns it.
    /// </summary>
    private bool DayHeld => calendarSet && !manualPuzzleDate && World.Clock.Now.Date != _clockDay;

    /// <summary>The game only ever stores a last play day within the four days that start at the first.</summary>
    private static bool IsCycle(DateTime first, DateTime last) => last >= first && (last - first).TotalDays < CycleDays;

    private void LogLastDate()
    {
        var store = World.Store;
        if (!store.HasKey(LastPlayDayKey))
        {
            Log.Info("Last Date is null");
            return;
        }
        var last = store.GetString(LastPlayDayKey, NoDate);
        Log.Info("Last Date is " + last);
        Log.Info("Last Date " + last + " Current Date " + currentDate);
    }

    public static string FormatDate(DateTime date) => date.ToString(StoredDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored day, which must be exactly in the stored form.</summary>
    public static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
