/*
 * Builds the demo's canvas in one pass: two headings, a counter label, and a button carrying its
 * own sound source and DemoCounter. The counter component gets its references while it is being
 * added, so the label, button and source are made before it. The headings are laid out at their
 * final places first, and TweenIn then moves them away and animates them back.
 */
using System.Numerics;
using Linkline.Platform.Audio;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Desktop.Demo;

/// <summary>The demo's screen: a title that tweens in, a click counter and the button that feeds it.</summary>
public static class DemoUi
{
    public const string ButtonName = "Demo Button";
    public const string CounterName = "Click Counter";
    public const string TitleName = "Title";
    /// <summary>The button's centre on the canvas (y up).</summary>
    public static readonly Vector2 ButtonCentre = new(540f, 300f);
    public static readonly Vector2 ButtonSize = new(520f, 150f);

    public static void Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Demo Canvas").Transform;

        var title = UIFactory.Label(canvas, TitleName, "Linkline", 110f, UIAnchor.Top, new Vector2(0f, -80f), new Vector2(960f, 130f),
            DemoPalette.Text, bold: true);
        var subtitle = UIFactory.Label(canvas, "Subtitle", "engine demo: tap a tile or the button", 44f, UIAnchor.Top,
            new Vector2(0f, -215f), new Vector2(960f, 60f), DemoPalette.TextSecondary);

        var counter = UIFactory.Label(canvas, CounterName, DemoCounter.Format(0), 52f, UIAnchor.Bottom,
            new Vector2(0f, 430f), new Vector2(800f, 70f), DemoPalette.TextSecondary);

        // The vertical offset is that of the button's lower edge: 300 - 150 * 0.5 = 225. Only the
        // Y of ButtonCentre is used here.
        var button = UIFactory.Button(canvas, ButtonName, UIAnchor.Bottom, new Vector2(0f, ButtonCentre.Y - ButtonSize.Y * 0.5f), ButtonSize,
            DemoPalette.Accent, label: "Tap me", fontSize: 60f, shape: UIShape.Pill);
        button.Colors = button.Colors with { Pressed = new Platform.Rendering.Color(0.8f, 0.8f, 0.8f) };
        var sound = button.SceneObject.AddComponent<AudioSource>();
        button.SceneObject.AddComponent<DemoCounter>(c =>
        {
            c.Button = button;
            c.Label = counter;
            c.Sound = sound;
            c.Blip = DemoSounds.Blip();
        });

        TweenIn(world, title, delay: 0.15f);
        TweenIn(world, subtitle, delay: 0.35f);
    }

    // Drops in from above with a little overshoot while fading up from nothing.
    private static void TweenIn(World world, UIText text, float delay)
    {
        var rect = text.Rect!;
        // The resting place must be read before the text is moved, as the tween ends there: the
        // title rests at y -80 and starts at 40.
        var rest = rect.AnchoredPosition;
        rect.AnchoredPosition = rest + new Vector2(0f, 120f);
        // Set at once, not by the tween, so the text stays invisible during its delay.
        text.Alpha = 0f;
        // With a delay of 0.15 the title has faded in by 0.6 s and settles at 0.75 s.
        world.Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rest, 0.6f)
            .SetEase(EaseType.OutBack).SetDelay(delay).SetTarget(text);
        world.Tweens.To(() => text.Alpha, a => text.Alpha = a, 1f, 0.45f)
            .SetEase(EaseType.OutQuad).SetDelay(delay).SetTarget(text);
    }
}
