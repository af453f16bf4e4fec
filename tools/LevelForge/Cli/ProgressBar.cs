/*
 * Turns reported counts into a text line with a bar, a percentage and an estimate of the time
 * left. Report does all its work under one lock, because the last value and draw time decide
 * whether the next value is written.
 */
using System.Diagnostics;
using System.Globalization;

namespace Linkline.LevelForge.Cli;

/// <summary>
/// A progress bar with the time left, drawn on one line of the error stream; on a redirected stream
/// it writes a plain line every tenth instead. Safe to report from several threads.
/// </summary>
public sealed class ProgressBar : IProgress<int>
{
    private const int Width = 30;

    private readonly TextWriter _out;
    private readonly string _label;
    private readonly int _total;
    private readonly bool _interactive;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly object _gate = new();
    /// <summary>
    /// Starts below zero so that a first report of 0 still gets past the check for progress.
    /// </summary>
    private int _shown = -1;
    /// <summary>
    /// Lies far enough in the past that the first draw is not held back by the 100 ms pause.
    /// </summary>
    private long _lastDrawMs = -1000;

    public ProgressBar(TextWriter output, string label, int total, bool interactive)
    {
        _out = output;
        _label = label;
        // At least 1, since the total is a divisor.
        _total = Math.Max(1, total);
        _interactive = interactive;
    }

    public void Report(int value)
    {
        lock (_gate)
        {
            value = Math.Clamp(value, 0, _total);
            // Late or repeated values from other threads are dropped, so the bar never runs
            // backwards.
            if (value <= _shown)
            {
                return;
            }
            var now = _clock.ElapsedMilliseconds;
            var finished = value == _total;
            if (_interactive)
            {
                if (!finished && now - _lastDrawMs < 100)
                {
                    return;
                }
                _out.Write("\r" + Line(value, now));
                if (finished)
                {
                    _out.WriteLine();
                }
            }
            else if (finished || value * 10 / _total > _shown * 10 / _total)
            {
                _out.WriteLine(Line(value, now));
            }
            _shown = value;
            _lastDrawMs = now;
        }
    }

    private string Line(int value, long elapsedMs)
    {
        var filled = value * Width / _total;
        var bar = new string('#', filled) + new string('-', Width - filled);
        // Assumes the pace so far holds: 25 of 100 after 10 s gives 10 * 75 / 25 = 30 s left.
        var left = value == 0 ? "?" : Clock(elapsedMs * (_total - value) / value);
        // The trailing spaces wipe the end of a slightly longer line drawn before.
        return $"{_label} [{bar}] {value}/{_total} {100.0 * value / _total,5:F1}%  elapsed {Clock(elapsedMs)}  left {left}   ";
    }

    private static string Clock(long ms)
    {
        var t = TimeSpan.FromMilliseconds(ms);
        return t.TotalHours >= 1 ? t.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : t.ToString(@"m\:ss", CultureInfo.InvariantCulture);
    }
}
