using System.Globalization;
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// The clock of a bonus level: counts the time limit down on the game screen, pulses its icon in the last ten
/// seconds and loses the level when the time is up. While the app has no focus the countdown holds; on return
/// the time spent away is charged, measured on the wall clock from the start of the countdown.
/// </summary>
public sealed class TimerController : Singleton<TimerController>, IBonusTimer
{
    public const string TimerDateStartKey = "TimerDateStart";
    public const string WarningTweenId = "warning";
    public const string CounterFormat = "mm\\:ss";

    public Transform? icon;
    public UIText? counter;
    /// <summary>What the last counting frame took off the remaining time.</summary>
    public TimeSpan timeSpan = TimeSpan.Zero;
    /// <summary>The remaining time, held as a time of day on the first day of the calendar.</summary>
    public DateTime dateTime = DateTime.MinValue;
    public Transform? timer;
    public bool isCounting;
    public bool isWarning;
    /// <summary>The give-up control of the panel; shown while a countdown runs.</summary>
    public UIButton? returnButton;
    /// <summary>The give-up question; closed with the timer.</summary>
    public Transform? menu;
    public TimeSpan firstTime = TimeSpan.Zero;
    public int timerMinute = 2;
    public int timerSeconds = 30;
    public string dateStart = "";
    public string timeStart = "";
    public List<string> formatList = new();
    public DateTime _dateStart;
    public DateTime _dateTimePause;
    public bool pauseTimer;
    public int minute;
    public int second;
    public float sec;

    private Vector3 _iconScale = Vector3.One;
    private int _beganFrame = -1;

    /// <summary>The time limit in whole seconds.</summary>
    public int LimitSeconds => timerMinute * 60 + timerSeconds;

    /// <summary>The remaining time.</summary>
    public TimeSpan Remaining => dateTime - DateTime.MinValue;

    protected override void Awake()
    {
        if (icon is not null)
        {
            _iconScale = icon.LocalScale;
        }
    }

    /// <summary>Starts a countdown of the time limit; a bonus board has just been built.</summary>
    public void Begin()
    {
        Log.Info("New time scale " + Time.TimeScale.ToString(CultureInfo.InvariantCulture));
        _dateStart = World.Clock.UtcNow;
        dateStart = _dateStart.ToString("G", CultureInfo.InvariantCulture);
        World.Store.SetString(TimerDateStartKey, dateStart);
        Log.Info("Timer DateStart " + dateStart);
        timeSpan = TimeSpan.FromMilliseconds((int)(Time.UnscaledDeltaTime * 1000f));
        if (timer is not null)
        {
            World.Tweens.Kill(timer);
            timer.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        }
        dateTime = DateTime.MinValue.AddMinutes(timerMinute).AddSeconds(timerSeconds);
        Log.Info("Date Time " + dateTime.ToString("G", CultureInfo.InvariantCulture));
        // The panel serves every bonus level: bring back what the last close put away, and start in the focus
        // (the player has just pressed a control), whatever the last run left behind.
        pauseTimer = false;
        StopWarning();
        returnButton?.SceneObject.SetActive(true);
        ShowRemaining();
        // The board appears in this frame: its first picture shows the whole time limit.
        _beganFrame = Time.FrameCount;
        isCounting = true;
    }

    protected override void Update()
    {
        if (!isCounting || pauseTimer || Time.FrameCount == _beganFrame)
        {
            return;
        }
        // Each frame's own real duration: one frame's step applied to every later frame runs slow or fast with the
        // frame rate, and a step rounded to whole milliseconds is zero at high frame rates.
        timeSpan = TimeSpan.FromSeconds(Time.UnscaledDeltaTime);
        dateTime = timeSpan >= Remaining ? DateTime.MinValue : dateTime - timeSpan;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Time Time {Time.TimeSinceStart}"));
        ShowRemaining();
        if (minute > 0)
        {
            return;
        }
        if (second <= 0)
        {
            TimeUp();
            return;
        }
        if (second <= 9 && !isWarning)
        {
            isWarning = true;
            icon?.TweenPunchScale(new Vector3(0.25f), 0.5f, 10, 1f).SetLoops(-1).SetId(WarningTweenId);
        }
    }

    /// <summary>Ends the countdown and puts the panel away: the level was won or lost.</summary>
    public void Close()
    {
        Log.Info("Timer Close" + Time.TimeScale.ToString(CultureInfo.InvariantCulture));
        isCounting = false;
        isWarning = false;
        if (timer is not null)
        {
            World.Tweens.Kill(timer);
            timer.TweenScale(0f, 0.5f).SetEase(EaseType.InBack);
        }
        if (menu is not null)
        {
            World.Tweens.Kill(menu);
            menu.LocalScale = Vector3.Zero;
        }
        if (returnButton is not null)
        {
            returnButton.SceneObject.SetActive(false);
            returnButton.Interactable = true;
        }
        StopWarning();
    }

    /// <summary>The player gives the bonus level up: it is lost at once.</summary>
    public void FailClose()
    {
        UIManager.Instance?.FailGame();
        Close();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!isCounting)
        {
            return;
        }
        if (!hasFocus)
        {
            pauseTimer = true;
        }
        else
        {
            var now = World.Clock.UtcNow;
            var elapsed = now - _dateStart;
            Log.Info("Timer Start " + _dateStart.ToString("G", CultureInfo.InvariantCulture) + "Pause "
                + now.ToString("G", CultureInfo.InvariantCulture) + " Subtract" + elapsed.ToString("c", CultureInfo.InvariantCulture));
            Log.Info("Timer Timespan MM: " + elapsed.Minutes + " ss: " + elapsed.Seconds);
            var wholeSeconds = (long)elapsed.TotalSeconds;
            if (wholeSeconds < LimitSeconds)
            {
                dateTime = DateTime.MinValue.AddSeconds(LimitSeconds - wholeSeconds);
                ShowRemaining();
            }
            else
            {
                TimeUp();
            }
            pauseTimer = false;
        }
        Log.Info("Timer Application Focus " + (hasFocus ? "True" : "False"));
    }

    private void TimeUp()
    {
        HapticManager.Instance?.Play(HapticRole.Failure);
        isCounting = false;
        Log.Info("Timer Counting Finished!");
        UIManager.Instance?.FailGame();
        Close();
    }

    private void ShowRemaining()
    {
        var remaining = Remaining;
        minute = (int)remaining.TotalMinutes;
        second = remaining.Seconds;
        if (counter is not null)
        {
            // Every frame into a buffer; the counter makes a string once a second, when the shown time changes.
            Span<char> shown = stackalloc char[32];
            if (remaining.TryFormat(shown, out var written, CounterFormat, CultureInfo.InvariantCulture))
            {
                counter.SetText(shown[..written]);
            }
            else
            {
                counter.SetText(remaining.ToString(CounterFormat, CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>
    /// Ends the pulse for good and sets the icon back to its size: a pulse only held would leave the icon swollen
    /// on the next bonus level, and a new run starts a pulse of its own.
    /// </summary>
    private void StopWarning()
    {
        World.Tweens.Kill(WarningTweenId);
        if (icon is not null)
        {
            icon.LocalScale = _iconScale;
        }
    }
}
