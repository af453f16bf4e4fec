/*
 * Checks moving the focus with keys: which controls can take it, in what order Tab and the arrows
 * reach them, and when the ring round the focused control shows. Most tests build the seven-button
 * Screen, send one key per frame through Press, and read the result from the scene's Events.Focus.
 * The focus and the ring are separate state: the ring can be hidden while a control keeps the
 * focus, and can mark a cursor rectangle when none has it. A field being typed into is tracked
 * apart from both, as FocusedField.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>A screen like the game's: a header row, a large control in the middle, a footer of uneven tabs.</summary>
    private static (UITestScene Scene, Dictionary<string, UIButton> Buttons) Screen()
    {
        var scene = new UITestScene();
        var buttons = new Dictionary<string, UIButton>();
        // Positions are the centres of the buttons, with y growing upwards, so the header stands
        // near 1800 and the footer near 110.
        void Add(string name, float x, float y, float w, float h) => buttons[name] = scene.Button(name, new Vector2(x, y), new Vector2(w, h));
        // Added out of reading order on purpose.
        Add("Play", 540, 700, 500, 200);
        Add("Coins", 900, 1820, 240, 120);
        Add("TabHome", 540, 130, 200, 180);
        Add("Settings", 100, 1810, 140, 140);
        Add("TabDaily", 180, 110, 200, 140);
        Add("TabBoard", 900, 110, 200, 140);
        Add("Road", 540, 1200, 300, 300);
        scene.World.Events.Focus.Enabled = true;
        // One step before handing the scene over, so the buttons have been through a frame before
        // a test asks about them.
        scene.Step();
        return (scene, buttons);
    }

    /// <summary>
    /// The key is only queued; the step that follows lets the scene act on it, so one call is one
    /// key in one frame.
    /// </summary>
    private static void Press(UITestScene scene, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        scene.World.Input.QueueKey(key, modifiers);
        scene.Step();
    }

    private static string? FocusedName(UITestScene scene) => scene.World.Events.Focus.Focused?.SceneObject.Name;

    [Fact]
    public void Candidates_come_in_reading_order()
    {
        var (scene, _) = Screen();

        var names = scene.World.Events.Focus.Candidates().Select(c => c.SceneObject.Name);

        // Controls of nearly the same height count as one row, read from the left: Settings comes
        // before Coins though its centre is 10 units lower, and TabDaily before TabHome though it
        // is 20 lower.
        Assert.Equal(["Settings", "Coins", "Road", "Play", "TabDaily", "TabHome", "TabBoard"], names);
    }

    /// <summary>
    /// There are seven controls, so the eighth press lands where the first did. With nothing
    /// focused, Tab enters at the first control and Shift+Tab at the last.
    /// </summary>
    [Theory]
    [InlineData(1, KeyModifiers.None, "Settings")]
    [InlineData(2, KeyModifiers.None, "Coins")]
    [InlineData(7, KeyModifiers.None, "TabBoard")]
    [InlineData(8, KeyModifiers.None, "Settings")]
    [InlineData(1, KeyModifiers.Shift, "TabBoard")]
    [InlineData(2, KeyModifiers.Shift, "TabHome")]
    [InlineData(8, KeyModifiers.Shift, "TabBoard")]
    public void Tab_walks_the_controls_and_wraps_round(int presses, KeyModifiers modifiers, string expected)
    {
        var (scene, _) = Screen();

        for (var i = 0; i < presses; i++)
        {
            Press(scene, Key.Tab, modifiers);
        }

        Assert.Equal(expected, FocusedName(scene));
    }

    /// <summary>
    /// Unlike Tab, the arrows do not wrap: Left from TabDaily and Up from Settings stay put.
    /// Distance counts as well as direction: Coins stands straight above TabBoard at x = 900, but W
    /// goes to Play, which is far closer.
    /// </summary>
    [Theory]
    [InlineData("Play", Key.Up, "Road")]
    [InlineData("Play", Key.Down, "TabHome")]
    [InlineData("Road", Key.Up, "Coins")]
    [InlineData("TabHome", Key.Left, "TabDaily")]
    [InlineData("TabHome", Key.Right, "TabBoard")]
    [InlineData("TabDaily", Key.Left, "TabDaily")]
    [InlineData("Settings", Key.Right, "Coins")]
    [InlineData("Settings", Key.Up, "Settings")]
    [InlineData("Coins", Key.D, "Coins")]
    [InlineData("TabBoard", Key.W, "Play")]
    public void Arrows_step_to_the_nearest_control_that_way(string from, Key key, string expected)
    {
        var (scene, buttons) = Screen();
        // A Tab first, so the ring is already showing and the arrow under test moves the focus
        // instead of merely bringing the ring up.
        Press(scene, Key.Tab);
        scene.World.Events.Focus.Focus(buttons[from]);
        scene.Step();

        Press(scene, key);

        Assert.Equal(expected, FocusedName(scene));
    }

    [Fact]
    public void Confirm_presses_the_focused_control_once()
    {
        var (scene, buttons) = Screen();
        var clicks = new List<string>();
        foreach (var (name, button) in buttons)
        {
            button.OnClick.AddListener(() => clicks.Add(name));
        }

        // Two Tabs reach Coins, which Enter presses; the third reaches Road, which Space presses.
        // A key that fired twice, or a Tab that clicked, would add to the list.
        Press(scene, Key.Tab);
        Press(scene, Key.Tab);
        Press(scene, Key.Enter);
        Press(scene, Key.Tab);
        Press(scene, Key.Space);

        Assert.Equal(["Coins", "Road"], clicks);
        Assert.True(scene.World.Events.Focus.Handled(InputCommand.Confirm));
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_the_first_key_back_shows_it_where_it_was_without_pressing()
    {
        var (scene, buttons) = Screen();
        var clicks = 0;
        buttons["Coins"].OnClick.AddListener(() => clicks++);
        Press(scene, Key.Tab);
        Press(scene, Key.Tab);
        Assert.True(scene.World.Events.Focus.Ring.Visible);

        // At y = 1600 the press falls between the header and Road, on no control, so only the use
        // of the mouse can have hidden the ring.
        scene.World.Input.Press(new Vector2(540, 1600));
        scene.Step();
        scene.World.Input.Release();
        scene.Step();
        Assert.False(scene.World.Events.Focus.Ring.Visible);

        // This Enter is spent on showing the ring again: the player could not see which control it
        // would have pressed.
        Press(scene, Key.Enter);
        Assert.Equal(0, clicks);
        Assert.True(scene.World.Events.Focus.Ring.Visible);
        Assert.Equal("Coins", FocusedName(scene));

        // Nothing lies to the right of Coins, so the focus stays and the next Enter, with the ring
        // in view, does click.
        Press(scene, Key.Right);
        Assert.Equal("Coins", FocusedName(scene));
        Press(scene, Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Controls_the_pointer_cannot_click_are_skipped()
    {
        // Three ways to be out of reach: Road is not interactable, Coins is inactive, and the
        // three tabs lie under the backdrop, which covers y from 0 to 300. Play begins at 600 and
        // stays reachable.
        var (scene, buttons) = Screen();
        buttons["Road"].Interactable = false;
        buttons["Coins"].SceneObject.SetActive(false);
        // A card over the footer, on a canvas of its own above the screen, with its backdrop catching the pointer.
        var card = UIFactory.CreateCanvas(scene.World, "Card", sortOrder: 5);
        var backdrop = UIFactory.Image(card.Transform, "Backdrop", UIAnchor.BottomLeft, Vector2.Zero, new Vector2(1080, 300), Color.Black);
        backdrop.RaycastTarget = true;
        scene.Button("CardOk", new Vector2(540, 150), new Vector2(300, 120), card.Transform);
        scene.Step();

        var names = scene.World.Events.Focus.Candidates().Select(c => c.SceneObject.Name);

        Assert.Equal(["Settings", "Play", "CardOk"], names);
    }

    [Theory]
    [InlineData(true, new[] { "Dim", "CardOk" })]
    [InlineData(false, new[] { "CardOk" })]
    public void A_cards_dim_that_is_not_focusable_is_left_to_the_pointer(bool focusable, string[] expected)
    {
        // The dim fills the whole screen and the card's button lies over it, so only the Focusable
        // flag decides whether the keys stop at it.
        var scene = new UITestScene();
        var dim = scene.Button("Dim", new Vector2(540, 960), new Vector2(1080, 1920));
        dim.Focusable = focusable;
        scene.Button("CardOk", new Vector2(540, 500), new Vector2(300, 120));
        scene.World.Events.Focus.Enabled = true;
        scene.Step();

        var names = scene.World.Events.Focus.Candidates().Select(c => c.SceneObject.Name);

        Assert.Equal(expected, names);
        Assert.True(scene.World.Events.Focus.CanReach(dim), "a click still reaches the dim");
    }

    [Fact]
    public void A_control_scrolled_out_of_its_view_is_skipped()
    {
        var scene = new UITestScene();
        // The content reaches 1200 units below the view's bottom edge.
        var view = UIFactory.ScrollView(scene.Root, "View", UIAnchor.BottomLeft, new Vector2(0, 0), new Vector2(1080, 800), contentHeight: 2000);
        scene.Button("Seen", new Vector2(540, 1600), new Vector2(200, 200), view.Content!.Transform);
        scene.Button("Hidden", new Vector2(540, 400), new Vector2(200, 200), view.Content.Transform);
        scene.World.Events.Focus.Enabled = true;
        scene.Step();

        var names = scene.World.Events.Focus.Candidates().Select(c => c.SceneObject.Name);

        Assert.Equal(["Seen"], names);
    }

    [Fact]
    public void A_focused_control_that_goes_away_drops_the_focus_and_the_ring()
    {
        var (scene, buttons) = Screen();
        Press(scene, Key.Tab);
        Assert.Equal("Settings", FocusedName(scene));

        scene.World.Destroy(buttons["Settings"].SceneObject);
        scene.Step(2);

        Assert.Null(scene.World.Events.Focus.Focused);
        Assert.False(scene.World.Events.Focus.Ring.Visible);
        Press(scene, Key.Tab);
        // With Settings gone, Coins is the first control in reading order.
        Assert.Equal("Coins", FocusedName(scene));
    }

    /// <summary>
    /// The two ways of leaving differ: a control scaled to zero is still active but has no area,
    /// while the other is inactive. Both must lose the focus within the frame of the press.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_control_that_takes_itself_away_when_pressed_lets_the_ring_come_back_in_place_round_the_cursor(bool shrinksToNothing)
    {
        var (scene, buttons) = Screen();
        var focus = scene.World.Events.Focus;
        var play = buttons["Play"];
        play.OnClick.AddListener(() =>
        {
            if (shrinksToNothing)
            {
                play.Transform.LocalScale = Vector3.Zero;
            }
            else
            {
                play.SceneObject.SetActive(false);
            }
        });
        Press(scene, Key.Tab);
        focus.Focus(play);
        scene.Step();

        Press(scene, Key.Enter);

        // Not round the spot the control shrank to, nor round where it stood.
        Assert.Null(focus.Focused);
        Assert.False(focus.Ring.Visible);

        // The next thing the ring marks (here the board's cursor) gets it at once, not by a flight across the screen.
        var cursor = new Rect(400, 1500, 100, 100);
        focus.CursorRect = cursor;
        scene.Step();
        // The ring stands 8 units outside what it marks: 400 - 8 = 392, and 100 + 2 * 8 = 116.
        // Having Bounds there after a single step shows that it did not ease over.
        Assert.Equal(new Rect(392, 1492, 116, 116), focus.Ring.Bounds);
    }

    [Fact]
    public void Keys_go_to_the_field_being_typed_into_not_to_the_focus()
    {
        var (scene, _) = Screen();
        var field = UIFactory.InputField(scene.Root, "Name", UIAnchor.BottomLeft, new Vector2(340, 1400), new Vector2(400, 120), Color.White, "name");
        scene.Step();
        // The field is placed by its lower left corner, so this tap at (540, 1460) hits its
        // centre. It starts an edit but does not give the field the focus of the keys.
        scene.Tap(new Vector2(540, 1460));
        Assert.Same(field, scene.World.Events.FocusedField);

        Press(scene, Key.Tab);

        Assert.Null(scene.World.Events.Focus.Focused);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_key_that_ends_an_edit_started_from_the_keys_leaves_the_field_with_the_ring_on_it(Key key)
    {
        var (scene, _) = Screen();
        var field = UIFactory.InputField(scene.Root, "Name", UIAnchor.BottomLeft, new Vector2(340, 1400), new Vector2(400, 120), Color.White, "name");
        scene.Step();
        var focus = scene.World.Events.Focus;
        Press(scene, Key.Tab);
        focus.Focus(field);
        scene.Step();
        // Enter on the focused field starts the edit, so from here on keys belong to the field
        // until one ends it.
        Press(scene, Key.Enter);
        Assert.True(field.IsFocused);
        scene.World.Input.QueueText("Ace");
        scene.Step();

        Press(scene, key);
        // One more frame after the key: if Enter were taken a second time as a confirm, it would
        // open the edit again and IsFocused would be true.
        scene.Step();

        Assert.False(field.IsFocused);
        Assert.Null(scene.World.Events.FocusedField);
        Assert.Same(field, focus.Focused);
        Assert.True(focus.Ring.Visible);
    }

    [Fact]
    public void Navigation_stays_off_until_a_scene_switches_it_on()
    {
        var (scene, _) = Screen();
        scene.World.Events.Focus.Enabled = false;

        Press(scene, Key.Tab);

        Assert.Null(scene.World.Events.Focus.Focused);
        Assert.False(scene.World.Events.Focus.Ring.Visible);
    }

    [Fact]
    public void The_ring_stands_outside_the_control_and_eases_to_the_next_one()
    {
        var (scene, _) = Screen();
        var ring = scene.World.Events.Focus.Ring;
        Press(scene, Key.Tab);
        // Settings has its centre at (100, 1810) and is 140 wide, so its corner is at (30, 1740).
        // Coming from hidden, the ring is in place at once.
        Assert.Equal(new Rect(30 - FocusRing.Offset, 1740 - FocusRing.Offset, 140 + 2 * FocusRing.Offset, 140 + 2 * FocusRing.Offset), ring.Bounds);

        Press(scene, Key.Tab);
        var halfway = ring.Bounds;
        // One frame on, the ring has left its start at 30 minus the offset but is still short of
        // Coins, whose left edge is at 900 - 120 = 780.
        Assert.InRange(halfway.X, 30f, 780f - FocusRing.Offset - 1f);
        // The easing time in frames, rounded up, and one more to be sure that it has ended.
        scene.Step((int)MathF.Ceiling(FocusRing.MoveSeconds * 60f) + 1);

        Assert.Equal(new Rect(780 - FocusRing.Offset, 1760 - FocusRing.Offset, 240 + 2 * FocusRing.Offset, 120 + 2 * FocusRing.Offset), ring.Bounds);
    }

    [Fact]
    public void With_no_control_focused_the_ring_marks_the_cursor_rectangle()
    {
        var (scene, _) = Screen();
        var focus = scene.World.Events.Focus;
        focus.CursorRect = new Rect(400, 900, 100, 100);

        // A key first, so the ring is in use; then the focus is cleared, which leaves the cursor
        // as the one thing to mark.
        Press(scene, Key.Up);
        focus.Focus(null);
        scene.Step();

        Assert.True(focus.Ring.Visible);
        // Target is compared, not Bounds, as the ring may still be on its way from where it was.
        Assert.Equal(new Rect(392, 892, 116, 116), focus.Ring.Target);
    }

    [Fact]
    public void The_way_on_takes_the_focus_once_it_has_grown_in_and_again_each_time_it_shows()
    {
        var (scene, buttons) = Screen();
        var next = buttons["Play"];
        next.SceneObject.AddComponent<FocusOnShow>();
        next.Transform.LocalScale = Vector3.Zero;
        // At scale zero the button is active but cannot be seen, and FocusOnShow must wait,
        // however many frames pass.
        scene.Step(2);
        Assert.Null(scene.World.Events.Focus.Focused);

        next.Transform.LocalScale = Vector3.One;
        scene.Step();
        Assert.Same(next, scene.World.Events.Focus.Focused);

        // Hiding the button makes it lose the focus, so finding it focused at the end means
        // FocusOnShow took it a second time.
        next.SceneObject.SetActive(false);
        scene.Step();
        next.SceneObject.SetActive(true);
        scene.Step(2);
        Assert.Same(next, scene.World.Events.Focus.Focused);
    }

    [Fact]
    public void The_way_on_leaves_alone_a_focus_the_player_put_elsewhere_before_it_grew_in()
    {
        var (scene, buttons) = Screen();
        var next = buttons["Play"];
        next.SceneObject.AddComponent<FocusOnShow>();
        next.Transform.LocalScale = Vector3.Zero;
        scene.Step();
        // The Tab comes while Play is still at scale zero, so the player's choice is made before
        // FocusOnShow has had its turn.
        Press(scene, Key.Tab);
        Assert.Same(buttons["Settings"], scene.World.Events.Focus.Focused);

        next.Transform.LocalScale = Vector3.One;
        // Two steps with Play at full size give FocusOnShow time to act; the focus must still be
        // on Settings.
        scene.Step(2);

        Assert.Same(buttons["Settings"], scene.World.Events.Focus.Focused);
    }
}
