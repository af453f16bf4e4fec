/*
 * Builds the settings panel once, hidden, and connects its controls to the behaviours that do the
 * work. Build makes the dim, the card and its rows, then the reset question, and puts
 * SettingsToggles and SettingsPanel on the outer root, which stays active while the inner panel is
 * switched off. A press on a switch row goes to SettingsToggles, which stores the value and swaps
 * the row's on and off looks; SettingsSwitch watches the on look and slides the knob after it.
 * MenuScene hands over the audio and haptics after Build returns, so nothing here may depend on
 * them.
 */
using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The settings panel reached from the header's settings control: a card with the sound and rumble switches, each
/// showing a clear on or off look, the music and effects volume sliders, "Reset progress" with its question, and a
/// close control; a press on the dimmed screen around the card closes it too.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>Over every screen and the development panel: the card reaches nearly from the header to the footer.</summary>
    public const int SortOrder = 55;
    /// <summary>
    /// The card reaches 800 above and below its centre. The row tops begin at 580 (490 + 90) and
    /// the reset button ends at -485, which leaves the ends free for the title and close control
    /// above and the hint below.
    /// </summary>
    private static readonly Vector2 CardSize = new(880f, 1600f);
    /// <summary>Centres of the rows, from the canvas centre.</summary>
    private static readonly Vector2 SoundRow = new(0f, 490f);
    private static readonly Vector2 VibrationRow = new(0f, 295f);
    /// <summary>
    /// Build places nothing here. A row of RowSize at this centre spans 10 to 190, which fits
    /// between the rumble row's lower edge at 205 and the music row's upper edge at -10, so moving
    /// either neighbour inwards narrows that room.
    /// </summary>
    public static readonly Vector2 LabelsRow = new(0f, 100f);
    private static readonly Vector2 MusicRow = new(0f, -80f);
    private static readonly Vector2 EffectsRow = new(0f, -235f);
    private static readonly Vector2 ResetRow = new(0f, -420f);
    public const string RumbleLabel = "Rumble";
    /// <summary>
    /// SettingsToggles writes this or PadText into the pad word on each Update, so a change of
    /// wording belongs here and not in the label.
    /// </summary>
    public const string NoPadText = "No gamepad";
    public const string PadText = "Gamepad";
    private static readonly Vector2 RowSize = new(780f, 180f);
    private static readonly Vector2 SliderRowSize = new(780f, 140f);
    private static readonly Vector2 SliderSize = new(400f, 28f);
    private static readonly Vector2 TrackSize = new(200f, 96f);
    private static readonly Color TrackOff = UiTheme.StarOff;
    private static readonly Color KnobOff = Color.FromHex("#c9cdd8");

    /// <summary>
    /// Opener opens and closes the panel, while Settings holds the stored values. Settings still
    /// lacks its Audio and Haptics at this point; they have to be set before its Start for the
    /// stored switches to reach them.
    /// </summary>
    public sealed record Parts(SceneObject Root, SceneObject Panel, SettingsToggles Settings, SettingsPanel Opener, UIButton Sound, UIButton Vibration,
        UIButton Close, UISlider Music, UISlider Effects, UIButton Reset, ResetQuestion Question);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Settings Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Settings");
        var panel = UIFactory.Panel(root.Transform, "Panel");
        // The group sits on the panel, above both the card and the question, so SettingsPanel
        // fades and disables them together with the dim.
        var group = panel.SceneObject.AddComponent<UIGroup>();
        var dim = UIFactory.Button(panel.Transform, "Dim", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Dim, shape: UIShape.Rect);
        // It covers the whole screen and is there for the pointer only; keyboard focus would
        // otherwise stop on a control with nothing to show for it.
        dim.Focusable = false;

        var card = CardView.Card(panel.Transform, UIAnchor.Center, Vector2.Zero, CardSize, UiTheme.PanelRaised);
        UIFactory.Label(card.Transform, "Title", "SETTINGS", UiTheme.TitleSize * 0.8f, UIAnchor.Top, new Vector2(0f, -110f), new Vector2(600f, 110f),
            UiTheme.Text, bold: true).RaycastTarget = false;
        var close = UIFactory.Button(card.Transform, "Close Button", UIAnchor.TopRight, new Vector2(-36f, -36f), UiTheme.IconButton, UiTheme.Control,
            shape: UIShape.Circle);
        MenuIcons.Cross(close.Transform, Vector2.Zero, 64f, UiTheme.Text);

        var sound = Row(card.Transform, "Sound", SoundRow, (parent, on) => MenuIcons.Speaker(parent, 96f, UiTheme.Text, on), out var soundOn, out var soundOff);
        // The shown label and the object names differ on purpose of the last argument: the player
        // reads "Rumble", while the objects are called "Vibration Row", "Vibration On" and
        // "Vibration Off".
        var vibration = Row(card.Transform, RumbleLabel, VibrationRow, (parent, on) => MenuIcons.Vibration(parent, 96f, UiTheme.Text, UiTheme.Panel, on),
            out var hapticOn, out var hapticOff, name: "Vibration");
        var padWord = UIFactory.Label(vibration.Transform, "Pad", NoPadText, UiTheme.SmallSize, UIAnchor.Left, new Vector2(170f, -56f), new Vector2(360f, 50f),
            UiTheme.TextSecondary, TextAlign.Left);
        padWord.RaycastTarget = false;
        var music = SliderRow(card.Transform, "Music", MusicRow);
        var effects = SliderRow(card.Transform, "Effects", EffectsRow);
        var reset = UIFactory.Button(card.Transform, "Reset Button", UIAnchor.Center, ResetRow, new Vector2(520f, 130f), UiTheme.Control, "Reset progress",
            UiTheme.BodySize, shape: UIShape.Pill);
        UIFactory.Label(card.Transform, "Hint", "Your choice is kept for the next time you play.", UiTheme.SmallSize, UIAnchor.Bottom,
            new Vector2(0f, 60f), new Vector2(760f, 60f), UiTheme.TextSecondary).RaycastTarget = false;
        // Parented to the panel and not to the card, so the card's pop-in scaling leaves the
        // question alone, and made after the card so that it lies over it.
        var question = BuildQuestion(panel.Transform);
        // Only the inner panel is hidden. Hiding the root instead would also stop SettingsToggles,
        // whose Start applies the stored sound, rumble and volumes before the panel is ever
        // opened.
        panel.SceneObject.SetActive(false);

        var settings = root.SceneObject.AddComponent<SettingsToggles>(s =>
        {
            s.EnabledSound = soundOn;
            s.DisabledSound = soundOff;
            s.EnabledHaptic = hapticOn;
            s.DisabledHaptic = hapticOff;
            s.MusicSlider = music;
            s.EffectsSlider = effects;
            s.PadWord = padWord;
        });
        var opener = root.SceneObject.AddComponent<SettingsPanel>(p =>
        {
            p.Panel = panel.SceneObject;
            p.Card = card.Transform;
            p.Group = group;
            p.Question = question;
            p.FirstControl = sound;
        });
        sound.OnClick.AddListener(settings.SwitchSound);
        vibration.OnClick.AddListener(settings.SwitchHaptic);
        close.OnClick.AddListener(opener.Close);
        // Close backs out one step at a time, so while the reset question is up either of these
        // controls cancels the question and leaves the panel open.
        dim.OnClick.AddListener(opener.Close);
        reset.OnClick.AddListener(question.Ask);
        // Set here because BuildQuestion does not know the button; Cancel gives the focus back to
        // it.
        question.AskButton = reset;
        return new Parts(root.SceneObject, panel.SceneObject, settings, opener, sound, vibration, close, music, effects, reset, question);
    }

    /// <summary>A row with its name on the left and a 0-100 slider on the right.</summary>
    private static UISlider SliderRow(Transform card, string label, Vector2 position)
    {
        var row = UIFactory.Image(card, label + " Row", UIAnchor.Center, position, SliderRowSize, UiTheme.Panel, UIShape.Rounded);
        UIFactory.Label(row.Transform, "Label", label, UiTheme.BodySize * 1.1f, UIAnchor.Left, new Vector2(40f, 0f), new Vector2(300f, 80f), UiTheme.Text,
            TextAlign.Left, bold: true).RaycastTarget = false;
        var slider = UIFactory.Slider(row.Transform, label + " Slider", UIAnchor.Right, new Vector2(-60f, 0f), SliderSize, TrackOff, UiTheme.Success,
            Color.White, minValue: 0f, maxValue: 100f, value: SettingsToggles.DefaultVolume, handleGrow: 36f);
        // SettingsToggles casts the slider's value to int, so whole steps keep the handle and the
        // stored volume equal. The starting value is replaced by the stored one in its Start.
        slider.WholeNumbers = true;
        slider.KeyStep = 10f;
        return slider;
    }

    /// <summary>The question before a fresh start, over the settings card with a dim of its own.</summary>
    private static ResetQuestion BuildQuestion(Transform panel)
    {
        var root = UIFactory.Panel(panel, "Reset Question");
        UIFactory.Fill(root.Transform, "Dim", UiTheme.Dim);
        var card = CardView.Card(root.Transform, UIAnchor.Center, Vector2.Zero, new Vector2(820f, 620f), UiTheme.PanelRaised);
        UIFactory.Label(card.Transform, "Title", ProgressReset.Title, UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -100f), new Vector2(740f, 100f),
            UiTheme.Text, bold: true).RaycastTarget = false;
        var text = UIFactory.Label(card.Transform, "Text", ProgressReset.Question, UiTheme.CaptionSize, UIAnchor.Center, new Vector2(0f, 40f),
            new Vector2(720f, 200f), UiTheme.TextSecondary);
        text.RaycastTarget = false;
        // Three lines: on one it would shrink past reading and still spill over the card's edges.
        text.Overflow = TextOverflow.Wrap;
        var keep = UIFactory.Button(card.Transform, "Keep Button", UIAnchor.Bottom, new Vector2(-190f, 60f), new Vector2(320f, 130f), UiTheme.Control,
            ProgressReset.CancelLabel, UiTheme.BodySize, shape: UIShape.Pill);
        var confirm = UIFactory.Button(card.Transform, "Confirm Reset Button", UIAnchor.Bottom, new Vector2(190f, 60f), new Vector2(320f, 130f),
            UiTheme.Warning, ProgressReset.ConfirmLabel, UiTheme.BodySize, shape: UIShape.Pill);
        root.SceneObject.SetActive(false);
        // The component can sit on the very object it hides, because it has no per-frame work and
        // Ask is called directly by the reset button's listener.
        var question = root.SceneObject.AddComponent<ResetQuestion>(q =>
        {
            q.Root = root.SceneObject;
            q.KeepButton = keep;
        });
        keep.OnClick.AddListener(question.Cancel);
        confirm.OnClick.AddListener(question.Confirm);
        return question;
    }

    /// <summary>A whole-width row that flips its switch when pressed anywhere; its on and off looks are two objects.</summary>
    public static UIButton Row(Transform card, string label, Vector2 position, Action<Transform, bool> icon, out SceneObject on, out SceneObject off,
        string? name = null)
    {
        var row = UIFactory.Button(card, (name ?? label) + " Row", UIAnchor.Center, position, RowSize, UiTheme.Panel);
        UIFactory.Label(row.Transform, "Label", label, UiTheme.BodySize * 1.1f, UIAnchor.Left, new Vector2(170f, 0f), new Vector2(360f, 80f), UiTheme.Text,
            TextAlign.Left, bold: true).RaycastTarget = false;
        on = Look(row.Transform, (name ?? label) + " On", true, icon);
        off = Look(row.Transform, (name ?? label) + " Off", false, icon);
        off.SetActive(false);
        // Only the on look is passed, since the switch reads its state from that object's
        // ActiveSelf; the off look has no effect on the knob.
        AddSwitch(row.Transform, on);
        return row;
    }

    /// <summary>The row's one switch, which slides to whichever of its looks is shown.</summary>
    private static void AddSwitch(Transform row, SceneObject onLook)
    {
        var track = UIFactory.Image(row, "Switch", UIAnchor.Right, new Vector2(-40f, 0f), TrackSize, TrackOff, UIShape.Pill);
        // Track, knob and words let presses through, so a press on the switch lands on the row's
        // button.
        track.RaycastTarget = false;
        // Half the track's width less half its height: 100 - 48 = 52. With a knob 80 across, its
        // outer edge stops at 92 of 100, the same 8 margin it has above and below.
        var travel = TrackSize.X * 0.5f - TrackSize.Y * 0.5f;
        // Each word stands on the side the knob leaves free: ON at about -44 while the knob is at
        // +52, OFF at about +44 while it is at -52. SettingsSwitch fades one against the other.
        var onWord = Word(track.Transform, "On State", "ON", -travel * 0.85f, UiTheme.Text);
        var offWord = Word(track.Transform, "Off State", "OFF", travel * 0.85f, UiTheme.TextSecondary);
        // Placed in the off position only to begin with; the first LateUpdate of SettingsSwitch
        // jumps to the real state without sliding.
        var knob = UIFactory.Image(track.Transform, "Knob", UIAnchor.Center, new Vector2(-travel, 0f), new Vector2(TrackSize.Y - 16f, TrackSize.Y - 16f),
            KnobOff, UIShape.Circle);
        knob.RaycastTarget = false;
        track.SceneObject.AddComponent<SettingsSwitch>(s =>
        {
            s.OnLook = onLook;
            s.Track = track;
            s.Knob = knob.Rect;
            s.KnobImage = knob;
            s.OnWord = onWord;
            s.OffWord = offWord;
            s.Travel = travel;
            s.TrackOn = UiTheme.Success;
            s.TrackOff = TrackOff;
            s.KnobOn = Color.White;
            s.KnobOff = KnobOff;
        });
    }

    private static UIText Word(Transform track, string name, string text, float x, Color color)
    {
        var word = UIFactory.Label(track, name, text, UiTheme.SmallSize, UIAnchor.Center, new Vector2(x, 0f), new Vector2(90f, 60f), color, bold: true);
        word.RaycastTarget = false;
        return word;
    }

    /// <summary>
    /// One icon callback draws both looks and tells them apart by isOn. The icon box ends at 40 +
    /// 110 = 150 from the row's left, short of the label at 170.
    /// </summary>
    private static SceneObject Look(Transform row, string name, bool isOn, Action<Transform, bool> icon)
    {
        var look = UIFactory.Panel(row, name);
        var picture = UIFactory.Element(look.Transform, "Icon", UIAnchor.Left, new Vector2(40f, 0f), new Vector2(110f, 110f));
        icon(picture.Transform, isOn);
        return look.SceneObject;
    }
}
