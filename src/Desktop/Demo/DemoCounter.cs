using System.Numerics;
using Linkline.Platform.Audio;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Desktop.Demo;

/// <summary>Counts the demo button's clicks into its label, with a log line per click.</summary>
public sealed class DemoCounter : Behaviour
{
    public UIButton? Button { get; set; }
    public UIText? Label { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? Blip { get; set; }

    private bool _wasDown;

    public int Clicks { get; private set; }

    public static string Format(int clicks) => clicks == 1 ? "1 click" : $"{clicks} clicks";

    protected override void Awake() => Button?.OnClick.AddListener(Count);

    // Says when a press lands, so a test driving the window can release only once the press was seen.
    protected override void Update()
    {
        var down = Button is { IsPointerDown: true };
        if (down && !_wasDown)
        {
            Log.Info("Demo button pressed");
        }
        _wasDown = down;
    }

    private void Count()
    {
        Clicks++;
        if (Label is not null)
        {
            Label.Text = Format(Clicks);
        }
        Log.Info($"Demo button clicked {Clicks}");
        Sound?.PlayOneShot(Blip);
        if (Button is not null)
        {
            World.Tweens.Complete(Button.Transform);
            Button.Transform.TweenPunchScale(new Vector3(0.08f, 0.08f, 0f), 0.3f, vibrato: 6);
        }
    }
}
