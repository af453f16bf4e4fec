using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>
/// The on-screen number pad's look: a dimmed screen (a press on it dismisses the pad) and a panel
/// along the bottom with the typed digits and twelve keys. Built by the event system the first time
/// the pad opens in a scene, shown only while it is open.
/// </summary>
public sealed class NumberPadView : Behaviour
{
    public const int SortOrder = 30000;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color PanelColor = Color.FromHex("#1b1f2c");
    private static readonly Color DisplayColor = Color.FromHex("#11141d");
    private static readonly Color KeyColor = Color.FromHex("#2c3347");
    private static readonly Color DoneColor = Color.FromHex("#3fa66b");

    private UIRect? _panel;
    private UIText? _display;

    public static NumberPadView Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "NumberPad", SortOrder);
        var root = canvas.Transform;
        UIFactory.Fill(root, "Dim", Dim);
        var panel = UIFactory.Image(root, "Panel", UIAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 860f), PanelColor);
        var display = UIFactory.Image(panel.Transform, "Display", UIAnchor.Top, new Vector2(0f, -40f), new Vector2(1000f, 140f), DisplayColor, UIShape.Rounded);
        var text = UIFactory.FillLabel(display.Transform, "Digits", "", 72f, bold: true);
        var pad = world.Input.NumberPad;
        var keys = new (string Label, NumberPadKey Key)[]
        {
            ("1", NumberPadKey.Digit1), ("2", NumberPadKey.Digit2), ("3", NumberPadKey.Digit3),
            ("4", NumberPadKey.Digit4), ("5", NumberPadKey.Digit5), ("6", NumberPadKey.Digit6),
            ("7", NumberPadKey.Digit7), ("8", NumberPadKey.Digit8), ("9", NumberPadKey.Digit9),
            ("Del", NumberPadKey.Backspace), ("0", NumberPadKey.Digit0), ("Done", NumberPadKey.Done),
        };
        const float keyWidth = 320f;
        const float keyHeight = 140f;
        const float gap = 20f;
        for (var i = 0; i < keys.Length; i++)
        {
            var (label, key) = keys[i];
            var column = i % 3;
            var row = i / 3;
            var position = new Vector2((column - 1) * (keyWidth + gap), -220f - row * (keyHeight + gap));
            var color = key == NumberPadKey.Done ? DoneColor : KeyColor;
            UIFactory.Button(panel.Transform, "Key " + label, UIAnchor.Top, position, new Vector2(keyWidth, keyHeight), color, label, 60f, () => pad.Press(key));
        }
        return canvas.SceneObject.AddComponent<NumberPadView>(v =>
        {
            v._panel = panel.Rect;
            v._display = text;
        });
    }

    /// <summary>Whether a hit graphic belongs to the pad's panel (the dimmed screen around it does not).</summary>
    public bool Owns(UIGraphic graphic) => _panel is not null && graphic.Transform.IsChildOf(_panel.Transform);

    internal void Refresh(NumberPad pad)
    {
        if (SceneObject.ActiveSelf != pad.IsOpen)
        {
            SceneObject.SetActive(pad.IsOpen);
        }
        if (_display is not null && pad.IsOpen && !ReferenceEquals(_display.Text, pad.Text))
        {
            _display.Text = pad.Text;
        }
    }
}
