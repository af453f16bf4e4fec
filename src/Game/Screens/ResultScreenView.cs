using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The result screen of a won level: the title, three stars with a quiet line saying what they mean, the level-end
/// coin counter ("+N" and its coin), the leaderboard panel's place and the large next-level control. The card's parts
/// stand one under another from the top, in distances from the canvas's top edge.
/// </summary>
public static class ResultScreenView
{
    public const int SortOrder = 20;
    public const int StarCount = 3;
    public const float CardTop = 240f;
    public const float CardHeight = 710f;
    public const float TitleTop = 280f;
    public const float StarsTop = 410f;
    /// <summary>"Perfect!" stands on the stars' feet, over the gap above the caption.</summary>
    public const float PerfectCentre = 612f;
    public const float CaptionTop = 660f;
    public const float RewardTop = 722f;
    /// <summary>
    /// The code's row ends above the leaderboard card's top edge, and its COPY control left of the climb badge that
    /// straddles that edge on the right.
    /// </summary>
    public const float CodeTop = 844f;
    private const float CodeRowHeight = 52f;
    private const float RewardWidth = 360f;
    private const float RewardCoinSize = 84f;

    public sealed record Parts(
        SceneObject GameEndUI,
        SceneObject SuccessUI,
        SceneObject FailUI,
        SceneObject Leaderboard,
        List<Transform> Stars,
        ResultCoins CoinCounter,
        UIButton NextButton,
        UIText StarCaption,
        UIText Title,
        UIText Moves,
        UIButton HomeButton,
        ResultCode Code);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Result Canvas", SortOrder);
        var gameEnd = UIFactory.Panel(canvas.Transform, "Game End");
        // The dim catches presses, so nothing under the result screen reacts while it is up.
        UIFactory.Fill(gameEnd.Transform, "Dim", UiTheme.Dim);

        var success = UIFactory.Panel(gameEnd.Transform, "Success");
        var card = CardView.Card(success.Transform, UIAnchor.Top, new Vector2(0f, -CardTop), new Vector2(920f, CardHeight), UiTheme.Panel);
        card.RaycastTarget = false;
        var title = UIFactory.Label(success.Transform, "Title", CodeResult.LevelTitle, UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -TitleTop),
            new Vector2(960f, 110f), UiTheme.Text, bold: true);
        var stars = BuildStars(success.Transform);
        var caption = UIFactory.Label(success.Transform, "Star Caption", StarCaption.For(StarCount), UiTheme.SmallSize, UIAnchor.Top,
            new Vector2(0f, -CaptionTop), new Vector2(860f, 50f), UiTheme.TextSecondary);
        caption.RaycastTarget = false;
        var counter = BuildCoinReward(success.Transform);
        // A board from a code earns nothing: its card shows the moves where a level's shows the reward.
        var moves = UIFactory.Label(success.Transform, "Result Moves", "", UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -RewardTop),
            new Vector2(RewardWidth * 2f, 120f), UiTheme.Text, bold: true);
        moves.RaycastTarget = false;
        moves.SceneObject.SetActive(false);
        var code = BuildCode(success.Transform);

        var fail = UIFactory.Panel(gameEnd.Transform, "Fail");
        fail.SceneObject.SetActive(false);

        var next = UIFactory.Button(gameEnd.Transform, "Next Button", UIAnchor.Bottom, new Vector2(0f, 260f), UiTheme.WideButton,
            UiTheme.Success, "NEXT LEVEL", 60f, shape: UIShape.Pill);
        next.SceneObject.AddComponent<NextControlMark>();
        next.Transform.LocalScale = Vector3.Zero;
        var home = UIFactory.Button(gameEnd.Transform, "Result Home Button", UIAnchor.Bottom, new Vector2(0f, 260f), UiTheme.WideButton,
            UiTheme.Success, CodeResult.HomeLabel, 60f, shape: UIShape.Pill);
        home.SceneObject.SetActive(false);

        var leaderboard = BuildLeaderboardPanel(canvas.Transform);
        gameEnd.SceneObject.SetActive(false);
        return new Parts(gameEnd.SceneObject, success.SceneObject, fail.SceneObject, leaderboard, stars, counter, next, caption, title, moves,
            home, code);
    }

    private static List<Transform> BuildStars(Transform parent)
    {
        var stars = new List<Transform>();
        var row = UIFactory.Element(parent, "Stars", UIAnchor.Top, new Vector2(0f, -StarsTop), new Vector2(620f, 200f));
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

    /// <summary>The board's code under the reward, with a control that copies it (as Ctrl+C does).</summary>
    private static ResultCode BuildCode(Transform parent)
    {
        var text = UIFactory.Label(parent, "Code", "", 30f, UIAnchor.Top, new Vector2(-190f, -CodeTop), new Vector2(480f, CodeRowHeight),
            UiTheme.TextSecondary, TextAlign.Left);
        text.Overflow = TextOverflow.Shrink;
        text.MinFontSize = 22f;
        text.RaycastTarget = false;
        var copy = UIFactory.Button(parent, "Copy Code Button", UIAnchor.Top, new Vector2(155f, -CodeTop), new Vector2(180f, CodeRowHeight),
            UiTheme.PanelRaised, ResultCode.CopyLabel, 32f, shape: UIShape.Pill);
        return parent.SceneObject.AddComponent<ResultCode>(c =>
        {
            c.CodeText = text;
            c.CopyButton = copy;
        });
    }

    private static ResultCoins BuildCoinReward(Transform parent)
    {
        var pill = UIFactory.Image(parent, "Coin Reward", UIAnchor.Top, new Vector2(0f, -RewardTop), new Vector2(RewardWidth, 120f),
            UiTheme.PanelRaised, UIShape.Pill);
        pill.RaycastTarget = false;
        // "+N" on the left and its coin on the right, where the won coins fly from: up towards the header's counter,
        // away from the number.
        UIFactory.Label(pill.Transform, "Plus", "+", 64f, UIAnchor.Left, new Vector2(44f, 0f), new Vector2(50f, 100f), UiTheme.Coin,
            bold: true);
        var amount = UIFactory.Label(pill.Transform, "Amount", "0", 64f, UIAnchor.Left, new Vector2(92f, 0f), new Vector2(130f, 100f),
            UiTheme.Coin, TextAlign.Left, bold: true);
        var coin = ControlIcons.Coin(pill.Transform, "Coin", UIAnchor.Right, new Vector2(-22f, 0f), RewardCoinSize);
        return pill.SceneObject.AddComponent<ResultCoins>(c =>
        {
            c.Text = amount;
            c.FlyFrom = coin.Transform;
        });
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
