/*
 * Checks how objects leave a world: by an immediate or delayed Destroy, or because another scene
 * is loaded. Destruction has two phases, and the tests look at both: the object reads as absent as
 * soon as Destroy is called, while OnDestroy and removal from World.Objects follow during a Step.
 * Probe writes its callbacks to a shared journal, which the tests clear after setup so that only
 * the teardown is compared. The scene tests register a builder first and then load it by its
 * index.
 */
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Scene;

public class DestroyAndSceneLoadTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void DestroyedObjectReadsAbsentAtOnceAndIsGoneByTheNextFrame()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        var parent = world.CreateObject("parent");
        var childObject = world.CreateObject("child", parent.Transform);
        var child = childObject.AddComponent<Probe>(p => p.Journal = journal);
        world.Step(Frame);
        journal.Clear();

        // Only the parent is destroyed. The child object and its component must follow at once,
        // although the test still holds references to them.
        world.Destroy(parent);

        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(childObject.Exists());
        Assert.Null(world.FindFirst<Probe>());
        Assert.Null(world.FindObject("parent"));
        // OnDisable runs inside the Destroy call, whereas OnDestroy waits for the next step. Code
        // in OnDestroy therefore runs later than the line that asked for the destruction.
        Assert.Equal(new[] { "p.OnDisable" }, journal);

        world.Step(Frame);
        Assert.DoesNotContain(parent, world.Objects);
        Assert.DoesNotContain(childObject, world.Objects);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, journal);
    }

    [Fact]
    public void ObjectDestroyedDuringUpdateGetsNoLateUpdate()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        var probe = world.CreateObject("a").AddComponent<Probe>(p => p.Journal = journal);
        world.Step(Frame);
        journal.Clear();

        // Probe runs this hook inside its own Update, after writing "p.Update". The destruction is
        // completed within the same step, so OnDestroy is expected in this frame and LateUpdate is
        // skipped.
        probe.OnNextUpdate = p => world.Destroy(p.SceneObject);
        world.Step(Frame);

        Assert.Equal(new[] { "p.Update", "p.OnDisable", "p.OnDestroy" }, journal);
    }

    /// <summary>
    /// Half a second is 30 frames. Checking at 29 and 31 leaves one frame on either side for
    /// rounding in the summed time. With no delay the object is absent before any step, and the
    /// single frame only clears it from the list.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, 31)]
    [InlineData(0f, 0, 1)]
    public void DelayedDestroyHappensOnceTheDelayHasPassed(float delay, int framesStillThere, int framesGone)
    {
        var world = new World { RethrowExceptions = true };
        var obj = world.CreateObject("a");
        world.Destroy(obj, delay);
        for (var i = 0; i < framesStillThere; i++)
        {
            world.Step(Frame);
        }
        // Doubles as the expected value: true for the delayed case, which must still be there, and
        // false for the immediate one.
        Assert.Equal(delay > 0f, obj.Exists());
        for (var i = framesStillThere; i < framesGone; i++)
        {
            world.Step(Frame);
        }
        Assert.False(obj.Exists());
        Assert.Empty(world.Objects);
    }

    [Fact]
    public void LoadingASceneDestroysEveryObjectOfTheOldOne()
    {
        var world = new World { RethrowExceptions = true };
        var journal = new List<string>();
        var made = new List<SceneObject>();
        // The builder runs again at the second load, so both generations of the scene have the
        // same three objects and share one journal.
        world.RegisterScene(w =>
        {
            var root = w.CreateObject("root");
            made.Add(root);
            made.Add(w.CreateObject("child", root.Transform));
            made.Add(w.CreateObject("inactive"));
            // An inactive object must not be overlooked when the old scene is cleared.
            made[^1].SetActive(false);
            // Something that spawns an object while it is being torn down.
            root.AddComponent<SpawnOnDestroy>();
            root.AddComponent<Probe>(p => p.Journal = journal);
        });
        world.LoadSceneNow(0);
        world.Step(Frame);
        // A copy of the first generation, kept so that it can be told apart from the objects of
        // the second, which have the same names.
        var oldObjects = world.Objects.ToList();
        var value = 0f;
        // The tween would last 300 frames and the async wait three. Neither would have finished by
        // the time of the load, so ending them has to be the load's doing.
        var tween = world.Tweens.To(() => value, v => value = v, 1f, 5f);
        var resumed = false;
        _ = world.Async.Run(async () =>
        {
            await world.Async.Frames(3);
            resumed = true;
        });

        // Only requests the change, and the swap takes place during the following step.
        // LoadSceneNow above needs no step to build its scene.
        world.LoadScene(0);
        world.Step(Frame);

        Assert.All(oldObjects, o => Assert.False(o.Exists()));
        Assert.All(world.Objects, o => Assert.DoesNotContain(o, oldObjects));
        Assert.DoesNotContain(world.Objects, o => o.Name == SpawnOnDestroy.SpawnName);
        // Root, child and inactive from the second build. A fourth object would be a leftover or
        // one spawned during the teardown.
        Assert.Equal(3, world.Objects.Count);
        // Only the first generation's probe has been destroyed. The new one writes to the same
        // journal but is still alive.
        Assert.Equal(1, journal.Count(e => e == "p.OnDestroy"));
        Assert.False(tween.IsActive);
        // Five frames are more than the three the async method asked for, so it would have resumed
        // by now if it had outlived its scene.
        for (var i = 0; i < 5; i++)
        {
            world.Step(Frame);
        }
        Assert.False(resumed);
        Assert.Equal(0, world.LoadedSceneIndex);
    }

    [Fact]
    public void LoadingASceneOutsideTheBuildIsRefusedWithALogLine()
    {
        var world = new World { RethrowExceptions = true };
        var sink = new Services.CapturingLogSink();
        world.Log.AddSink(sink);
        // One registered scene makes 0 the only valid index. Asking for 1 must leave the current
        // scene standing and must not throw.
        world.RegisterScene(w => w.CreateObject("only"));
        world.LoadSceneNow(0);

        world.LoadScene(1);
        world.Step(Frame);

        Assert.True(sink.Contains("Scene 1 is not in the build (scenes: 1)"));
        Assert.NotNull(world.FindObject("only"));
    }

    /// <summary>
    /// Creates an object from within OnDestroy, when the world is already clearing the scene. The
    /// public name lets the test look for that object afterwards.
    /// </summary>
    private sealed class SpawnOnDestroy : Behaviour
    {
        public const string SpawnName = "spawned while dying";

        protected override void OnDestroy() => World.CreateObject(SpawnName);
    }
}
