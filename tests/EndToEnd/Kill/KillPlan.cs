using Linkline.EndToEnd.Support;
using Linkline.Game.Core;

namespace Linkline.EndToEnd.Kill;

/// <summary>
/// When one run of the game is killed: at a random moment after its start; the instant it begins its n-th save (the
/// temporary file appears), so kills land inside writes; or a random moment after a won level, while the coins fly
/// and the leaderboard climbs and saves.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A plan lives for one run: Wait ends its timer, and a late timer still sets the signal, so the signal is left to the collector.")]
public sealed class KillPlan
{
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(15);
    private readonly ManualResetEventSlim _fired = new();
    private volatile bool _requested;
    private readonly Kind _kind;
    private readonly TimeSpan _after;
    private readonly int _save;
    private GameProcess? _game;
    private Timer? _timer;

    private KillPlan(Kind kind, TimeSpan after, int save = 0)
    {
        _kind = kind;
        _after = after;
        _save = save;
    }

    private enum Kind
    {
        AfterStart,
        AtSave,
        AfterWin,
    }

    /// <summary>
    /// The kill has been asked for. It turns true before the signal is sent, so whoever sees the game gone because of
    /// this kill also sees this, and never takes the exit for a fault of the game.
    /// </summary>
    public bool Fired => _requested;

    /// <summary>Nothing the plan waited for came in time, and the long timer fired instead.</summary>
    public bool Late { get; private set; }

    /// <summary>The kill was set off by a save beginning (it may still have landed after the save ended).</summary>
    public bool InSave { get; private set; }

    public static KillPlan Draw(Random random) => random.Next(10) switch
    {
        < 3 => new KillPlan(Kind.AfterStart, TimeSpan.FromMilliseconds(random.Next(150, 4000))),
        < 7 => new KillPlan(Kind.AtSave, Longest, random.Next(1, 3)),
        _ => new KillPlan(Kind.AfterWin, TimeSpan.FromMilliseconds(random.Next(0, 2000))),
    };

    public void Arm(GameProcess game, StoreWatch watch)
    {
        _game = game;
        switch (_kind)
        {
            case Kind.AtSave:
                watch.SaveStarted += saves =>
                {
                    if (saves == _save)
                    {
                        InSave = true;
                        Fire();
                    }
                };
                _timer = new Timer(_ => Fire(late: true), null, Longest, Timeout.InfiniteTimeSpan);
                break;
            case Kind.AfterWin:
                _timer = new Timer(_ => Fire(late: true), null, Longest, Timeout.InfiniteTimeSpan);
                new Thread(() =>
                {
                    try
                    {
                        game.WaitForLine(LogTexts.GameSuccess, Longest);
                        Thread.Sleep(_after);
                        Fire();
                    }
                    catch (TimeoutException)
                    {
                        // Killed another way, or never won: the long timer ends it.
                        Fire(late: true);
                    }
                }) { IsBackground = true }.Start();
                break;
            default:
                _timer = new Timer(_ => Fire(), null, _after, Timeout.InfiniteTimeSpan);
                break;
        }
    }

    public void Wait()
    {
        _fired.Wait();
        _timer?.Dispose();
        _game!.Kill();
    }

    public override string ToString() => _kind switch
    {
        Kind.AtSave => $"killed as save {_save} began",
        Kind.AfterWin => $"killed {_after.TotalMilliseconds:F0} ms after a win",
        _ => $"killed {_after.TotalMilliseconds:F0} ms after the start",
    };

    private void Fire(bool late = false)
    {
        lock (_fired)
        {
            if (_requested)
            {
                return;
            }
            Late = late;
            _requested = true;
            _game!.Kill();
            _fired.Set();
        }
    }
}
