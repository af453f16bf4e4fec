using Linkline.Game.Daily;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Timer;

/// <summary>The timer panel alone, on a fake clock that moves with the frames, at a chosen frame rate.</summary>
public sealed class TimerClock
{
    private readonly float _frame;

    public TimerClock(float frameSeconds)
    {
        _frame = frameSeconds;
        Clock = new FakeClock(new DateTime(2024, 3, 14, 10, 15, 0));
        World = new World(clock: Clock) { RethrowExceptions = true };
        World.Log.AddSink(Log);
        World.RegisterScene(w => Timer = TimerPanelView.Build(w).Timer);
        World.LoadSceneNow(0);
        Step();
        Start = Clock.UtcNow;
    }

    public FakeClock Clock { get; }
    public World World { get; }
    public CapturingLogSink Log { get; } = new();
    public BonusTimer Timer { get; private set; } = null!;
    public string Counter => Timer.Counter!.Text;
    private DateTime Start { get; }

    /// <summary>Wall-clock seconds since the clock was built (the countdown starts right after).</summary>
    public double Seconds => (Clock.UtcNow - Start).TotalSeconds;

    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(_frame));
        World.Step(_frame);
    }

    public void StepFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += _frame)
        {
            Step();
        }
    }

    public void StepUntil(Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < 400_000, "the condition still does not hold");
            Step();
        }
    }
}
