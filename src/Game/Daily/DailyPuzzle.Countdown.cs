using System.Globalization;
using Linkline.Game.Core;

namespace Linkline.Game.Daily;

// The countdown to the next local midnight and today's date on the page, and the development aids.
public sealed partial class DailyPuzzle
{
    private string? _todayParsedFrom;
    private DateTime? _todayParsed;

    protected override void Start()
    {
        var now = World.Clock.Now;
        _milliseconds = Time.UnscaledDeltaTime * 1000f * _timeRate;
        TimeSpan = TimeSpan.FromMilliseconds((int)_milliseconds);
        // The clock reading of `time` is the time left until the next local midnight. Mirroring only the hours and
        // minutes of now (23 - 2h hours, 60 - 2m minutes on top of it) adds its seconds instead of taking them off,
        // which reads up to two minutes high; the offset here mirrors the seconds too.
        Clock = now.Date + (now.Date.AddDays(1) - now);
        var offset = Clock - now;
        Hour = (int)offset.TotalHours;
        Minute = offset.Minutes;
    }

    protected override void Update()
    {
        if (!_calendarSet)
        {
            return;
        }
        var now = World.Clock.Now;
        if (DayHeld && !TryOpen)
        {
            // Midnight passed, the app was resumed on another day, or the clock was set: the page starts over.
            Log.Info("New Day " + FormatDate(now));
            StartCalendar();
        }
        // Read from the clock, not stepped by frame times: a resume or a clock set cannot leave it behind.
        Clock = now.Date + (now.Date.AddDays(1) - now);
        SetText(TimeText, Clock, TimeFormat);
        if (TodayAsDate() is { } day)
        {
            SetText(DateText, day, DateFormat);
        }
        else
        {
            DateText?.SetText(Today);
        }
    }

    /// <summary>Development: moves <see cref="Today"/> on by one day (with <see cref="ManualPuzzleDate"/> the clock is left out).</summary>
    public void NextDay()
    {
        var day = TryParseDate(Today, out var parsed) ? parsed : World.Clock.Now.Date;
        Today = FormatDate(day.AddDays(1));
        Log.Info("New Date " + Today);
        CheckDate();
    }

    /// <summary>Development: stores the results of <see cref="_setPuzzleDayStatus"/>.</summary>
    public void SetManualList()
    {
        for (var i = 0; i < CycleDays && i < _setPuzzleDayStatus.Count; i++)
        {
            World.Store.SetInt(StoreKeys.PuzzleDate(i), _setPuzzleDayStatus[i]);
        }
    }

    /// <summary><see cref="Today"/> as a date, parsed once for each text it is given rather than every frame.</summary>
    private DateTime? TodayAsDate()
    {
        if (!ReferenceEquals(_todayParsedFrom, Today))
        {
            _todayParsedFrom = Today;
            _todayParsed = TryParseDate(Today, out var day) ? day : null;
        }
        return _todayParsed;
    }

    // Formatted into a buffer every frame: the page shows a new string only when the minute or the day turns.
    private static void SetText(Linkline.Platform.UI.UIText? text, DateTime value, string format)
    {
        if (text is null)
        {
            return;
        }
        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out var written, format, CultureInfo.InvariantCulture))
        {
            text.SetText(buffer[..written]);
        }
        else
        {
            text.SetText(value.ToString(format, CultureInfo.InvariantCulture));
        }
    }
}
