using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The result screen of a won level: the title, three stars, the level-end coin counter with its "+", the
/// leaderboard panel's place and the large next-level control.
/// </summary>
public static class ResultScreenView
{
    public const int SortOrder = 20;
    public const int StarCount = 3;

    public sealed record Parts(
        SceneObject GameEndUI,
        SceneObject SuccessUI,
        SceneObject FailUI,
        SceneObject Leaderboard,
        List<Transform> Stars,
        ResultCoins CoinCounter,
        UIButton NextButton);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Result Canvas", SortOrder);
        var gameEnd = UIFactory.Panel(canvas.Transform, "Game End");
        // The dim catches presses, so nothing under the result screen reacts while it is up.
        UIFactory.Fill(gameEnd.Transform, "Dim", UiTheme.Dim);

        var success = UIFactory.Panel(gameEnd.Transform, "Success");
        var card = UIFactory.Image(success.Transform, "Card", UIAnchor.Top, new Vector2(0f, -240f), new Vector2(920f, 640f), UiTheme.Panel,
            UIShape.Rounded);
        card.CornerRadius = 56f;
        card.RaycastTarget = false;
        UIFactory.Label(success.Transform, "Title", "LEVEL COMPLETE", UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -320f),
            new Vector2(960f, 120f), UiTheme.Text, bold: true);
        var stars = BuildStars(success.Transform);
        var counter = BuildCoinReward(success.Transform);

        var fail = UIFactory.Panel(gameEnd.Transform, "Fail");
        fail.SceneObject.SetActive(false);

        var next = UIFactory.Button(gameEnd.Transform, "Next Button", UIAnchor.Bottom, new Vector2(0f, 260f), UiTheme.WideButton,
            UiTheme.Success, "NEXT LEVEL", 60f, shape: UIShape.Pill);
        next.SceneObject.AddComponent<NextControlMark>();
        next.Transform.LocalScale = Vector3.Zero;

        var leaderboard = BuildLeaderboardPanel(canvas.Transform);
        gameEnd.SceneObject.SetActive(false);
        return new Parts(gameEnd.SceneObject, success.SceneObject, fail.SceneObject, leaderboard, stars, counter, next);
    }

    private static List<Transform> BuildStars(Transform parent)
    {
        var stars = new List<Transform>();
        var row = UIFactory.Element(parent, "Stars", UIAnchor.Top, new Vector2(0f, -470f), new Vector2(620f, 200f));
        for (var i = 0; i < StarCount; i++)
        {
            var middle = i == 1;
            var size = middle ? 190f : 150f;
            var position = new Vector2((i - 1) * 210f, middle ? 20f : -10f);
            var slot = ControlIcons.Icon(row.Transform, "Slot " + i, UIAnchor.Center, position, new Vector2(size, size), UiTheme.StarOff,
                Sprite.Named("star"));
            var star = ControlIcons.Icon(slot.Transform, "Star", UIAnchor.Center, Vector2.Zero, new Vector2(size, size), UiTheme.Coin,
                Sprite.Named("star"));
            star.Transform.LocalScale = Vector3.Zero;
            stars.Add(star.Transform);
        }
        return stars;
    }

    private static ResultCoins BuildCoinReward(Transform parent)
    {
        var pill = UIFactory.Image(parent, "Coin Reward", UIAnchor.Top, new Vector2(0f, -705f), new Vector2(360f, 120f), UiTheme.PanelRaised,
            UIShape.Pill);
        pill.RaycastTarget = false;
        ControlIcons.Coin(pill.Transform, "Coin", UIAnchor.Left, new Vector2(22f, 0f), 84f);
        UIFactory.Label(pill.Transform, "Plus", "+", 64f, UIAnchor.Left, new Vector2(128f, 0f), new Vector2(50f, 100f), UiTheme.Coin,
            bold: true);
        var amount = UIFactory.Label(pill.Transform, "Amount", "0", 64f, UIAnchor.Left, new Vector2(176f, 0f), new Vector2(160f, 100f),
            UiTheme.Coin, TextAlign.Left, bold: true);
        return pill.SceneObject.AddComponent<ResultCoins>(c => c.Text = amount);
    }

    /// <summary>
    /// The leaderboard panel's place under the reward. It opens with a won level, and the result screen with it;
    /// the board of rivals itself fills its second child.
    /// </summary>
    private static SceneObject BuildLeaderboardPanel(Transform canvas)
    {
        var panel = UIFactory.Element(canvas, "Leaderboard", UIAnchor.Center, new Vector2(0f, -120f), new Vector2(1000f, 700f));
        UIFactory.Element(panel.Transform, "Header", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 100f));
        UIFactory.Element(panel.Transform, "Board", UIAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
