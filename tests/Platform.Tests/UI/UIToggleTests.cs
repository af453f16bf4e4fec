/*
 * Tests UIToggle alone and inside a UIToggleGroup, driven both by simulated taps and by setting
 * IsOn. Tabs builds a scene with three grouped toggles, the middle one on, and records each change
 * as text such as "2:on". The tests then compare the toggles' states with that record, so they
 * catch missing, extra or misordered notifications as well as wrong states.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UIToggleTests
{
    private static (UITestScene Scene, UIToggleGroup Group, UIToggle[] Toggles, List<string> Changes) Tabs(bool allowSwitchOff = false)
    {
        var scene = new UITestScene();
        // The group gets its switch-off rule as it is added, before any toggle joins it.
        var group = scene.Root.SceneObject.AddComponent<UIToggleGroup>(g => g.AllowSwitchOff = allowSwitchOff);
        var changes = new List<string>();
        var toggles = new UIToggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Each tab is 200 wide and starts 300 after the one before, so the centres lie at x =
            // 200, 500 and 800 and a tap hits one tab only.
            var toggle = UIFactory.Toggle(scene.Root, "Tab" + i, UIAnchor.BottomLeft, new Vector2(100 + i * 300, 100), new Vector2(200, 200), Color.Black, Color.White, group, isOn: i == 1);
            // The listener needs its own copy: a for loop has one shared variable, which would
            // read 3 in every listener by the time they run.
            var index = i;
            // Listening starts after creation, so the initial state of the middle tab is not in
            // the record.
            toggle.OnValueChanged.AddListener(on => changes.Add($"{index}:{(on ? "on" : "off")}"));
            toggles[i] = toggle;
        }
        scene.Step();
        return (scene, group, toggles, changes);
    }

    private static Vector2 Centre(UIToggle toggle) => toggle.GetComponent<UIRect>()!.CanvasCenter;

    private static bool[] States(UIToggle[] toggles) => toggles.Select(t => t.IsOn).ToArray();

    [Fact]
    public void Clicking_a_toggle_of_the_group_switches_the_others_off()
    {
        var (scene, group, toggles, changes) = Tabs();

        scene.Tap(Centre(toggles[2]));

        Assert.Equal([false, false, true], States(toggles));
        // The order matters here: the tapped toggle reports first, then the one it replaces.
        Assert.Equal(["2:on", "1:off"], changes);
        Assert.Same(toggles[2], group.ActiveToggle);
        Assert.True(toggles[2].Graphic!.Enabled);
        Assert.False(toggles[1].Graphic!.Enabled);
    }

    /// <summary>
    /// Without permission to switch off, both a tap and a direct assignment leave the toggle on and
    /// send no event. With permission, the same tap leaves the whole group off and reports it once.
    /// </summary>
    [Fact]
    public void The_only_toggle_on_stays_on_unless_the_group_allows_switching_off()
    {
        var (scene, _, toggles, changes) = Tabs();
        scene.Tap(Centre(toggles[1]));
        toggles[1].IsOn = false;
        Assert.Equal([false, true, false], States(toggles));
        Assert.Empty(changes);

        var (free, _, freeToggles, freeChanges) = Tabs(allowSwitchOff: true);
        free.Tap(Centre(freeToggles[1]));
        Assert.Equal([false, false, false], States(freeToggles));
        Assert.Equal(["1:off"], freeChanges);
    }

    [Fact]
    public void Switching_each_toggle_by_code_in_tab_order_ends_with_exactly_the_chosen_one_on()
    {
        var (_, group, toggles, _) = Tabs();
        foreach (var target in new[] { 0, 2, 1, 1 })
        {
            // Passing through the tabs in order creates awkward steps. Going from 0 to 2, tab 0 is
            // told to go off while it is the only one on, so the group keeps it on until tab 2
            // comes on and replaces it. The repeated 1 checks that choosing the current tab again
            // changes nothing.
            foreach (var toggle in toggles)
            {
                toggle.IsOn = toggle == toggles[target];
            }
            group.NotifyToggleOn(toggles[target]);
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == target).ToArray(), States(toggles));
        }
    }

    [Fact]
    public void A_toggle_outside_a_group_flips_and_can_be_set_without_notifying()
    {
        var scene = new UITestScene();
        var toggle = UIFactory.Toggle(scene.Root, "Sound", UIAnchor.Center, Vector2.Zero, new Vector2(200, 120), Color.Black, Color.White);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        scene.Step();

        // The toggle is centred on a 1080×1920 canvas, so its middle is (540, 960). Two taps flip
        // it on and off again.
        scene.Tap(new Vector2(540, 960));
        scene.Tap(new Vector2(540, 960));
        toggle.SetIsOnWithoutNotify(true);

        // The silent set adds no third entry, yet state and graphic still follow it.
        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
    }
}
