using Linkline.Game.Daily;
using Linkline.Game.Tests.Flow;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Timer;

/// <summary>The game scene with a bonus level under way, started from the calendar like a player would.</summary>
public sealed class TimerScene
{
    public TimerScene(int coins = 1000)
    {
        Flow = new FlowScene(storedLevel: 5, coins: coins).Open();
    }

    public FlowScene Flow { get; }
    public BonusTimer Timer => Flow.World.The<BonusTimer>();
    public DailyPuzzle Calendar => Flow.World.The<DailyPuzzle>();
    public string Counter => Timer.Counter!.Text;
    public DateTime Began { get; private set; }

    public int Failures => ((LoggedHaptics)Flow.World.Haptics).PlayedCount(HapticRole.Failure);
    public IReadOnlyList<Report> Finished => ((RecordingReporting)Flow.World.Reporting).Finished.ToList();
    public int Logged(string line) => Flow.Test.LogSink.Count(line);
    public int StoredInt(string key) => Flow.Test.Store.GetInt(key, 0);

    /// <summary>Today's free try: the bonus board is built and the clock starts in this frame.</summary>
    public TimerScene StartBonus()
    {
        Began = Flow.Test.Clock.UtcNow;
        Calendar.LoadBonusLevel();
        return this;
    }

    public TimeSpan SinceBegin => Flow.Test.Clock.UtcNow - Began;

    public void StepUntilCounter(string shown, float frameSeconds = 1f / 60f) =>
        Flow.Test.StepUntil(() => Counter == shown, maxFrames: 200_000, frameSeconds: frameSeconds);

    /// <summary>The app loses the focus for <paramref name="seconds"/> of wall-clock time, no frames run, and gets it back.</summary>
    public void LeaveFor(int seconds)
    {
        Flow.World.SetApplicationFocus(false);
        Flow.Test.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Flow.World.SetApplicationFocus(true);
    }

    /// <summary>The bonus board is still the screen: no menu over it.</summary>
    public bool LevelOnScreen => !Flow.IsShown("Home Menu") && Flow.LevelManager.LoadedBonusLevel;

    /// <summary>Esc, or else a tap on the control named.</summary>
    public void EscapeOrTap(bool escape, string name)
    {
        if (escape)
        {
            Flow.World.Input.QueueKey(Linkline.Platform.Input.Key.Escape);
            Flow.Test.Step();
        }
        else
        {
            Tap(name);
        }
    }

    public void Tap(string name) => Flow.Tap(Flow.Find(name).GetComponent<UIButton>()!);
}
