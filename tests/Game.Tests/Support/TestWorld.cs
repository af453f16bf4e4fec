using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Support;

/// <summary>
/// A headless world for game tests: in-memory store, a fake clock, a captured log, and exceptions
/// that fail the test instead of being logged. Frames are 1/60 s unless said otherwise.
/// </summary>
public sealed class TestWorld
{
    public const float FrameSeconds = 1f / 60f;

    public TestWorld(DateTime? localNow = null, int? seed = null)
    {
        Store = new MemoryStore();
        Clock = new FakeClock(localNow ?? new DateTime(2024, 3, 14, 10, 15, 0));
        World = new World(Store, Clock) { RethrowExceptions = true };
        World.Log.AddSink(LogSink);
        if (seed is { } s)
        {
            World.Random.InitState(s);
        }
    }

    public World World { get; }
    public MemoryStore Store { get; }
    public FakeClock Clock { get; }
    public CapturingLogSink LogSink { get; } = new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each, moving the fake clock along.</summary>
    public TestWorld Step(int frames = 1, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameSeconds));
            World.Step(frameSeconds);
        }
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed (rounded up to whole frames).</summary>
    public TestWorld StepSeconds(float seconds, float frameSeconds = FrameSeconds)
    {
        return Step((int)Math.Ceiling(seconds / frameSeconds - 1e-4), frameSeconds);
    }

    /// <summary>Steps until the condition holds, failing after <paramref name="maxFrames"/> frames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000, float frameSeconds = FrameSeconds)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }
            Step(1, frameSeconds);
        }
        throw new TimeoutException($"Condition still false after {maxFrames} frames");
    }

    public bool Logged(string text) => LogSink.Contains(text);

    public SceneObject Create(string name, Transform? parent = null) => World.CreateObject(name, parent);
}
