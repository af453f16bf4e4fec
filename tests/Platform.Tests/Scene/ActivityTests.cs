/*
 * Guards the answers of ActiveInHierarchy and IsActiveAndEnabled against going stale. Each test
 * reads the answer first, then makes a change elsewhere in the tree or in another world, and reads
 * again without a step in between. Toggle and Move make their change when called and return the
 * action that takes it back, so the way back is checked too.
 */
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Scene;

/// <summary>
/// An object's activity is read again and again between changes; each change of an active flag, a parent or a
/// destruction anywhere above must show at once in the answer, for the object and for everything below it.
/// </summary>
public class ActivityTests
{
    public static TheoryData<string> Changes => new() { "parent off", "grandparent off", "moved under an inactive object", "parent destroyed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_an_object_shows_in_its_activity_at_once(string change)
    {
        var world = new World { RethrowExceptions = true };
        var grandparent = world.CreateObject("grandparent");
        var parent = world.CreateObject("parent");
        parent.Transform.SetParent(grandparent.Transform);
        var child = world.CreateObject("child");
        child.Transform.SetParent(parent.Transform);
        var elsewhere = world.CreateObject("elsewhere");
        elsewhere.SetActive(false);
        var probe = child.AddComponent<Probe>();
        // A step lets the probe come to life; the reads after it make sure an answer was already
        // given before the change.
        world.Step(1f / 60f);
        Assert.True(child.ActiveInHierarchy);
        Assert.True(probe.IsActiveAndEnabled);

        // Choosing the arm already makes the change; only the returned action is kept for later.
        // Destruction has no way back, so its arm does nothing and the change is made below.
        Action undo = change switch
        {
            "parent off" => Toggle(parent),
            "grandparent off" => Toggle(grandparent),
            "moved under an inactive object" => Move(child, elsewhere.Transform, parent.Transform),
            "parent destroyed" => () => { },
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        if (change == "parent destroyed")
        {
            world.Destroy(parent);
        }

        Assert.False(child.ActiveInHierarchy);
        Assert.False(probe.IsActiveAndEnabled);
        if (change == "parent destroyed")
        {
            return;
        }
        undo();
        Assert.True(child.ActiveInHierarchy);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Activity_in_one_world_is_not_disturbed_by_changes_in_another()
    {
        var first = new World { RethrowExceptions = true };
        var second = new World { RethrowExceptions = true };
        var off = first.CreateObject("off");
        off.SetActive(false);
        var below = first.CreateObject("below");
        below.Transform.SetParent(off.Transform);
        Assert.False(below.ActiveInHierarchy);

        // A change in the second world must not alter the answer in the first, nor, as the last
        // lines show, hide a later change there.
        second.CreateObject("other").SetActive(false);

        Assert.False(below.ActiveInHierarchy);
        off.SetActive(true);
        Assert.True(below.ActiveInHierarchy);
    }

    private static Action Toggle(SceneObject obj)
    {
        obj.SetActive(false);
        return () => obj.SetActive(true);
    }

    private static Action Move(SceneObject obj, Transform to, Transform back)
    {
        obj.Transform.SetParent(to);
        return () => obj.Transform.SetParent(back);
    }
}
