/*
 * Checks Delays.InvokeAction, whose routine a Host component runs while the test steps the world
 * by hand. StartRoutine only begins the wait; the action runs in a later step, measured in scaled
 * time. The routine ends after that, or its action is dropped when the host's object is destroyed.
 */
using Linkline.Game.Core;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Core;

public class HelperTests
{
    [Fact]
    public void ActionRunsOnceNoEarlierThanItsDelayOfScaledTime()
    {
        var test = new TestWorld();
        var host = test.Create("host").AddComponent<Host>();
        test.World.Time.TimeScale = 0.5f;
        var runs = new List<float>();
        var startedAt = test.World.Time.TimeSinceStart;
        host.StartRoutine(Delays.InvokeAction(() => runs.Add(test.World.Time.TimeSinceStart), 2f));

        // At half speed 3.9 seconds are 1.95 of scaled time, still short of 2; the next 0.2 bring
        // it to 2.05. The further 2 seconds would reveal a second run.
        test.StepSeconds(3.9f);
        Assert.Empty(runs);
        test.StepSeconds(0.2f);
        test.StepSeconds(2f);

        var at = Assert.Single(runs);
        Assert.InRange(at - startedAt, 2f - 1e-4f, 2f + 1f / 60f);
    }

    [Fact]
    public void ActionOfADestroyedComponentNeverRuns()
    {
        var test = new TestWorld();
        var host = test.Create("host").AddComponent<Host>();
        var ran = false;
        host.StartRoutine(Delays.InvokeAction(() => ran = true, 2f));
        test.StepSeconds(1f);

        test.World.Destroy(host.SceneObject);
        test.StepSeconds(3f);

        Assert.False(ran);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ZeroDelayRunsOnALaterFrameNotInsideTheStart(float delay)
    {
        var test = new TestWorld();
        var host = test.Create("host").AddComponent<Host>();
        var ran = false;

        host.StartRoutine(Delays.InvokeAction(() => ran = true, delay));
        Assert.False(ran);

        test.Step();
        Assert.True(ran);
    }

    [Fact]
    public void RoutineEndsOneFrameAfterTheAction()
    {
        var test = new TestWorld();
        var host = test.Create("host").AddComponent<Host>();
        var routine = host.StartRoutine(Delays.InvokeAction(() => { }, 0f));

        // The first step runs the action and the second lets the routine finish, so code waiting
        // on IsDone goes on a frame after the action.
        test.Step();
        Assert.False(routine.IsDone);
        test.Step();

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void EmptyActionFailsAtItsTurnAndEndsTheRoutine()
    {
        var test = new TestWorld();
        // With rethrowing off, the world collects the exception in Exceptions, where the test can
        // read it, instead of letting it out of Step.
        test.World.RethrowExceptions = false;
        var host = test.Create("host").AddComponent<Host>();
        var routine = host.StartRoutine(Delays.InvokeAction(null!, 0f));
        Assert.Empty(test.World.Exceptions);

        test.Step(3);

        Assert.IsType<NullReferenceException>(Assert.Single(test.World.Exceptions));
        Assert.True(routine.IsDone);
    }

    private sealed class Host : Behaviour;
}
