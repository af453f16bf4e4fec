/*
 * Checks how Singleton finds, keeps and drops its Instance as components, scenes and worlds come
 * and go. The first read searches the active objects for a component of the type; later reads
 * return the cached one while it still exists in the current world. The cache is static for each
 * type, so the tests use manager types of their own, declared at the end.
 */
using Linkline.Game.Core;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Core;

public class SingletonTests
{
    [Fact]
    public void InstanceIsFoundOnFirstUseAndThenKeptWithoutSearchingAgain()
    {
        var test = new TestWorld();
        var first = test.Create("manager").AddComponent<KeptManager>();
        test.Step();

        Assert.Same(first, KeptManager.Instance);
        // Hidden from the search, it is still the cached instance: no second search ran.
        first.SceneObject.SetActive(false);
        Assert.Same(first, KeptManager.Instance);
    }

    [Fact]
    public void AfterASceneReloadTheNewScenesManagerIsReturned()
    {
        var test = new TestWorld();
        test.World.RegisterScene(w => w.CreateObject("manager").AddComponent<ReloadedManager>());
        test.World.LoadSceneNow(0);
        var old = ReloadedManager.Instance;
        Assert.NotNull(old);

        // A step follows LoadScene for the load to take effect, while LoadSceneNow above needs
        // none. The static cache outlives the old scene, so the next read has to notice that its
        // component is gone.
        test.World.LoadScene(0);
        test.Step();

        var current = ReloadedManager.Instance;
        Assert.NotNull(current);
        Assert.NotSame(old, current);
        Assert.True(current.Exists());
    }

    [Fact]
    public void DestroyedManagerReadsAbsentAtOnce()
    {
        var test = new TestWorld();
        var manager = test.Create("manager").AddComponent<DestroyedManager>();
        Assert.Same(manager, DestroyedManager.Instance);

        test.World.Destroy(manager.SceneObject);

        // Assert.Null accepts only a real null reference, so Instance must not hand out the
        // destroyed component, and it must know this without a step in between.
        Assert.Null(DestroyedManager.Instance);
    }

    [Fact]
    public void MissingManagerIsNoneAndFoundOnceAdded()
    {
        var test = new TestWorld();
        // A failed search must not be remembered, or the manager added next would stay unseen.
        Assert.Null(LateManager.Instance);

        var added = test.Create("manager").AddComponent<LateManager>();

        Assert.Same(added, LateManager.Instance);
    }

    [Fact]
    public void InactiveManagerIsNotFound()
    {
        var test = new TestWorld();
        var obj = test.Create("manager");
        obj.AddComponent<HiddenManager>();
        obj.SetActive(false);

        Assert.Null(HiddenManager.Instance);
    }

    [Fact]
    public void WithSeveralTheFirstCreatedWins()
    {
        var test = new TestWorld();
        var first = test.Create("a").AddComponent<DuplicatedManager>();
        test.Create("b").AddComponent<DuplicatedManager>();

        Assert.Same(first, DuplicatedManager.Instance);
    }

    [Fact]
    public void EachWorldFindsItsOwnManager()
    {
        var one = new TestWorld();
        var inOne = one.Create("manager").AddComponent<PerWorldManager>();
        Assert.Same(inOne, PerWorldManager.Instance);

        // The new world is searched without having been stepped, although the cache still holds
        // the first world's manager.
        var two = new TestWorld();
        var inTwo = two.Create("manager").AddComponent<PerWorldManager>();
        Assert.Same(inTwo, PerWorldManager.Instance);

        // Stepping the first world makes it the current one again, so the cached manager of the
        // second has to give way.
        one.Step();
        Assert.Same(inOne, PerWorldManager.Instance);
    }

    /// <summary>
    /// Each closed generic type has its own static fields, so two managers on one object do not
    /// overwrite each other's cache.
    /// </summary>
    [Fact]
    public void ManagerTypesKeepSeparateInstances()
    {
        var test = new TestWorld();
        var obj = test.Create("managers");
        var kept = obj.AddComponent<SharedObjectManagerA>();
        var other = obj.AddComponent<SharedObjectManagerB>();

        Assert.Same(kept, SharedObjectManagerA.Instance);
        Assert.Same(other, SharedObjectManagerB.Instance);
    }

    // One type per test: the cache is static, and test classes run side by side.
    private sealed class KeptManager : Singleton<KeptManager>;
    private sealed class ReloadedManager : Singleton<ReloadedManager>;
    private sealed class DestroyedManager : Singleton<DestroyedManager>;
    private sealed class LateManager : Singleton<LateManager>;
    private sealed class HiddenManager : Singleton<HiddenManager>;
    private sealed class DuplicatedManager : Singleton<DuplicatedManager>;
    private sealed class PerWorldManager : Singleton<PerWorldManager>;
    private sealed class SharedObjectManagerA : Singleton<SharedObjectManagerA>;
    private sealed class SharedObjectManagerB : Singleton<SharedObjectManagerB>;
}
