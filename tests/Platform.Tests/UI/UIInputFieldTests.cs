/*
 * Exercises text entry in a UIInputField: focus, typing, the ways an edit ends, filtering, and the
 * on-screen number pad. Build makes a scene with one field and a list that collects the OnEndEdit
 * texts; tests focus the field with a tap and send text through Type, or through TapKey when the
 * pad is open. Queued input takes effect when the scene steps, so what is queued before a step
 * arrives in the same frame. Several tests depend on that to fix the order of keys and presses.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UIInputFieldTests
{
    /// <summary>
    /// Middle of the 1080 by 1920 canvas, where Build centres its field; tapping here gives it the
    /// focus.
    /// </summary>
    private static readonly Vector2 FieldCentre = new(540, 960);

    /// <summary>
    /// A limit of 0 leaves the length unbounded. The end-edit listener is attached before any
    /// input, so the returned list holds each ended edit from the start.
    /// </summary>
    private static (UITestScene Scene, UIInputField Field, List<string> Ended) Build(InputContentType type = InputContentType.Standard, int limit = 0)
    {
        var scene = new UITestScene();
        var field = UIFactory.InputField(scene.Root, "Name", UIAnchor.Center, Vector2.Zero, new Vector2(600, 120), Color.Black, "Enter Name!", contentType: type);
        field.CharacterLimit = limit;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        scene.Step();
        return (scene, field, ended);
    }

    /// <summary>
    /// Queues the text and the keys, then runs one frame. Text is applied before the keys: "s" with
    /// Backspace types the letter and removes it again, leaving the field as it was.
    /// </summary>
    private static void Type(UITestScene scene, string text, params Key[] keys)
    {
        scene.World.Input.QueueText(text);
        foreach (var key in keys)
        {
            scene.World.Input.QueueKey(key);
        }
        scene.Step();
    }

    [Fact]
    public void Typing_goes_to_the_field_only_once_it_is_clicked()
    {
        var (scene, field, _) = Build();
        // Without the focus the text is dropped rather than saved up: after the tap the field
        // holds "Ace", not "lostAce".
        Type(scene, "lost");
        Assert.Equal("", field.Text);

        scene.Tap(FieldCentre);
        Assert.True(field.IsFocused);
        Type(scene, "Ace");
        Type(scene, "s", Key.Backspace);

        Assert.Equal("Ace", field.Text);
        Assert.Equal("Ace", field.TextComponent!.Text);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Enter_ends_the_edit_with_the_typed_text_and_escape_restores_the_text_from_before()
    {
        var (scene, field, ended) = Build();
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        scene.Tap(FieldCentre);
        Type(scene, "Ace", Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(["Ace"], ended);
        Assert.Equal(["Ace"], submitted);

        Type(scene, "more");
        Assert.Equal("Ace", field.Text);

        // The second edit starts from "Ace". Escape throws away "Bee" and still reports an end of
        // edit, with the restored text, but no submit; hence two entries in ended and one in
        // submitted.
        scene.Tap(FieldCentre);
        Type(scene, "Bee");
        Type(scene, "", Key.Escape);
        Assert.Equal("Ace", field.Text);
        Assert.Equal(["Ace", "Ace"], ended);
        Assert.Equal(["Ace"], submitted);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        var (scene, field, ended) = Build();
        scene.Tap(FieldCentre);
        Type(scene, "Ace");

        scene.Tap(new Vector2(100, 100));

        Assert.False(field.IsFocused);
        Assert.Equal(["Ace"], ended);
    }

    /// <summary>A stalled frame brings the last keys and the press on a save button together: the keys came first.</summary>
    [Theory]
    [InlineData("Ace", Key.None, "Ace")]
    [InlineData("Aces", Key.Backspace, "Ace")]
    [InlineData("Bee", Key.Escape, "")]
    public void Keys_arriving_with_a_press_elsewhere_belong_to_the_edit_the_press_ends(string typed, Key key, string expected)
    {
        var (scene, field, ended) = Build();
        var seenBySave = new List<string>();
        scene.Button("Save", new Vector2(540, 300), new Vector2(200, 200)).OnClick.AddListener(() => seenBySave.Add(field.Text));
        scene.Tap(FieldCentre);

        // No step follows the queueing, so the keys arrive in the same frame as the press in Tap.
        // The field must apply them before that press takes the focus away; otherwise the Save
        // listener, run by the click, would read an older text.
        scene.World.Input.QueueText(typed);
        if (key != Key.None)
        {
            scene.World.Input.QueueKey(key);
        }
        scene.Tap(new Vector2(540, 300));

        Assert.False(field.IsFocused);
        Assert.Equal(expected, field.Text);
        Assert.Equal([expected], ended);
        Assert.Equal([expected], seenBySave);
    }

    [Theory]
    [InlineData(InputContentType.Standard, 5, "Player 33156", "Playe")]
    [InlineData(InputContentType.Standard, 0, "a\tb\nc", "abc")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    public void Typed_text_keeps_to_the_content_type_and_the_character_limit(InputContentType type, int limit, string typed, string expected)
    {
        var (scene, field, _) = Build(type, limit);
        scene.Tap(FieldCentre);
        // Typing one character per frame tests the filter against the text so far. In "-12a3-4"
        // the leading minus stays, while the letter and the second minus are dropped, giving
        // "-1234".
        foreach (var c in typed)
        {
            Type(scene, c.ToString());
        }
        Assert.Equal(expected, field.Text);

        // Assigning the whole string at once must pass through the same filter and limit as
        // typing.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Clearing_the_field_shows_the_placeholder_and_reports_the_change_once()
    {
        var (_, field, _) = Build();
        var values = new List<string>();
        field.OnValueChanged.AddListener(values.Add);

        // Setting Text from code raises OnValueChanged too, but the repeated "Ace" changes nothing
        // and so is not reported.
        field.Text = "Ace";
        field.Text = "Ace";
        field.Text = "";

        Assert.Equal(["Ace", ""], values);
        Assert.True(field.Placeholder!.Enabled);
    }

    [Fact]
    public void A_field_on_the_number_pad_is_typed_through_the_pad_keys_and_ends_on_done()
    {
        var (scene, field, ended) = Build(InputContentType.IntegerNumber, limit: 4);
        field.UseNumberPad = true;
        var pad = scene.World.Input.NumberPad;

        scene.Tap(FieldCentre);
        Assert.True(pad.IsOpen);
        // The pad opens with the tap, but its view is looked up one frame later, before any key is
        // tapped.
        scene.Step();
        var view = scene.World.FindFirst<NumberPadView>();
        Assert.NotNull(view);

        TapKey(scene, "Key 1");
        TapKey(scene, "Key 2");
        TapKey(scene, "Key 9");
        // Del removes the 9, leaving "12". The 7 then comes from ordinary typed input, showing
        // that both sources feed the same text while the pad is open.
        TapKey(scene, "Key Del");
        Type(scene, "7");
        Assert.Equal("127", field.Text);
        Assert.True(field.IsFocused);

        TapKey(scene, "Key Done");
        Assert.True(pad.Done);
        Assert.False(field.IsFocused);
        Assert.Equal(["127"], ended);
        Assert.False(view!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_press_outside_the_number_pad_dismisses_it_and_keeps_the_typed_digits()
    {
        var (scene, field, ended) = Build(InputContentType.IntegerNumber);
        field.UseNumberPad = true;
        var pad = scene.World.Input.NumberPad;
        scene.Tap(FieldCentre);
        scene.Step();
        TapKey(scene, "Key 4");

        // This point is near the top of the screen, outside both the field and the pad. The pad
        // reports Canceled, yet unlike Escape the edit keeps its "4".
        scene.Tap(new Vector2(540, 1800));

        Assert.Equal(NumberPadStatus.Canceled, pad.Status);
        Assert.Equal("4", field.Text);
        Assert.Equal(["4"], ended);
    }

    [Fact]
    public void A_focused_field_destroyed_with_its_scene_leaves_the_pad_closed_and_presses_working()
    {
        var (scene, field, _) = Build(InputContentType.IntegerNumber);
        field.UseNumberPad = true;
        var clicks = 0;
        scene.Button("Other", new Vector2(540, 300), new Vector2(200, 200)).OnClick.AddListener(() => clicks++);
        scene.Tap(FieldCentre);
        scene.Step();

        // The field is destroyed while it holds the focus and the pad is open. The next frame must
        // release both, and the tap on Other shows that clicks still get through.
        scene.World.Destroy(field.SceneObject);
        scene.Step();
        Assert.False(scene.World.Input.NumberPad.IsOpen);
        scene.Tap(new Vector2(540, 300));

        Assert.Equal(1, clicks);
        Assert.Null(scene.World.Events.FocusedField);
    }

    /// <summary>
    /// Finds a pad key by its object name and taps its centre. The pad's view must already exist; a
    /// missing key throws with its name instead of failing later on a null.
    /// </summary>
    private static void TapKey(UITestScene scene, string name)
    {
        var key = scene.World.FindObject(name) ?? throw new InvalidOperationException($"no key {name}");
        scene.Tap(key.GetComponent<UIRect>()!.CanvasCenter);
    }
}
