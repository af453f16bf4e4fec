using System.Globalization;
using System.Numerics;
using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The clock of a bonus level: counts the time limit down on the game screen, pulses its icon in the last ten
/// seconds and loses the level when the time is up. While the app has no focus the countdown holds; on return
/// the time spent away is charged, measured on the wall clock from the start of the countdown.
/// </summary>
public sealed class BonusTimer : Behaviour, IBonusTimer
{
    public const string WarningTweenId = "warning";
    public const string CounterFormat = "mm\\:ss";

    /// <summary>The screen flow, told of a bonus level lost; none in a scene of the timer panel alone.</summary>
    [Wired] public ScreenFlow? Flow { get; set; }
    /// <summary>The game's haptics, which buzz when the time is up; none in a scene of the timer panel alone.</summary>
    [Wired] public Haptics? Haptics { get; set; }
    public Transform? Icon { get; set; }
    public UIText? Counter { get; set; }
    /// <summary>What the last counting frame took off the remaining time.</summary>
    private TimeSpan _timeSpan = TimeSpan.Zero;
    /// <summary>The remaining time, held as a time of day on the first day of the calendar.</summary>
    public DateTime DateTime { get; set; } = DateTime.MinValue;
    public Transform? Timer { get; set; }
    public bool IsCounting { get; set; }
    public bool IsWarning { get; set; }
    /// <summary>The give-up control of the panel; shown while a countdown runs.</summary>
    public UIButton? ReturnButton { get; set; }
    /// <summary>The give-up question; closed with the timer.</summary>
    public Transform? Menu { get; set; }
    public TimeSpan FirstTime { get; set; } = TimeSpan.Zero;
    private int _timerMinute = 2;
    private int _timerSeconds = 30;
    public string StartDate { get; set; } = "";
    public string TimeStart { get; set; } = "";
    public List<string> FormatList { get; set; } = new();
    private DateTime _dateStart;
    public DateTime DateTimePause { get; set; }
    public bool PauseTimer { get; set; }
    private int _minute;
    private int _second;
    public float Sec { get; set; }

    private Vector3 _iconScale = Vector3.One;
    private DateTime _heldSince;
    private int _beganFrame = -1;

    /// <summary>The time limit in whole seconds.</summary>
    public int LimitSeconds => _timerMinute * 60 + _timerSeconds;

    /// <summary>The remaining time.</summary>
    public TimeSpan Remaining => DateTime - DateTime.MinValue;

    protected override void Awake()
    {
        if (Icon is not null)
        {
            _iconScale = Icon.LocalScale;
        }
    }

    /// <summary>Starts a countdown of the time limit; a bonus board has just been built.</summary>
    public void Begin()
    {
        Log.Info("New time scale " + Time.TimeScale.ToString(CultureInfo.InvariantCulture));
        _dateStart = World.Clock.UtcNow;
        StartDate = _dateStart.ToString("G", CultureInfo.InvariantCulture);
        World.Store.SetString(StoreKeys.TimerDateStart, StartDate);
        Log.Info("Timer DateStart " + StartDate);
        _timeSpan = TimeSpan.FromMilliseconds((int)(Time.UnscaledDeltaTime * 1000f));
        if (Timer is not null)
        {
            World.Tweens.Kill(Timer);
            Timer.TweenScale(1f, 0.5f).SetEase(EaseType.OutBack);
        }
        DateTime = DateTime.MinValue.AddMinutes(_timerMinute).AddSeconds(_timerSeconds);
        Log.Info("Date Time " + DateTime.ToString("G", CultureInfo.InvariantCulture));
        // The panel serves every bonus level: bring back what the last close put away, and start in the focus
        // (the player has just pressed a control), whatever the last run left behind.
        PauseTimer = false;
        TimedOut = false;
        StopWarning();
        ReturnButton?.SceneObject.SetActive(true);
        ShowRemaining();
        // The board appears in this frame: its first picture shows the whole time limit.
        _beganFrame = Time.FrameCount;
        IsCounting = true;
    }

