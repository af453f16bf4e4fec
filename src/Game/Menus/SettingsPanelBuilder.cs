using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The settings panel reached from the header's settings control: a card with the sound and vibration switches, each
/// showing a clear on or off look, and a close control; a press on the dimmed screen around the card closes it too.
/// </summary>
public static class SettingsPanelBuilder
{
    public const int SortOrder = 50;
    private static readonly Vector2 CardSize = new(880f, 1020f);
    /// <summary>Centres of the switch rows, from the canvas centre.</summary>
    private static readonly Vector2 SoundRow = new(0f, 190f);
    private static readonly Vector2 VibrationRow = new(0f, -30f);
    public static readonly Vector2 LabelsRow = new(0f, -250f);
    private static readonly Vector2 RowSize = new(780f, 180f);
    private static readonly Vector2 TrackSize = new(200f, 96f);
    private static readonly Color TrackOff = UiTheme.StarOff;

    public sealed record Parts(SceneObject Root, SceneObject Panel, SettingsToggles Settings, SettingsPanel Opener, UIButton Sound, UIButton Vibration,
        UIButton Close);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Settings Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Settings");
        var panel = UIFactory.Panel(root.Transform, "Panel");
        var group = panel.SceneObject.AddComponent<UIGroup>();
        var dim = UIFactory.Button(panel.Transform, "Dim", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, UiTheme.Dim, shape: UIShape.Rect);

        var card = UIFactory.Image(panel.Transform, "Card", UIAnchor.Center, Vector2.Zero, CardSize, UiTheme.PanelRaised, UIShape.Rounded);
        card.CornerRadius = 56f;
        UIFactory.Label(card.Transform, "Title", "Settings", UiTheme.TitleSize * 0.8f, UIAnchor.Top, new Vector2(0f, -110f), new Vector2(600f, 110f),
            UiTheme.Text, bold: true).RaycastTarget = false;
        var close = UIFactory.Button(card.Transform, "Close Button", UIAnchor.TopRight, new Vector2(-36f, -36f), UiTheme.IconButton, UiTheme.Control,
            shape: UIShape.Circle);
        MenuIcons.Cross(close.Transform, Vector2.Zero, 64f, UiTheme.Text);

        var sound = Row(card.Transform, "Sound", SoundRow, (parent, on) => MenuIcons.Speaker(parent, 96f, UiTheme.Text, on), out var soundOn, out var soundOff);
        var vibration = Row(card.Transform, "Vibration", VibrationRow, (parent, on) => MenuIcons.Vibration(parent, 96f, UiTheme.Text, UiTheme.Panel, on),
            out var hapticOn, out var hapticOff);
        UIFactory.Label(card.Transform, "Hint", "Your choice is kept for the next time you play.", UiTheme.SmallSize, UIAnchor.Bottom,
            new Vector2(0f, 60f), new Vector2(760f, 60f), UiTheme.TextSecondary).RaycastTarget = false;
        panel.SceneObject.SetActive(false);

        var settings = root.SceneObject.AddComponent<SettingsToggles>(s =>
        {
            s.EnabledSound = soundOn;
            s.DisabledSound = soundOff;
            s.EnabledHaptic = hapticOn;
            s.DisabledHaptic = hapticOff;
        });
        var opener = root.SceneObject.AddComponent<SettingsPanel>(p =>
        {
            p.Panel = panel.SceneObject;
            p.Card = card.Transform;
            p.Group = group;
        });
        sound.OnClick.AddListener(settings.SwitchSound);
        vibration.OnClick.AddListener(settings.SwitchHaptic);
        close.OnClick.AddListener(opener.Close);
        dim.OnClick.AddListener(opener.Close);
        return new Parts(root.SceneObject, panel.SceneObject, settings, opener, sound, vibration, close);
    }

    /// <summary>A whole-width row that flips its switch when pressed anywhere; its on and off looks are two objects.</summary>
    public static UIButton Row(Transform card, string label, Vector2 position, Action<Transform, bool> icon, out SceneObject on, out SceneObject off)
    {
        var row = UIFactory.Button(card, label + " Row", UIAnchor.Center, position, RowSize, UiTheme.Panel);
        UIFactory.Label(row.Transform, "Label", label, UiTheme.BodySize * 1.1f, UIAnchor.Left, new Vector2(170f, 0f), new Vector2(360f, 80f), UiTheme.Text,
            TextAlign.Left, bold: true).RaycastTarget = false;
        on = Look(row.Transform, label + " On", true, icon);
        off = Look(row.Transform, label + " Off", false, icon);
        off.SetActive(false);
        return row;
    }

    private static SceneObject Look(Transform row, string name, bool isOn, Action<Transform, bool> icon)
    {
        var look = UIFactory.Panel(row, name);
        var picture = UIFactory.Element(look.Transform, "Icon", UIAnchor.Left, new Vector2(40f, 0f), new Vector2(110f, 110f));
        icon(picture.Transform, isOn);
        var track = UIFactory.Image(look.Transform, "Switch", UIAnchor.Right, new Vector2(-40f, 0f), TrackSize, isOn ? UiTheme.Success : TrackOff, UIShape.Pill);
        track.RaycastTarget = false;
        var knobX = (TrackSize.X * 0.5f - TrackSize.Y * 0.5f) * (isOn ? 1f : -1f);
        var knob = UIFactory.Image(track.Transform, "Knob", UIAnchor.Center, new Vector2(knobX, 0f), new Vector2(TrackSize.Y - 16f, TrackSize.Y - 16f),
            isOn ? Color.White : Color.FromHex("#c9cdd8"), UIShape.Circle);
        knob.RaycastTarget = false;
        var word = UIFactory.Label(track.Transform, "State", isOn ? "ON" : "OFF", UiTheme.SmallSize, UIAnchor.Center, new Vector2(-knobX * 0.85f, 0f),
            new Vector2(90f, 60f), isOn ? UiTheme.Text : UiTheme.TextSecondary, bold: true);
        word.RaycastTarget = false;
        return look.SceneObject;
    }
}
