/*
 * Covers what depends on UI state: button tints, groups, visibility, hover events, draw order and
 * how presses survive errors, destruction and hiding. Tests queue pointer input on the scene's
 * World and step it, then read the button's state, the tint of its graphic or a list filled by
 * listeners. World.Events is the shared centre: it finds what lies under the pointer, remembers
 * where a press began and collects the draw list. Input has to be followed by a step before its
 * effect can be read.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UIStateTests
{
    /// <summary>
    /// Four clearly different colours, so that a tint identifies the state it came from. Disabled
    /// also differs in alpha.
    /// </summary>
    private static readonly Color Normal = new(1f, 0f, 0f);
    private static readonly Color Highlighted = new(0f, 1f, 0f);
    private static readonly Color Pressed = new(0f, 0f, 1f);
    private static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Replaces the button's colours and steps once before the test begins. A fade of 0 makes later
    /// tint changes complete within one step.
    /// </summary>
    private static UIButton TintedButton(UITestScene scene, float fade)
    {
        var button = scene.Button("Button", new Vector2(540, 960), new Vector2(200, 200));
        button.Colors = new ColorBlock(Normal, Highlighted, Pressed, Normal, Disabled, 1f, fade);
        scene.Step();
        return button;
    }

    [Fact]
    public void The_colour_block_tints_the_target_graphic_by_state()
    {
        var scene = new UITestScene();
        var button = TintedButton(scene, fade: 0f);
        var image = (UIImage)button.TargetGraphic!;
        var input = scene.World.Input;
        // Starts with the pointer off the button, so the first tint is Normal rather than
        // Highlighted.
        input.MoveTo(new Vector2(50, 50));
        scene.Step();
        Assert.Equal(Normal, image.Tint);

        input.MoveTo(new Vector2(540, 960));
        scene.Step();
        Assert.Equal(Highlighted, image.Tint);

        input.Press(new Vector2(540, 960));
        scene.Step();
        Assert.Equal(Pressed, image.Tint);

        // The press is finished before the button is disabled, so no held press is mixed into the
        // Disabled check.
        input.Release();
        scene.Step();
        button.Interactable = false;
        scene.Step();
        Assert.Equal(Disabled, image.Tint);
        // Checks the colour actually drawn as well, so the tint has to reach the output.
        Assert.Equal(Disabled, image.DrawColor);
    }

    [Fact]
    public void A_tint_change_fades_over_the_fade_time_in_real_time()
    {
        var scene = new UITestScene();
        var button = TintedButton(scene, fade: 0.5f);
        var image = button.TargetGraphic!;
        // Stops game time; the fade must go on regardless, as it runs on real time.
        scene.World.Time.TimeScale = 0f;

        button.Interactable = false;
        scene.Step(15);
        var halfway = image.Tint;
        // Red fades from 1 to 0.5, so after half of the 0.5 seconds it should be about 0.75.
        Assert.InRange(halfway.R, 0.7f, 0.8f);

        // With 35 steps the fade time has passed, and the tint must equal the target exactly
        // rather than come close to it.
        scene.Step(20);
        Assert.Equal(Disabled, image.Tint);
    }

    [Fact]
    public void A_group_can_switch_off_interaction_or_let_the_pointer_through()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        scene.Button("Below", new Vector2(540, 960), new Vector2(600, 600)).OnClick.AddListener(() => clicks.Add("below"));
        var panel = UIFactory.Panel(scene.Root, "Panel");
        var group = panel.SceneObject.AddComponent<UIGroup>();
        // Created under the panel, so the group on the panel governs this button and not the one
        // below.
        scene.Button("Above", new Vector2(540, 960), new Vector2(200, 200), panel.Transform).OnClick.AddListener(() => clicks.Add("above"));

        group.Interactable = false;
        // Switching off interaction leaves the button in the pointer's way: it does not click, and
        // it shields the one below.
        scene.Tap(new Vector2(540, 960));
        Assert.Empty(clicks);

        // Now the whole group lets the pointer through, so the same tap reaches the lower button.
        group.BlocksRaycasts = false;
        scene.Tap(new Vector2(540, 960));
        Assert.Equal(["below"], clicks);

        group.Interactable = true;
        group.BlocksRaycasts = true;
        scene.Tap(new Vector2(540, 960));
        Assert.Equal(["below", "above"], clicks);
    }

    [Fact]
    public void Hidden_and_disabled_elements_are_neither_hit_nor_drawn()
    {
        var scene = new UITestScene();
        var clicks = new List<string>();
        scene.Button("Below", new Vector2(540, 960), new Vector2(600, 600)).OnClick.AddListener(() => clicks.Add("below"));
        var above = scene.Button("Above", new Vector2(540, 960), new Vector2(200, 200));
        above.OnClick.AddListener(() => clicks.Add("above"));

        // Two ways of hiding are tried in turn: first the whole object is inactive, then the
        // object is active but its graphic is disabled. Both times the tap must reach the lower
        // button.
        above.SceneObject.SetActive(false);
        scene.Tap(new Vector2(540, 960));
        above.SceneObject.SetActive(true);
        above.TargetGraphic!.Enabled = false;
        scene.Tap(new Vector2(540, 960));

        Assert.Equal(["below", "below"], clicks);
        Assert.DoesNotContain(scene.World.Events.CollectDrawList(), item => item.Graphic == above.TargetGraphic);
    }

    [Fact]
    public void Pointer_enter_and_exit_reach_the_hovered_object_and_its_ancestors_once()
    {
        var scene = new UITestScene();
        var panel = UIFactory.Image(scene.Root, "Panel", UIAnchor.Center, Vector2.Zero, new Vector2(600, 600), Color.Black);
        var panelWatch = panel.SceneObject.AddComponent<HoverRecorder>();
        var icon = UIFactory.Image(panel.Transform, "Icon", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color.White);
        var iconWatch = icon.SceneObject.AddComponent<HoverRecorder>();
        var input = scene.World.Input;

        input.MoveTo(new Vector2(540, 960));
        scene.Step();
        // This leaves the icon (490 to 590) but stays on the panel (240 to 840), so the icon gets
        // its exit and the panel gets nothing.
        input.MoveTo(new Vector2(400, 960));
        scene.Step();
        input.MoveTo(new Vector2(50, 50));
        scene.Step();

        Assert.Equal(["enter", "exit"], iconWatch.Events);
        // The panel was entered together with its child, and moving between the two caused no
        // second enter or early exit.
        Assert.Equal(["enter", "exit"], panelWatch.Events);
    }

    [Fact]
    public void Draw_order_follows_the_hierarchy_and_canvas_order_with_masks_and_group_alpha()
    {
        var world = new World();
        // The front canvas is created first on purpose: its higher sort order, not the creation
        // order, must put its overlay last in the list.
        var front = UIFactory.CreateCanvas(world, "Front", sortOrder: 5);
        var back = UIFactory.CreateCanvas(world, "Back");
        UIFactory.Fill(front.Transform, "Overlay", Color.Black);
        var list = UIFactory.Image(back.Transform, "List", UIAnchor.Center, Vector2.Zero, new Vector2(400, 400), Color.White);
        // The mask clips the children of List but not List itself, which the Clipped checks below
        // confirm.
        list.SceneObject.AddComponent<UIRectMask>();
        list.SceneObject.AddComponent<UIGroup>(g => g.Alpha = 0.5f);
        UIFactory.Image(list.Transform, "First", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color.White);
        UIFactory.Image(list.Transform, "Second", UIAnchor.Center, Vector2.Zero, new Vector2(100, 100), Color.White);

        var items = world.Events.CollectDrawList();

        Assert.Equal(["List", "First", "Second", "Overlay"], items.Select(i => i.Graphic.Name).ToArray());
        Assert.False(items[0].Clipped);
        Assert.True(items[1].Clipped);
        // The clip is the masked element's own rectangle: 400 units square around 540, 960, so it
        // starts at 340, 760.
        Assert.Equal(new Rect(340, 760, 400, 400), items[1].Clip);
        // The child inherits the group's alpha of 0.5; the overlay belongs to no group and keeps
        // 1.
        Assert.Equal(0.5f, items[2].GroupAlpha);
        Assert.Equal(1f, items[3].GroupAlpha);
        // Hit testing prefers what is drawn last, so the overlay wins over the list beneath it.
        Assert.Same(world.Events.RaycastCanvas(new Vector2(540, 960))!.SceneObject, world.FindObject("Overlay"));
    }

    [Fact]
    public void A_throwing_click_listener_is_logged_and_the_next_click_still_works()
    {
        var scene = new UITestScene();
        // Makes the world collect exceptions in its list; otherwise the listener's throw would
        // reach the test and end it.
        scene.World.RethrowExceptions = false;
        var button = scene.Button("Button", new Vector2(540, 960), new Vector2(200, 200));
        var calls = 0;
        button.OnClick.AddListener(() =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });

        scene.Tap(new Vector2(540, 960));
        scene.Tap(new Vector2(540, 960));

        Assert.Equal(2, calls);
        Assert.Equal(2, scene.World.Exceptions.Count);
        // The pointer still rests on the button, so Highlighted is right; Pressed would mean the
        // exception had cut the release short.
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
    }

    [Fact]
    public void A_button_destroyed_or_hidden_while_pressed_does_not_click()
    {
        var scene = new UITestScene();
        var clicks = 0;
        var destroyed = scene.Button("Destroyed", new Vector2(300, 960), new Vector2(200, 200));
        var hidden = scene.Button("Hidden", new Vector2(800, 960), new Vector2(200, 200));
        destroyed.OnClick.AddListener(() => clicks++);
        hidden.OnClick.AddListener(() => clicks++);
        var input = scene.World.Input;

        input.Press(new Vector2(300, 960));
        scene.Step();
        // Destroyed between press and release, so the release arrives when the pressed object is
        // already gone.
        scene.World.Destroy(destroyed.SceneObject);
        scene.Step();
        input.Release();
        scene.Step();

        input.Press(new Vector2(800, 960));
        scene.Step();
        hidden.SceneObject.SetActive(false);
        scene.Step();
        input.Release();
        scene.Step();
        // Shown again after the release, to prove that the old press was dropped and does not come
        // back with the object.
        hidden.SceneObject.SetActive(true);
        scene.Step();

        Assert.Equal(0, clicks);
        Assert.False(hidden.IsPointerDown);
    }

    [Fact]
    public void The_board_can_tell_a_press_on_ui_from_a_press_on_the_board()
    {
        var scene = new UITestScene();
        scene.Button("Button", new Vector2(540, 960), new Vector2(200, 200));
        var events = scene.World.Events;
        var input = scene.World.Input;

        input.Press(new Vector2(540, 960));
        scene.Step();
        Assert.True(events.IsPointerOverUI);
        Assert.True(events.PressBeganOverUI);
        input.MoveTo(new Vector2(50, 50));
        scene.Step();
        // The two flags part here: one follows the pointer, the other keeps the place where the
        // press began.
        Assert.False(events.IsPointerOverUI);
        Assert.True(events.PressBeganOverUI);
        input.Release();
        scene.Step();
        // The flag still holds in the step that handles the release, so code reacting to the
        // release can read it. It clears one step later.
        Assert.True(events.PressBeganOverUI);
        scene.Step();
        Assert.False(events.PressBeganOverUI);

        input.Press(new Vector2(50, 50));
        scene.Step();
        Assert.False(events.PressBeganOverUI);
    }

    /// <summary>
    /// Logs pointer calls in the order they arrive, so a test can compare the entire sequence and
    /// notice repeated or missing calls.
    /// </summary>
    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerEnter() => Events.Add("enter");

        public void OnPointerExit() => Events.Add("exit");
    }
}