    protected override void Update()
    {
        if (!IsCounting || PauseTimer || Time.FrameCount == _beganFrame)
        {
            return;
        }
        // Each frame's own real duration: one frame's step applied to every later frame runs slow or fast with the
        // frame rate, and a step rounded to whole milliseconds is zero at high frame rates.
        _timeSpan = TimeSpan.FromSeconds(Time.UnscaledDeltaTime);
        DateTime = _timeSpan >= Remaining ? DateTime.MinValue : DateTime - _timeSpan;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Time Time {Time.TimeSinceStart}"));
        ShowRemaining();
        if (_minute > 0)
        {
            return;
        }
        if (_second <= 0)
        {
            TimeUp();
            return;
        }
        if (_second <= 9 && !IsWarning)
        {
            IsWarning = true;
            Icon?.TweenPunchScale(new Vector3(0.25f), 0.5f, 10, 1f).SetLoops(-1).SetId(WarningTweenId);
        }
    }

    /// <summary>The last try ended because its time ran out (not given up, not won).</summary>
    public bool TimedOut { get; private set; }

    /// <summary>True while a question holds the clock: it stands still, and a lost focus meanwhile changes nothing.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Stops the clock where it stands until <see cref="Release"/>.</summary>
    public void Hold()
    {
        if (IsHeld || !IsCounting)
        {
            return;
        }
        IsHeld = true;
        PauseTimer = true;
        _heldSince = World.Clock.UtcNow;
    }

    /// <summary>Runs the clock on from where it was held; the held time is not counted, also after a lost focus.</summary>
    public void Release()
    {
        if (!IsHeld)
        {
            return;
        }
        IsHeld = false;
        _dateStart += World.Clock.UtcNow - _heldSince;
        PauseTimer = false;
    }

    /// <summary>Ends the countdown and puts the panel away: the level was won or lost.</summary>
    public void Close()
    {
        Log.Info("Timer Close" + Time.TimeScale.ToString(CultureInfo.InvariantCulture));
        IsCounting = false;
        IsHeld = false;
        IsWarning = false;
        if (Timer is not null)
        {
            World.Tweens.Kill(Timer);
            Timer.TweenScale(0f, 0.5f).SetEase(EaseType.InBack);
        }
        if (Menu is not null)
        {
            World.Tweens.Kill(Menu);
            Menu.LocalScale = Vector3.Zero;
        }
        if (ReturnButton is not null)
        {
            ReturnButton.SceneObject.SetActive(false);
            ReturnButton.Interactable = true;
        }
        StopWarning();
    }

    /// <summary>The player gives the bonus level up: it is lost at once.</summary>
    public void FailClose()
    {
        Flow?.FailGame();
        Close();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!IsCounting || IsHeld)
        {
            return;
        }
        if (!hasFocus)
        {
            PauseTimer = true;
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
                DateTime = DateTime.MinValue.AddSeconds(LimitSeconds - wholeSeconds);
                ShowRemaining();
            }
            else
            {
                TimeUp();
            }
            PauseTimer = false;
        }
        Log.Info("Timer Application Focus " + (hasFocus ? "True" : "False"));
    }

    private void TimeUp()
    {
        Haptics?.Play(HapticRole.Failure);
        IsCounting = false;
        TimedOut = true;
        Log.Info(LogTexts.TimerFinished);
        Flow?.FailGame();
        Close();
    }

    private void ShowRemaining()
    {
        var remaining = Remaining;
        _minute = (int)remaining.TotalMinutes;
        _second = remaining.Seconds;
        if (Counter is not null)
        {
            // Every frame into a buffer; the counter makes a string once a second, when the shown time changes.
            Span<char> shown = stackalloc char[32];
            if (remaining.TryFormat(shown, out var written, CounterFormat, CultureInfo.InvariantCulture))
            {
                Counter.SetText(shown[..written]);
            }
            else
            {
                Counter.SetText(remaining.ToString(CounterFormat, CultureInfo.InvariantCulture));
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
        if (Icon is not null)
        {
            Icon.LocalScale = _iconScale;
        }
    }
}
