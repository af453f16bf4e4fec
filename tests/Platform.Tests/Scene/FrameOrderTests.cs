/*
 * Checks the order in which a world calls its behaviours, both within one frame and over a
 * behaviour's first frames. Probe and two small spies write callbacks to a journal or report a
 * value, and the tests compare the complete journal, so an extra, missing or misplaced call fails.
 * The callback passed to AddComponent runs before Awake, which is why journals, labels and the
 * enabled state are set there. Later actions go through Probe.OnNextUpdate, which runs them inside
 * an Update.
 */
using System.Collections;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Scene;

public class FrameOrderTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void OneFrameRunsItsStagesInTheDocumentedOrder()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        var probe = world.CreateObject("a").AddComponent<Probe>(p => p.Journal = journal);
        var doomed = world.CreateObject("d").AddComponent<DestroySpy>(d => d.Journal = journal);
        // Gets Awake, OnEnable and Start out of the way, so that the frames that follow contain
        // only the recurring stages.
        world.Step(Frame);

        // Everything is set going in one frame, so that it all reports in the next one.
        probe.OnNextUpdate = p =>
        {
            p.StartRoutine(Tick(p));
            _ = world.Async.Run(async () =>
            {
                await world.Async.NextFrame();
                p.Write("async");
            });
            var value = 0f;
            world.Tweens.To(() => value, v => value = v, 1f, 10f).OnUpdate(() => p.Write("tween"));
            // Setting the hook from inside the hook works because Probe clears the property before
            // it invokes the action. This one runs in the measured frame, where the destruction is
            // requested in Update but OnDestroy is still expected last.
            p.OnNextUpdate = _ => world.Destroy(doomed.SceneObject);
        };
        world.Step(Frame);
        // Drops what the setup frame wrote. The tween lasts ten seconds, so it is sure to be
        // running in the frame that is measured.
        journal.Clear();
        world.Step(Frame);

        Assert.Equal(new[] { "p.Update", "p.routine", "p.async", "p.tween", "p.LateUpdate", "d.OnDestroy" }, journal);
    }

    [Fact]
    public void AwakeAndOnEnableRunAtCreationAndStartOnceBeforeTheFirstUpdate()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        world.CreateObject("a").AddComponent<Probe>(p => p.Journal = journal);
        // Both entries are there before any step, so they were written during AddComponent itself.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, journal);

        world.Step(Frame);
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(
            new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate" },
            journal);
    }

    [Fact]
    public void ObjectCreatedDuringAFrameGetsItsFirstUpdateInTheNextFrame()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        var maker = world.CreateObject("maker").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "m"; });
        world.Step(Frame);
        journal.Clear();

        // The second probe is created in the middle of the first one's Update. It wakes at once,
        // between "m.Update" and "m.LateUpdate", but takes no part in the rest of that frame.
        maker.OnNextUpdate = _ => world.CreateObject("late").AddComponent<Probe>(p => { p.Journal = journal; p.Label = "n"; });
        world.Step(Frame);
        Assert.Equal(new[] { "m.Update", "n.Awake", "n.OnEnable", "m.LateUpdate" }, journal);

        journal.Clear();
        world.Step(Frame);
        // Start of the new probe comes before the older one's Update, and both Updates come before
        // either LateUpdate: stages run across the behaviours, not one behaviour after another.
        Assert.Equal(new[] { "n.Start", "m.Update", "n.Update", "m.LateUpdate", "n.LateUpdate" }, journal);
    }

    [Fact]
    public void DisabledBehaviourStartsOnlyOnceItIsEnabled()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        // Disabling in the setup callback comes early enough to hold back OnEnable and Start, but
        // not Awake.
        var probe = world.CreateObject("a").AddComponent<Probe>(p => { p.Journal = journal; p.Enabled = false; });
        world.Step(Frame);
        Assert.Equal(new[] { "p.Awake" }, journal);

        probe.Enabled = true;
        world.Step(Frame);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, journal);
    }

    [Fact]
    public void BuildHoldsAwakeBackUntilTheWholeTreeStands()
    {
        var world = new World { RethrowExceptions = true };
        var childCountSeenInAwake = -1;
        world.Build(() =>
        {
            var root = world.CreateObject("root");
            // The spy is added before the child exists. Waking inside AddComponent would report 0
            // children, so the expected 1 proves that Awake waited for the end of Build. The
            // initial -1 would mean it never ran.
            root.AddComponent<AwakeSpy>(s => s.Seen = n => childCountSeenInAwake = n);
            world.CreateObject("child", root.Transform);
        });
        Assert.Equal(1, childCountSeenInAwake);
    }

    private static IEnumerator Tick(Probe p)
    {
        yield return null;
        p.Write("routine");
    }

    /// <summary>
    /// Records only OnDestroy, so the OnDisable that accompanies a destruction does not show up in
    /// the expected frame order.
    /// </summary>
    private sealed class DestroySpy : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        protected override void OnDestroy() => Journal.Add("d.OnDestroy");
    }

    private sealed class AwakeSpy : Behaviour
    {
        public Action<int>? Seen { get; set; }

        protected override void Awake() => Seen?.Invoke(Transform.ChildCount);
    }
}
