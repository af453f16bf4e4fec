/*
 * Checks how asynchronous game code is tied to the frames of a World: code started with Async.Run
 * pauses at an await and continues only inside a later Step. The tests record the frame number,
 * thread or value at the moment of resumption and compare it with the steps taken. Others cover
 * exceptions, which are logged or rethrown depending on RethrowExceptions, and a scene load, which
 * discards waiting code.
 */
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Async;

public class AsyncTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the frame count starts afresh.
    /// With rethrowing on, an exception inside awaited code fails the test instead of ending up
    /// only in the log.
    /// </summary>
    private readonly World _world = new() { RethrowExceptions = true };

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a kind and the test body picks
    /// the matching await.
    /// </summary>
    public enum WaitKind
    {
        NextFrame,
        Frames,
        Delay,
        Until,
        Yield,
    }

    [Theory]
    [InlineData(WaitKind.NextFrame)]
    [InlineData(WaitKind.Frames)]
    [InlineData(WaitKind.Delay)]
    [InlineData(WaitKind.Until)]
    [InlineData(WaitKind.Yield)]
    public void ContinuationNeverRunsInsideTheCallThatStartedIt(WaitKind kind)
    {
        var after = false;
        _ = _world.Async.Run(async () =>
        {
            switch (kind)
            {
                case WaitKind.NextFrame:
                    await _world.Async.NextFrame();
                    break;
                case WaitKind.Frames:
                    // Zero frames, zero milliseconds and a condition that already holds are the
                    // cases where a wait could finish at once; even these must hold back until the
                    // next step.
                    await _world.Async.Frames(0);
                    break;
                case WaitKind.Delay:
                    await _world.Async.Delay(0);
                    break;
                case WaitKind.Until:
                    await _world.Async.Until(() => true);
                    break;
                case WaitKind.Yield:
                    await Task.Yield();
                    break;
            }
            after = true;
        });
        Assert.False(after);

        _world.Step(Frame);

        Assert.True(after);
    }

    [Fact]
    public async Task ContinuationOfWorkFinishedOnAnotherThreadRunsOnTheFrameThread()
    {
        var finishedElsewhere = new TaskCompletionSource<int>();
        var resumedOn = -1;
        var result = 0;
        _ = _world.Async.Run(async () =>
        {
            result = await finishedElsewhere.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        });

        // The result is set on a pool thread while the routine is waiting. That resumedOn is still
        // -1 afterwards shows that the continuation was queued for the frame and did not run on
        // the thread that completed the task.
        await Task.Run(() => finishedElsewhere.SetResult(42));
        Assert.Equal(-1, resumedOn);

        // Read after the await, because the test method itself may have resumed on a different
        // thread; what matters is the thread that calls Step.
        var frameThread = Environment.CurrentManagedThreadId;
        _world.Step(Frame);

        Assert.Equal(frameThread, resumedOn);
        Assert.Equal(42, result);
    }

    /// <summary>
    /// A wait for 0 frames still costs one, the same as a wait for 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void FrameWaitsResumeThatManyFramesLater(int frames, int expected)
    {
        var resumedAt = -1;
        var start = _world.Time.FrameCount;
        _ = _world.Async.Run(async () =>
        {
            await _world.Async.Frames(frames);
            resumedAt = _world.Time.FrameCount;
        });

        Steps(5);

        Assert.Equal(expected, resumedAt - start);
    }

    /// <summary>
    /// The wait ends in the first frame at which enough unscaled time has passed: 100 ms at 60
    /// frames a second takes 6 frames, 2500 ms in half-second frames takes 5, and 10 ms is over
    /// after a single long frame. A time scale of 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 1f / 60f, 1f, 6)]
    [InlineData(100, 1f / 60f, 0f, 6)]
    [InlineData(2500, 0.5f, 1f, 5)]
    [InlineData(10, 0.5f, 1f, 1)]
    public void MillisecondWaitFollowsTheEngineRealTimeClock(int milliseconds, float frameSeconds, float timeScale, int expectedFrames)
    {
        _world.Time.TimeScale = timeScale;
        var resumedAt = -1;
        var start = _world.Time.FrameCount;
        _ = _world.Async.Run(async () =>
        {
            await _world.Async.Delay(milliseconds);
            resumedAt = _world.Time.FrameCount;
        });

        for (var i = 0; i < 20; i++)
        {
            _world.Step(frameSeconds);
        }

        Assert.Equal(expectedFrames, resumedAt - start);
    }

    [Fact]
    public void UntilResumesInTheFirstFrameTheConditionHolds()
    {
        var open = false;
        var resumedAt = -1;
        _ = _world.Async.Run(async () =>
        {
            await _world.Async.Until(() => open);
            resumedAt = _world.Time.FrameCount;
        });
        Steps(4);
        Assert.Equal(-1, resumedAt);

        open = true;
        Steps(3);

        // Four frames pass with the condition false; it turns true between frames, so the fifth is
        // the first that can see it, and the two after it must not matter.
        Assert.Equal(5, resumedAt);
    }

    [Fact]
    public void AwaitingATweenResumesAfterItCompletes()
    {
        var value = 0f;
        var journal = new List<string>();
        _ = _world.Async.Run(async () =>
        {
            var tween = _world.Tweens.To(() => value, v => value = v, 1f, 0.2f).OnComplete(() => journal.Add("tween done"));
            await tween.AsyncWaitForCompletion();
            journal.Add($"resumed at {value}");
        });

        Steps(30);

        // The 0.2 second tween needs about 12 of the 30 frames. The order of the journal shows
        // that the completion callback runs before the awaiting code, which then sees the final
        // value.
        Assert.Equal(new[] { "tween done", "resumed at 1" }, journal);
    }

    [Fact]
    public void AwaitingAKilledTweenResumesToo()
    {
        var resumed = false;
        // Ten seconds is far more than the three frames stepped here, so only the kill can release
        // the waiting code.
        var tween = _world.Tweens.To(() => 0f, _ => { }, 1f, 10f);
        _ = _world.Async.Run(async () =>
        {
            await tween.AsyncWaitForCompletion();
            resumed = true;
        });
        Steps(2);
        tween.Kill();

        Steps(1);

        Assert.True(resumed);
    }

    [Fact]
    public void SequentialAwaitsInterleaveWithFramesLikeARoutine()
    {
        var frames = new List<int>();
        _ = _world.Async.Run(async () =>
        {
            for (var i = 0; i < 3; i++)
            {
                await _world.Async.NextFrame();
                frames.Add(_world.Time.FrameCount);
            }
            await _world.Async.Delay(50);
            frames.Add(_world.Time.FrameCount);
        });

        Steps(10);

        // Three single-frame waits resume in frames 1, 2 and 3; the 50 ms delay then counts from
        // frame 3 and takes three frames of about 16.7 ms, giving 6.
        Assert.Equal(new[] { 1, 2, 3, 6 }, frames);
    }

    [Fact]
    public void FailureOfAsyncCodeIsLoggedNotLost()
    {
        // A separate world without RethrowExceptions, so the failure is recorded and logged while
        // Step returns normally.
        var world = new World();
        var sink = new CapturingLogSink();
        world.Log.AddSink(sink);
        var task = world.Async.Run(async () =>
        {
            await world.Async.NextFrame();
            throw new InvalidOperationException("leaderboard broke");
        });

        world.Step(Frame);

        // The task returned by Run ends successfully even though its body threw, so callers that
        // discard it leave no unobserved exception behind.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(world.Exceptions);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("leaderboard broke"));
    }

    [Fact]
    public void FailureBeforeTheFirstAwaitIsLoggedToo()
    {
        var world = new World();
        // This lambda is not async: it throws before any task exists, and Run itself has to catch
        // that. No step is needed for the exception to be recorded.
        _ = world.Async.Run(() => throw new InvalidOperationException("at once"));

        Assert.Single(world.Exceptions);
    }

    [Fact]
    public void FailureSurfacesFromTheFrameWhenTheWorldRethrows()
    {
        _ = _world.Async.Run(async () =>
        {
            await _world.Async.NextFrame();
            throw new InvalidOperationException("loud");
        });

        var thrown = Assert.Throws<InvalidOperationException>(() => _world.Step(Frame));
        Assert.Equal("loud", thrown.Message);
    }

    [Fact]
    public void SceneLoadDropsPendingContinuations()
    {
        _world.RegisterScene(_ => { });
        var resumed = false;
        _ = _world.Async.Run(async () =>
        {
            await _world.Async.Delay(100);
            resumed = true;
        });
        // Two frames are about 33 ms, so the 100 ms delay is still pending when the scene is
        // loaded; the 20 frames afterwards would be ample for it to finish had it survived.
        Steps(2);
        Assert.NotEqual(0, _world.Async.PendingCount);

        _world.LoadScene(0);
        Steps(20);

        Assert.False(resumed);
        Assert.Equal(0, _world.Async.PendingCount);
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
        }
    }
}
