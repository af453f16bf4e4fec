/*
 * Simulates pointer input in a headless UITestScene and checks which buttons' OnClick listeners
 * run. Each test places buttons in canvas units, attaches listeners, then queues input and steps
 * the world, because the UI reacts to input when a frame runs. Tap spends one frame on the press
 * and one on the release, and Drag adds a frame per move. Counts and lists build up through a
 * test, so later assertions include earlier clicks.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UIClickTests
{
    [Fact]
    public void A_click_whose_press_and_release_the_host_read_together_clicks_the_button_once()
    {
        var scene = new UITestScene();
        var clicks = 0;
        var button = scene.Button("Button", new Vector2(500, 500), new Vector2(200, 200));
        button.OnClick.AddListener(() => clicks++);

        // One frame carries the whole click, with no separate Press and Release. Three steps are
        // run so that a click repeated on a later frame would push the count above 1.
        scene.World.Input.Feed(new InputFrame { PointerPosition = new Vector2(500, 500), PointerClicked = true });
        scene.Step(3);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_reaches_only_the_top_most_pressable_under_the_pointer()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var below = scene.Button("Below", new Vector2(500, 500), new Vector2(400, 400));
        var above = scene.Button("Above", new Vector2(550, 550), new Vector2(200, 200));
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));

        // Above spans 450 to 650 on both axes and Below 300 to 700. So (560, 560) lies in both,
        // while (350, 350) lies in Below alone and shows that it still takes clicks where
        // uncovered.
        scene.Tap(new Vector2(560, 560));
        scene.Tap(new Vector2(350, 350));

        Assert.Equal(["above", "below"], clicks);
    }

    [Fact]
    public void A_child_pressable_takes_the_click_from_its_parent()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var parent = scene.Button("Parent", new Vector2(540, 960), new Vector2(600, 600));
        // The centre anchor with a zero offset puts the child's middle on the parent's, at (540,
        // 960), so the tap hits both.
        var child = UIFactory.Button(parent.Transform, "Child", UIAnchor.Center, Vector2.Zero, new Vector2(200, 200), Color.White);
        parent.OnClick.AddListener(() => clicks.Add("parent"));
        child.OnClick.AddListener(() => clicks.Add("child"));

        scene.Tap(new Vector2(540, 960));

        Assert.Equal(["child"], clicks);
    }

    [Fact]
    public void A_non_interactable_button_takes_no_click_and_blocks_the_one_below()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        var below = scene.Button("Below", new Vector2(500, 500), new Vector2(400, 400));
        var above = scene.Button("Above", new Vector2(500, 500), new Vector2(200, 200));
        below.OnClick.AddListener(() => clicks.Add("below"));
        above.OnClick.AddListener(() => clicks.Add("above"));
        above.Interactable = false;

        scene.Tap(new Vector2(500, 500));
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, above.CurrentState);

        above.Interactable = true;
        scene.Tap(new Vector2(500, 500));
        Assert.Equal(["above"], clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_click_and_a_press_released_elsewhere_does_not_either()
    {
        var scene = new UITestScene();
        var clicks = 0;
        var button = scene.Button("Button", new Vector2(500, 500), new Vector2(200, 200));
        button.OnClick.AddListener(() => clicks++);

        // The button spans 400 to 600, so the first drag only releases on it and the second only
        // presses on it.
        scene.Drag(new Vector2(100, 100), new Vector2(500, 500));
        scene.Drag(new Vector2(500, 500), new Vector2(900, 900));
        Assert.Equal(0, clicks);

        // Leaving and coming back before the release still counts.
        scene.World.Input.Press(new Vector2(500, 500));
        scene.Step();
        scene.World.Input.MoveTo(new Vector2(900, 900));
        scene.Step();
        // The pointer is still held but off the button, so it looks Normal; the press is
        // remembered, and coming back restores Pressed.
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        scene.World.Input.MoveTo(new Vector2(510, 510));
        scene.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        scene.World.Input.Release();
        scene.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Text_does_not_catch_the_pointer_but_a_transparent_image_does()
    {
        var scene = new UITestScene();
        var clicks = 0;
        var button = scene.Button("Button", new Vector2(500, 500), new Vector2(400, 400));
        button.OnClick.AddListener(() => clicks++);
        // The caption, and later the clear image, cover the button's exact area (300 to 700) and
        // are added after it, so whether they catch the pointer decides if the button clicks.
        UIFactory.Label(scene.Root, "Caption", "Hello", 48, UIAnchor.BottomLeft, new Vector2(300, 300), new Vector2(400, 400));
        scene.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);

        UIFactory.Image(scene.Root, "Blocker", UIAnchor.BottomLeft, new Vector2(300, 300), new Vector2(400, 400), Color.Clear);
        scene.Tap(new Vector2(500, 500));
        Assert.Equal(1, clicks);
        Assert.True(scene.World.Events.IsOverUI(new Vector2(500, 500)));
        Assert.False(scene.World.Events.IsOverUI(new Vector2(50, 50)));
    }
}
