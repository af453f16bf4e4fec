using System.Globalization;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The daily puzzle: one timed bonus board a day, in cycles of four consecutive days. It keeps the cycle in the
/// store, decides which play control the calendar page offers and whether it can be pressed, starts the bonus
/// level and records how it ended.
/// </summary>
public sealed partial class DailyPuzzle : Behaviour, IDailyPuzzle
{
    private LevelManager? _levels;

    /// <summary>The level manager, which builds the bonus board.</summary>
    [Wired] public LevelManager Levels { get => this.Required(_levels); set => _levels = value; }

    /// <summary>The wallet in the header, wired by the scene builder.</summary>
    public Wallet? Wallet { get; set; }

    /// <summary>Which play control is the current one.</summary>
    public enum WarningStatus
    {
        /// <summary>The free play control.</summary>
        Daily = 0,
        /// <summary>The paid retry control.</summary>
        Coin = 1,
    }
    /// <summary>The stored form of every date of the calendar.</summary>
    public const string StoredDateFormat = "MM/dd/yyyy";
    /// <summary>Stands for "no date" in "FirstPlayDay" and "LastPlayDay".</summary>
    public const string NoDate = "01/23/4567";
    /// <summary>Stands for "no open bonus try" in "BonusSessionStarted".</summary>
    public const string NoSession = "00/00/0000";
    public const int CycleDays = 4;
    public const int RetryPrice = 1000;
    public const int CycleReward = 10000;

    public UIText? DateText { get; set; }
    public UIText? TimeText { get; set; }

    /// <summary>Over the countdown while today's puzzle can still be played (not yet, or again after a loss).</summary>
    public const string OpenCaption = "TODAY'S PUZZLE ENDS IN";
    /// <summary>Over the countdown once today's puzzle is won.</summary>
    public const string DoneCaption = "NEXT PUZZLE IN";

    /// <summary>Today's cell of the calendar holds a win.</summary>
    public bool TodayWon
    {
        get
        {
            var slot = _puzzleInRow + _dayGap;
            return _calendarSet && slot >= 0 && slot < PuzzleDayStatus.Count && PuzzleDayStatus[slot] == (int)CalendarDay.Status.Correct;
        }
    }
    public UIButton? PlayNext { get; set; }
    public UIButton? PlayNextMoney { get; set; }
    public string DayFormat { get; set; } = "dd/MM/yyyy";
    public string DateFormat { get; set; } = "MMMM d, yyyy";
    public string TimeFormat { get; set; } = "HH:mm";
    public TimeSpan TimeSpan { get; set; } = TimeSpan.Zero;
    private float _timeRate = 1f;
    private int _puzzleInRow;
    private int _dayGap;
    private bool _reduceGold;
    private string _currentDate = "";
    public List<int> PuzzleDayStatus { get; set; } = new() { 0, 0, 0, 0 };
    private List<int> _setPuzzleDayStatus = new();
    public List<CalendarDay> Days { get; set; } = new();
    private string _firstDateOfPuzzle = NoSession;
    private string _lastDateOfPuzzle = NoSession;
    public string Today { get; set; } = NoSession;
    public bool ManualPuzzleDate { get; set; }
    private bool _passedLevel;
    public int CurrentGold { get; set; }
    private int _tryAmount;
    private bool _dailyReward;
    public bool LoadedBonusLevel { get; set; }
    private bool _calendarSet;
    public Transform? DailyWarning { get; set; }
    public Transform? CoinWarning { get; set; }
    public UIButton? DailyWarningButton { get; set; }
    public UIButton? CoinWarningButton { get; set; }
    private float _milliseconds;
    public int Hour { get; set; }
    public int Minute { get; set; }
    public DateTime Clock { get; set; }
    private WarningStatus _status = WarningStatus.Daily;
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
        if (!ManualPuzzleDate && (!_calendarSet || (now.Date != _clockDay && !TryOpen && !_recording)))
        {
            Today = FormatDate(now);
            _clockDay = now.Date;
        }
        _tryAmount = store.GetInt(StoreKeys.DailyTryAmount, 0);
        _dailyReward = store.GetInt(StoreKeys.DailyReward, 0) != 0;
        _currentDate = now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        CheckDate();
        ReadPrefs();
        _calendarSet = true;

        var session = store.GetString(StoreKeys.BonusSessionStarted, NoSession);
        if (session == Today)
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
        _lastDateOfPuzzle = store.GetString(StoreKeys.LastPlayDay, NoDate);
        _firstDateOfPuzzle = store.GetString(StoreKeys.FirstPlayDay, NoDate);
        Log.Info("Check Date 1");

