using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The card a lost daily try shows before the calendar: why it ended ("TIME'S UP" or "GIVEN UP"), that the day is
/// marked lost, what a retry costs, and the way back to the calendar.
/// </summary>
public static class LossCardView
{
    /// <summary>Over the header, whose counter has nothing to receive; under the bonus clock's canvas.</summary>
    public const int SortOrder = 42;

    public sealed record Parts(LossCard Card, SceneObject Root, UIText Title, UIText Retry, UIButton Back);

    public static Parts Build(World world)
    {
        var (canvas, root, card) = CardView.Build(world, "Loss Canvas", SortOrder, "Loss Card", new Vector2(0f, 60f), new Vector2(880f, 860f),
            UiTheme.Panel);
        var badge = CardView.Badge(card, new Vector2(0f, -80f), 180f, UiTheme.Warning);
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = ControlIcons.Icon(badge.Transform, "Cross", UIAnchor.Center, Vector2.Zero, new Vector2(110f, 22f), UiTheme.Text, Sprite.Capsule);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
        var title = UIFactory.Label(card.Transform, "Title", LossCard.TimeUpTitle, UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -300f),
            new Vector2(800f, 120f), UiTheme.Text, bold: true);
        UIFactory.Label(card.Transform, "Marked", LossCard.MarkedLine, UiTheme.BodySize, UIAnchor.Top, new Vector2(0f, -430f),
            new Vector2(800f, 60f), UiTheme.TextSecondary);
        var retry = UIFactory.Label(card.Transform, "Retry Price", LossCard.RetryLine(DailyPuzzle.RetryPrice), UiTheme.BodySize,
            UIAnchor.Top, new Vector2(0f, -494f), new Vector2(800f, 60f), UiTheme.Coin);
        var back = UIFactory.Button(card.Transform, "Loss Back Button", UIAnchor.Bottom, new Vector2(0f, 70f), UiTheme.WideButton,
            UiTheme.Success, "CALENDAR", 60f, shape: UIShape.Pill);
        root.SceneObject.SetActive(false);
        var loss = canvas.SceneObject.AddComponent<LossCard>(l =>
        {
            l.Root = root.SceneObject;
            l.Card = card.Transform;
            l.Title = title;
        });
        back.OnClick.AddListener(loss.Leave);
        return new Parts(loss, root.SceneObject, title, retry, back);
    }
}
