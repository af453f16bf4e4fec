using System.Globalization;
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>Shows a lost daily try until the player goes back to the calendar, where it used to jump by itself.</summary>
public sealed class LossCard : Behaviour
{
    public const string TimeUpTitle = "TIME'S UP";
    public const string GivenUpTitle = "GIVEN UP";
    public const string MarkedLine = "Today's puzzle is marked lost.";

    public SceneObject? Root { get; set; }
    public Transform? Card { get; set; }
    public UIText? Title { get; set; }
    /// <summary>Where the way back leads: the home menu with the calendar open.</summary>
    public event Action? Left;

    public bool IsShown => Root is { ActiveSelf: true };

    public static string RetryLine(int price) =>
        "Try again today for " + price.ToString(CultureInfo.InvariantCulture) + " coins";

    public void Show(bool timeUp)
    {
        if (Root is null)
        {
            return;
        }
        if (Title is not null)
        {
            Title.Text = timeUp ? TimeUpTitle : GivenUpTitle;
        }
        Root.SetActive(true);
        if (Card is not null)
        {
            World.Tweens.Kill(Card);
            Card.LocalScale = Vector3.Zero;
            Card.TweenScale(1f, 0.4f).SetEase(EaseType.OutBack);
        }
        Log.Info("Loss Card " + (timeUp ? TimeUpTitle : GivenUpTitle));
    }

    public void Leave()
    {
        if (!IsShown)
        {
            return;
        }
        Root!.SetActive(false);
        Log.Info("Loss Card Left");
        Left?.Invoke();
    }
}