        if (_firstDateOfPuzzle == NoDate)
        {
            _tryAmount = 0;
            _puzzleInRow = 0;
            _dayGap = 0;
            Log.Info("Let the player play");
            store.SetInt(StoreKeys.DailyReward, 0);
            _dailyReward = false;
            SwitchButton(false);
            ButtonStatus(true);
            ReadPrefs();
            return;
        }

        if (!TryParseDate(_firstDateOfPuzzle, out var first) || !TryParseDate(_lastDateOfPuzzle, out var last) || !IsCycle(first, last))
        {
            // Only a damaged or hand-edited store holds such days; nothing of the cycle can be trusted, so it starts afresh.
            Log.Info("Play days " + _firstDateOfPuzzle + " to " + _lastDateOfPuzzle + " are not a cycle: a new cycle starts");
            ResetList();
            return;
        }
        Log.Info("Date 0 " + first.ToString(DayFormat, CultureInfo.InvariantCulture));
        Log.Info("Date 1 " + last.ToString(DayFormat, CultureInfo.InvariantCulture));

        var now = (ManualPuzzleDate || DayHeld) && TryParseDate(Today, out var held) ? held : World.Clock.Now;
        Log.Info("Check Date 2");
        _puzzleInRow = (int)(last.Date - first.Date).TotalDays;
        _dayGap = (int)(now - last.Date).TotalDays;
        Log.Info("Day Gap " + _dayGap);
        Log.Info("Check Date 3");

        if (_puzzleInRow + _dayGap >= CycleDays)
        {
            _tryAmount = 0;
            _puzzleInRow = 0;
            Log.Info("Reset Daily Challange 1 /" + _puzzleInRow + " Day Gap" + _dayGap);
            ResetList();
            LogLastDate();
            return;
        }
        Log.Info("Check Date 4");
        if (_dayGap >= 2)
        {
            Log.Info("Oscar Goes To " + _dayGap);
            _dayGap = 0;
            Log.Info("Reset Daily Challange 2");
            ResetList();
            return;
        }
        if (_dayGap == 1)
        {
            Log.Info("Oscar Goes To " + _dayGap);
            ReadPrefs();
            Log.Info("Let the player play");
            SwitchButton(false);
            ButtonStatus(true);
            if (PuzzleDayStatus[_puzzleInRow] == (int)CalendarDay.Status.Wrong)
            {
                ResetList();
            }
            _tryAmount = 0;
            return;
        }
        if (_dayGap == 0)
        {
            Log.Info("Oscar Goes To " + _dayGap);
            ReadPrefs();
            Log.Info("Dont player play");
            DecideToday();
            LogLastDate();
            return;
        }
        // The clock went back a day or more: nothing is reset and the controls stay as they are.
        Log.Info("Oscar Goes To " + _dayGap);
        ReadPrefs();
        LogLastDate();
    }

    /// <summary>Played today: a won day closes the puzzle, a lost one offers the paid retry.</summary>
    private void DecideToday()
    {
        if (PuzzleDayStatus[_puzzleInRow] != (int)CalendarDay.Status.Wrong)
        {
            ButtonStatus(false);
            return;
        }
        if (_tryAmount < 1)
        {
            ButtonStatus(true);
            return;
        }
        var wallet = Wallet;
        if (wallet is null)
        {
            SwitchButton(true);
            return;
        }
        if (wallet.MoneyStatus(RetryPrice))
        {
            _reduceGold = true;
            SwitchButton(true);
            ButtonStatus(true);
            return;
        }
        SwitchButton(true);
        ButtonStatus(false);
    }

    /// <summary>A bonus try of today has started and not yet told how it ended.</summary>
    private bool TryOpen => World.Store.GetString(StoreKeys.BonusSessionStarted, NoSession) == Today;

    /// <summary>
    /// The clock reads another date than the calendar's day, which has not turned yet: a try begun on that day is
    /// still open (it keeps its day, so its result goes under the day it was played), or the next frame turns it.
    /// </summary>
    private bool DayHeld => _calendarSet && !ManualPuzzleDate && World.Clock.Now.Date != _clockDay;

    /// <summary>The game only ever stores a last play day within the four days that start at the first.</summary>
    private static bool IsCycle(DateTime first, DateTime last) => last >= first && (last - first).TotalDays < CycleDays;

    private void LogLastDate()
    {
        var store = World.Store;
        if (!store.HasKey(StoreKeys.LastPlayDay))
        {
            Log.Info("Last Date is null");
            return;
        }
        var last = store.GetString(StoreKeys.LastPlayDay, NoDate);
        Log.Info("Last Date is " + last);
        Log.Info("Last Date " + last + " Current Date " + _currentDate);
    }

    public static string FormatDate(DateTime date) => date.ToString(StoredDateFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored day, which must be exactly in the stored form.</summary>
    public static bool TryParseDate(string text, out DateTime date) =>
        DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
