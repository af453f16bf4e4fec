/*
 * Checks single tweens from start to end: delay, easing, loops, callbacks, control by handle, id
 * or target, and the value types they can drive. Most tests share one pattern: create a tween on
 * the World's runner, advance the clock with Steps, and compare the value with one worked out from
 * the frame count. Getter and setter lambdas over local variables stand in for animated
 * properties, while Transform extensions cover real objects. Tests often step past the expected
 * end, to show that the final value holds and completion does not fire again.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Tweening;

public class TweenTests
{
    // A power-of-two frame keeps the clock exact, so positions on the timeline can be asserted exactly.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Callback exceptions surface from Step and fail the test. The test for failing callbacks
    /// builds its own World without this setting.
    /// </summary>
    private readonly World _world = new() { RethrowExceptions = true };

    public static TheoryData<EaseType> AllEases() => EaseTests.AllEases();

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseHoldsTheStartThroughTheDelayAndEndsExactlyAtTheEnd(EaseType ease)
    {
        // Neither 0.1 nor 0.7 is exact in binary, so the equality at the end holds only if the end
        // value is hit without rounding error.
        var value = 0.1f;
        var seen = new List<float>();
        _world.Tweens.To(() => value, v => value = v, 0.7f, 0.5f)
            .SetEase(ease)
            .SetDelay(0.25f)
            .OnUpdate(() => seen.Add(value));

        // The delay is 16 frames; one frame short of it, nothing may have been written or
        // reported.
        Steps(15);
        Assert.Equal(0.1f, value);
        Assert.Empty(seen);

        Steps(40);
        Assert.Equal(0.7f, value);
        // The last update must come after the final value is written, or listeners would miss the
        // end.
        Assert.Equal(0.7f, seen[^1]);
        // Catches a curve that jumps as the delay runs out; 0.25 leaves room for eases that move
        // quickly at first.
        Assert.True(MathF.Abs(seen[0] - 0.1f) < 0.25f, $"{ease} first step {seen[0]}");
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayEnds()
    {
        var value = 0f;
        _world.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(EaseType.Linear).SetDelay(0.5f);
        Steps(16);
        // Changed halfway through the 32-frame delay. The tween then runs 32 of its 64 frames from
        // 5 to 10, giving 7.5; a start read at creation would give 5.
        value = 5f;

        Steps(48);

        Assert.Equal(7.5f, value);
    }

    [Fact]
    public void TweenFirstMovesInTheFrameAfterItsCreation()
    {
        var value = 0f;
        var tween = _world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(EaseType.Linear);
        // Creation alone moves nothing; the first Step advances the tween by one whole frame.
        Assert.Equal(0f, tween.Elapsed);

        Steps(1);

        Assert.Equal(Frame, tween.Elapsed);
        Assert.Equal(Frame, value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 0f, 5f)]
    [InlineData(LoopType.Yoyo, 3, 10f, 5f)]
    [InlineData(LoopType.Incremental, 2, 20f, 15f)]
    public void LoopsEndWhereTheirTypeSays(LoopType loopType, int loops, float end, float atOneAndAHalf)
    {
        var value = 0f;
        var steps = 0;
        var completions = 0;
        _world.Tweens.To(() => value, v => value = v, 10f, 1f)
            .SetEase(EaseType.Linear)
            .SetLoops(loops, loopType)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completions++);

        // 96 frames are one and a half loops. Restart is again halfway up at 5, Yoyo is halfway
        // back down at 5, and Incremental has added the first loop's 10 to reach 15.
        Steps(96);
        Assert.Equal(atOneAndAHalf, value);

        Steps(64 * loops);
        Assert.Equal(end, value);
        // The last loop counts as a step too, so OnStepComplete fires as often as there are loops,
        // while OnComplete fires once for the whole tween.
        Assert.Equal(loops, steps);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessLoopsRunUntilPaused()
    {
        var value = 0f;
        var tween = _world.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("pulse");
        var completed = false;
        tween.OnComplete(() => completed = true);

        // 1296 frames are 20.25 s, or 40.5 loops of half a second. Stopping mid-loop keeps the
        // value away from both ends, so the later pause and resume are visible.
        Steps(64 * 20 + 16);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
        Assert.Equal(40, tween.CompletedLoops);
        Assert.InRange(value, 0.01f, 0.99f);

        Assert.Equal(1, _world.Tweens.Pause("pulse"));
        var frozen = value;
        Steps(20);
        Assert.Equal(frozen, value);
        // Pausing does not end a tween: it stays active and can still be found by its id, which
        // Play relies on to resume it.
        Assert.True(tween.IsActive);
        Assert.True(_world.Tweens.IsTweening("pulse"));

        _world.Tweens.Play("pulse");
        Steps(1);
        Assert.NotEqual(frozen, value);
    }

    [Fact]
    public void IdPausesAndCompletesOnlyItsOwnTweens()
    {
        float a = 0f, b = 0f, other = 0f;
        var completions = new List<string>();
        _world.Tweens.To(() => a, v => a = v, 1f, 1f).SetId("ScaleUp").OnComplete(() => completions.Add("a"));
        _world.Tweens.To(() => b, v => b = v, 2f, 1f).SetId("ScaleUp").OnComplete(() => completions.Add("b"));
        _world.Tweens.To(() => other, v => other = v, 3f, 1f).OnComplete(() => completions.Add("other"));
        Steps(8);

        Assert.Equal(2, _world.Tweens.Pause("ScaleUp"));
        // Snapshots are needed because the setters keep writing to these locals.
        var (pausedA, pausedB, movingOther) = (a, b, other);
        Steps(8);
        Assert.Equal(pausedA, a);
        Assert.Equal(pausedB, b);
        Assert.NotEqual(movingOther, other);

        // Complete also reaches paused tweens. The callbacks follow creation order, and the count
        // returned leaves out the tween without the id.
        Assert.Equal(2, _world.Tweens.Complete("ScaleUp"));
        Assert.Equal((1f, 2f), (a, b));
        Assert.Equal(new[] { "a", "b" }, completions);
        Assert.False(_world.Tweens.IsTweening("ScaleUp"));
        Assert.InRange(other, 0.1f, 2.9f);
    }

    [Fact]
    public void CompletingByTargetCompletesAtOnceAndFiresCompletion()
    {
        var obj = _world.CreateObject("tile");
        var completed = 0;
        obj.Transform.TweenScale(2f, 1f).SetDelay(0.5f).OnComplete(() => completed++);
        obj.Transform.TweenLocalPosition(new Vector3(3, 4, 0), 1f);
        // Four frames leave the scale tween inside its 0.5 s delay, so completing has to skip the
        // rest of the delay and still write the end value.
        Steps(4);

        Assert.Equal(2, _world.Tweens.Complete(obj.Transform));

        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), obj.Transform.LocalPosition);
        Assert.Equal(1, completed);
        Assert.False(_world.Tweens.IsTweening(obj.Transform));
        // Runs well past the natural end of both tweens, so a second completion would be counted.
        Steps(100);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void KillingByTargetFiresCompletionOnlyWhenAsked(bool complete, int expectedCompletions)
    {
        var obj = _world.CreateObject("tile");
        var completed = 0;
        var tween = obj.Transform.TweenScale(2f, 1f).OnComplete(() => completed++);
        Steps(8);
        // Keeps the scale reached at the kill: a plain kill must leave it there, neither going
        // back to the start nor jumping to the end.
        var scale = obj.Transform.LocalScale;

        _world.Tweens.Kill(obj.Transform, complete);
        Steps(100);

        Assert.False(tween.IsActive);
        Assert.Equal(expectedCompletions, completed);
        Assert.Equal(complete ? new Vector3(2f) : scale, obj.Transform.LocalScale);
    }

    [Fact]
    public void KilledTweenStaysKilled()
    {
        var value = 0f;
        var tween = _world.Tweens.To(() => value, v => value = v, 1f, 1f);
        Steps(4);
        tween.Kill();
        var stopped = value;

        // Play must not revive a killed tween, and a tween created straight afterwards must not
        // compare equal to the dead handle.
        tween.Play();
        var fresh = _world.Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Steps(10);

        Assert.False(tween.IsActive);
        Assert.NotEqual<Tween>(tween, fresh);
        Assert.Equal(stopped, value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweenOfADestroyedTargetEndsSilently(bool paused)
    {
        var obj = _world.CreateObject("coin");
        var completed = false;
        var tween = obj.Transform.TweenPosition(new Vector3(5, 0, 0), 1f).OnComplete(() => completed = true);
        // A paused tween does not advance, so this case shows that the cleanup after a destroyed
        // target does not depend on the tween playing.
        if (paused)
        {
            tween.Pause();
        }
        Steps(8);

        _world.Destroy(obj);
        Steps(2);

        Assert.False(tween.IsActive);
        // The target is gone, so its completion callback must not run; the tween just leaves the
        // active count.
        Assert.False(completed);
        Assert.Equal(0, _world.Tweens.ActiveCount);
    }

    [Fact]
    public void TimeScaleSlowsScaledTweensOnly()
    {
        float scaled = 0f, unscaled = 0f;
        _world.Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(EaseType.Linear);
        _world.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(EaseType.Linear).SetUpdate(true);
        _world.Time.TimeScale = 0.5f;

        // Half a second of real frames: the scaled tween sees 0.25 s of it, while SetUpdate(true)
        // makes the other ignore TimeScale.
        Steps(32);

        Assert.Equal(0.25f, scaled);
        Assert.Equal(0.5f, unscaled);
    }

    [Fact]
    public void IntAndColourTweensLandOnTheirEnds()
    {
        var score = 3;
        var colour = Color.White;
        var seen = new List<int>();
        _world.Tweens.To(() => score, v => score = v, 1000, 1f).OnUpdate(() => seen.Add(score));
        _world.Tweens.To(() => colour, c => colour = c, new Color(0.2f, 0.4f, 0.6f, 0f), 1f);

        Steps(70);

        Assert.Equal(1000, score);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), colour);
        // Comparing the list with its sorted copy shows that rounding to whole numbers never makes
        // the score step back.
        Assert.Equal(seen.OrderBy(s => s), seen);
    }

    [Fact]
    public void RotationTakesTheShortWayRoundAndLandsOnTheGivenAngles()
    {
        var obj = _world.CreateObject("rig");
        obj.Transform.LocalEulerAngles = new Vector3(0, 350, 0);
        obj.Transform.TweenLocalRotation(new Vector3(0, 10, 0), 1f).SetEase(EaseType.Linear);

        Steps(32);
        // From 350 to 10 the short way is 20 degrees up through 360; plain interpolation of the
        // numbers would pass through 180.
        Assert.Equal(360f, obj.Transform.LocalEulerAngles.Y, 3);

        Steps(40);
        // The end is written as the angles given, so it reads 10 and not the equivalent 370.
        Assert.Equal(new Vector3(0, 10, 0), obj.Transform.LocalEulerAngles);
    }

    [Fact]
    public void WorldRotationAndPositionAccountForTheParent()
    {
        var parent = _world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = _world.CreateObject("child", parent.Transform);
        // Under a parent at (10, 0, 0) turned by 90 degrees, this world position is (5, 0, 0) in
        // local terms. The world rotation of 180 likewise leaves 90 for the child.
        child.Transform.TweenPosition(new Vector3(10, 5, 0), 0.5f);
        child.Transform.TweenRotation(new Vector3(0, 0, 180), 0.5f);

        Steps(40);

        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(5f, child.Transform.Position.Y, 4);
        Assert.Equal(180f, child.Transform.EulerAngles.Z, 4);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Z, 4);
    }

    [Fact]
    public void PunchShakesTheScaleAndReturnsToRestExactly()
    {
        var obj = _world.CreateObject("icon");
        obj.Transform.LocalScale = new Vector3(1.5f);
        var samples = new List<float>();
        obj.Transform.TweenPunchScale(new Vector3(0.25f), 0.5f).OnUpdate(() => samples.Add(obj.Transform.LocalScale.X));

        Steps(40);

        Assert.Equal(new Vector3(1.5f), obj.Transform.LocalScale);
        // The scale must swing to both sides of 1.5. The range below is 1.5 plus or minus the
        // punch of 0.25, with 0.01 to spare.
        Assert.Contains(samples, s => s > 1.6f);
        Assert.Contains(samples, s => s < 1.4f);
        Assert.All(samples, s => Assert.InRange(s, 1.24f, 1.76f));
    }

    [Fact]
    public void EndlessPunchWithAnIdStopsWhenKilledById()
    {
        var obj = _world.CreateObject("icon");
        var tween = obj.Transform.TweenPunchScale(new Vector3(0.25f), 0.5f).SetLoops(-1).SetId("warning");
        // Five seconds are ten loops of the punch, so it is still playing because of the endless
        // loop setting.
        Steps(64 * 5);
        Assert.True(tween.IsPlaying);

        Assert.Equal(1, _world.Tweens.Kill("warning"));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CallbacksRunInOrderOnceEach()
    {
        var journal = new List<string>();
        var updates = 0;
        _world.Tweens.To(() => 0f, _ => { }, 1f, 0.25f)
            .SetDelay(0.125f)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => updates++)
            .OnComplete(() => journal.Add("complete"));

        Steps(40);

        // The 40 frames outlast the 24 of delay and tween, so a callback repeated after the end
        // would show up in the journal.
        Assert.Equal(new[] { "start", "complete" }, journal);
        // The frame the delay ends on shows the start value, then 16 frames move it.
        Assert.Equal(17, updates);
    }

    [Fact]
    public void FailingCallbackIsLoggedAndLeavesOtherTweensRunning()
    {
        // Without RethrowExceptions the World records and logs a callback's exception, and Step
        // carries on.
        var world = new World();
        var sink = new CapturingLogSink();
        world.Log.AddSink(sink);
        var value = 0f;
        world.Tweens.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        world.Tweens.To(() => value, v => value = v, 1f, 0.5f);

        for (var i = 0; i < 40; i++)
        {
            world.Step(Frame);
        }

        Assert.Single(world.Exceptions);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        // The second tween needs 32 of the 40 frames, so it reaches 1 only if it went on after the
        // first one's callback threw.
        Assert.Equal(1f, value);
    }

    [Fact]
    public void TweenStartedInsideACompletionPlaysOnFromThere()
    {
        var obj = _world.CreateObject("node");
        obj.Transform.TweenScale(1.2f, 0.25f).SetEase(EaseType.OutBack).SetId("ScaleUp")
            .OnComplete(() => obj.Transform.TweenScale(1.1f, 0.25f));

        // Exactly the length of the first tween. The follow-up created in its completion must not
        // move in that same frame, or the scale would no longer be 1.2.
        Steps(16);
        Assert.Equal(new Vector3(1.2f), obj.Transform.LocalScale);
        Steps(20);

        Assert.Equal(new Vector3(1.1f), obj.Transform.LocalScale);
        Assert.False(_world.Tweens.IsTweening(obj.Transform));
    }

    [Fact]
    public void FinishedTweenReadsCompleteInItsCallbackAndOverAfterwards()
    {
        var value = 0f;
        var seen = (Complete: false, Elapsed: 0f);
        // Assigned before the real value because the callback captures the variable, which C#
        // requires to be definitely assigned by then.
        ValueTween<float> tween = default;
        tween = _world.Tweens.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => seen = (tween.IsComplete, tween.Elapsed));

        Steps(32);

        // During OnComplete the handle still reads as finished with its full elapsed time; the
        // asserts below show that it is dead once the frame is over.
        Assert.Equal((true, 0.5f), seen);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void SteadyFramesWithRunningTweensAllocateNothing()
    {
        var objects = Enumerable.Range(0, 10).Select(i => _world.CreateObject($"o{i}")).ToList();
        var value = 0;
        foreach (var obj in objects)
        {
            obj.Transform.TweenScale(2f, 1f).SetLoops(-1, LoopType.Yoyo);
            obj.Transform.TweenLocalPosition(Vector3.One, 0.7f).SetLoops(-1, LoopType.Incremental).SetEase(EaseType.InOutElastic);
        }
        _world.Tweens.To(() => value, v => value = v, 100, 2f).SetLoops(-1);
        var sequence = _world.Tweens.Sequence()
            .Append(objects[0].Transform.TweenPunchScale(Vector3.One, 0.3f))
            .AppendInterval(0.2f)
            .AppendCallback(() => value++)
            .SetLoops(-1);
        // Lets first-use allocations happen before the measurement starts.
        Steps(200);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Long enough for loop ends to be measured too: the sequence lasts 0.5 s, or 32 frames, so
        // it wraps round about nine times and runs its callback in each loop.
        Steps(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sequence.IsPlaying);
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
        }
    }
}
