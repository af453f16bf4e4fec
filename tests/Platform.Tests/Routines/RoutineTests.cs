/*
 * Checks when a world resumes iterator-based routines after timed waits, conditions, nested
 * enumerators, other routines and tweens, and how routines end when their owner goes away or they
 * throw. Time moves only through World.Step, called here with a fixed 1/60 s, so waits in seconds
 * turn into exact frame counts. A test gets a world and a Host component, starts one of the small
 * iterators kept below the tests, steps the world and compares what a captured variable recorded.
 * StartRoutine already runs an iterator up to its first yield, and several expected counts include
 * that first run.
 */
using System.Collections;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Routines;

public class RoutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Ways a routine's owner can stop being active. The theory below expects the same result from
    /// all four, including from disabling just the component while its object stays active.
    /// </summary>
    public enum Ending
    {
        DisableBehaviour,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
    }

    /// <summary>
    /// A frame advances scaled time by 1/60 s times the scale, so a one-second wait takes 60 /
    /// timeScale frames: 120 at 0.5 and 30 at 2. The 200 steps leave room for the slowest case.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    public void ScaledWaitFollowsTheTimeScale(float timeScale, int expectedFrames)
    {
        var (world, host) = NewHost();
        world.Time.TimeScale = timeScale;
        var resumedAtFrame = -1;
        var startFrame = world.Time.FrameCount;
        host.StartRoutine(WaitThen(new WaitForSeconds(1f), () => resumedAtFrame = world.Time.FrameCount));

        StepFrames(world, 200);

        Assert.Equal(expectedFrames, resumedAtFrame - startFrame);
    }

    /// <summary>
    /// With the scale at 0, scaled time stands still, so only an unscaled count can end this wait.
    /// That count comes from the stepped seconds, not the wall clock: 0.5 s at 1/60 s a frame is 30
    /// frames.
    /// </summary>
    [Fact]
    public void RealtimeWaitIgnoresTheTimeScale()
    {
        var (world, host) = NewHost();
        world.Time.TimeScale = 0f;
        var resumedAtFrame = -1;
        var startFrame = world.Time.FrameCount;
        host.StartRoutine(WaitThen(new WaitForSecondsRealtime(0.5f), () => resumedAtFrame = world.Time.FrameCount));

        StepFrames(world, 100);

        Assert.Equal(30, resumedAtFrame - startFrame);
    }

    /// <summary>
    /// A zero or negative delay must neither run the action inside StartRoutine nor hold it longer
    /// than one frame. The first assertion guards the former, the one after the single step the
    /// latter.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ZeroDelayStillResumesOnALaterFrame(float delay)
    {
        var (world, host) = NewHost();
        var ran = false;
        host.StartRoutine(WaitThen(new WaitForSeconds(delay), () => ran = true));
        Assert.False(ran);

        world.Step(Frame);

        Assert.True(ran);
    }

    [Fact]
    public void RoutineResumesAtMostOncePerFrameAndNotInTheFrameItStarted()
    {
        var (world, host) = NewHost();
        var frames = new List<int>();
        // Starting from inside Update matters because routines are resumed after Update in the
        // same frame. Without a guard, the new routine would run twice in that frame and its
        // number would appear twice in the list.
        host.OnUpdate = () =>
        {
            // Cleared first so that later updates do not start more routines writing to the same
            // list.
            host.OnUpdate = null;
            host.StartRoutine(CountFrames(world, frames, 3));
        };

        StepFrames(world, 5);

        // The first number is whatever frame the hook ran in, so the rest is compared relative to
        // it. Three yields give four entries, and the fifth step shows that nothing is added once
        // the iterator is done.
        var first = frames[0];
        Assert.Equal(new[] { first, first + 1, first + 2, first + 3 }, frames);
    }

    [Theory]
    [InlineData(Ending.DisableBehaviour)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DestroyObject)]
    public void RoutineStopsSilentlyWithItsBehaviour(Ending ending)
    {
        // The host gets a parent here, unlike in NewHost, so that deactivation coming from further
        // up the tree can be tested too.
        var world = new World { RethrowExceptions = true };
        var parent = world.CreateObject("parent");
        var host = world.CreateObject("host", parent.Transform).AddComponent<Host>();
        world.Step(Frame);
        var steps = 0;
        host.StartRoutine(Forever(() => steps++));
        StepFrames(world, 3);
        // Four by now: one step inside StartRoutine and one in each of the three frames. The later
        // checks compare against this number, so a single extra step after the ending fails the
        // test.
        var before = steps;

        switch (ending)
        {
            case Ending.DisableBehaviour:
                host.Enabled = false;
                break;
            case Ending.DeactivateObject:
                host.SceneObject.SetActive(false);
                break;
            case Ending.DeactivateParent:
                parent.SetActive(false);
                break;
            case Ending.DestroyObject:
                world.Destroy(host.SceneObject);
                break;
        }
        StepFrames(world, 3);
        Assert.Equal(before, steps);

        // Coming back does not bring the stopped routine back either.
        if (ending != Ending.DestroyObject)
        {
            // All three switches are turned back on whichever one was used, so the host is fully
            // active again in each remaining case. A destroyed object cannot return, which is why
            // that case is left out.
            host.Enabled = true;
            host.SceneObject.SetActive(true);
            parent.SetActive(true);
            StepFrames(world, 3);
            Assert.Equal(before, steps);
        }
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void RoutineThatDestroysItsOwnerRunsNothingAfterThatStep()
    {
        var (world, host) = NewHost();
        var ranAfter = false;
        // The iterator destroys its owner and then offers two more chances to run the action,
        // through a nested enumerator and in its own next statement. Either one would set the
        // flag.
        host.StartRoutine(DestroyOwnerThenNest(host, () => ranAfter = true));

        StepFrames(world, 3);

        Assert.False(ranAfter);
    }

    [Fact]
    public void DelayedActionOfADestroyedOwnerNeverRuns()
    {
        var (world, host) = NewHost();
        var ran = false;
        host.StartRoutine(WaitThen(new WaitForSeconds(2f), () => ran = true));
        // Stops halfway through the two-second wait. The 120 frames after the destruction carry
        // the total to 180, well past the 120 at which the action would have been due.
        StepFrames(world, 60);
        world.Destroy(host.SceneObject);

        StepFrames(world, 120);

        Assert.False(ran);
    }

    [Fact]
    public void NestedEnumeratorsAndYieldedRoutinesAreWaitedFor()
    {
        var (world, host) = NewHost();
        var journal = new List<string>();
        // Started first because Outer needs the Routine handle. Yielding that handle waits for the
        // run already under way and does not start another, so "inner" is expected just once.
        var inner = host.StartRoutine(WaitThen(new WaitForSeconds(0.5f), () => journal.Add("inner")));
        host.StartRoutine(Outer(inner, journal));

        // "nested" comes after one frame, "inner" after about 30, and "outer" only when both waits
        // are over, so 60 frames cover the whole chain.
        StepFrames(world, 60);

        Assert.Equal(new[] { "nested", "inner", "outer" }, journal);
    }

    [Fact]
    public void RoutineCanWaitForATween()
    {
        var (world, host) = NewHost();
        var value = 0f;
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 0.5f);
        // A marker outside the tween's range of 0 to 1, so "not resumed yet" cannot be mistaken
        // for a value the tween produced.
        var valueSeen = -1f;
        host.StartRoutine(WaitThen(tween.WaitForCompletion(), () => valueSeen = value));

        // The tween lasts 30 frames. After 20 the routine must still be waiting, and after 40 it
        // must have seen the exact end value, not one just short of it.
        StepFrames(world, 20);
        Assert.Equal(-1f, valueSeen);
        StepFrames(world, 20);

        Assert.Equal(1f, valueSeen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WaitUntilAndWaitWhileResumeWhenTheConditionTurns(bool useWhile)
    {
        var (world, host) = NewHost();
        var open = false;
        var ran = false;
        // Both instructions express the same wait from opposite sides, so one test body serves for
        // the two of them.
        IYieldInstruction wait = useWhile ? new WaitWhile(() => !open) : new WaitUntil(() => open);
        host.StartRoutine(WaitThen(wait, () => ran = true));
        StepFrames(world, 5);
        Assert.False(ran);

        open = true;
        world.Step(Frame);

        Assert.True(ran);
    }

    [Fact]
    public void FailingRoutineIsLoggedAndEndsWithoutStoppingItsNeighbours()
    {
        // RethrowExceptions is left unset because this test needs the world to carry on after the
        // failure and collect it in Exceptions.
        var world = new World();
        var sink = new CapturingLogSink();
        world.Log.AddSink(sink);
        var host = world.CreateObject("host").AddComponent<Host>();
        world.Step(Frame);
        var steps = 0;
        host.StartRoutine(ThrowOnResume());
        host.StartRoutine(Forever(() => steps++));

        StepFrames(world, 3);

        Assert.Single(world.Exceptions);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("routine failed"));
        // One step at the start plus one in each of three frames, so the neighbour missed no
        // frame, not even the one in which the other routine threw.
        Assert.Equal(4, steps);
    }

    /// <summary>
    /// Steps once before returning, so the host's Start and first Update are over and a hook or
    /// routine set by the test begins in a settled frame.
    /// </summary>
    private static (World World, Host Host) NewHost()
    {
        var world = new World { RethrowExceptions = true };
        var host = world.CreateObject("host").AddComponent<Host>();
        world.Step(Frame);
        return (world, host);
    }

    private static void StepFrames(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Takes object because the tests pass different kinds of wait. The action runs only when the
    /// scheduler moves the iterator past its yield.
    /// </summary>
    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Records once before the loop and once after each resume, so the list ends up with yields + 1
    /// entries.
    /// </summary>
    private static IEnumerator CountFrames(World world, List<int> frames, int yields)
    {
        frames.Add(world.Time.FrameCount);
        for (var i = 0; i < yields; i++)
        {
            yield return null;
            frames.Add(world.Time.FrameCount);
        }
    }

    /// <summary>
    /// Calls the action before yielding, so the first call happens inside StartRoutine: n frames
    /// later the count is n + 1.
    /// </summary>
    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    private static IEnumerator DestroyOwnerThenNest(Host host, Action after)
    {
        yield return null;
        host.World.Destroy(host.SceneObject);
        yield return RunAtOnce(after);
        after();
    }

    /// <summary>
    /// Calling this only creates the iterator. The action runs when the scheduler first advances
    /// it, which makes it a probe for whether nested work is still picked up.
    /// </summary>
    private static IEnumerator RunAtOnce(Action action)
    {
        action();
        yield break;
    }

    private static IEnumerator Outer(Routine inner, List<string> journal)
    {
        yield return Nested(journal);
        yield return inner;
        journal.Add("outer");
    }

    private static IEnumerator Nested(List<string> journal)
    {
        yield return null;
        journal.Add("nested");
    }

    private static IEnumerator ThrowOnResume()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private sealed class Host : Behaviour
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
