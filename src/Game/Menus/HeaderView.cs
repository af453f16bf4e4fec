using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Game.Content;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The header band: the level text in the middle, the coin counter (the wallet) on the right, and the settings
/// control, or in a bonus level the back control, on the left. It draws above every screen, so coins fly over them.
/// </summary>
public static class HeaderView
{
    public const int SortOrder = 40;
    private const float CoinIconSize = 84f;

    public sealed record Parts(SceneObject Root, UIText LevelText, UIButton Settings, UIButton Back, Wallet Wallet);

    public static Parts Build(World world, FlowSettings settings)
    {
        var canvas = UIFactory.CreateCanvas(world, "Header Canvas", SortOrder);
        var header = UIFactory.Element(canvas.Transform, "Header", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, UiTheme.HeaderHeight));
        UIFactory.Fill(header.Transform, "Band", UiTheme.HeaderBand).RaycastTarget = false;

        var levelText = UIFactory.Label(header.Transform, "Level Text", "LEVEL 1", UiTheme.HeadingSize, UIAnchor.Center,
            Vector2.Zero, new Vector2(460f, 120f), UiTheme.Text, bold: true);

        var left = new Vector2(UiTheme.Margin, 0f);
        var settingsButton = RoundControl(header.Transform, "Settings Button", left);
        ControlIcons.Settings(settingsButton.Transform, 64f, UiTheme.Text);
        var backButton = RoundControl(header.Transform, "Back Button", left);
        ControlIcons.Back(backButton.Transform, 64f, UiTheme.Text);
        backButton.SceneObject.SetActive(false);

        var wallet = BuildWallet(header.Transform, settings);
        return new Parts(header.SceneObject, levelText, settingsButton, backButton, wallet);
    }

    /// <summary>A flying coin: the same picture as the counter's icon.</summary>
    public static Template CoinTemplate { get; } = new("Coin", world =>
    {
        var obj = world.CreateObject("Coin");
        obj.AddComponent<UIRect>(r => r.SizeDelta = new Vector2(CoinIconSize, CoinIconSize));
        obj.AddComponent<UIImage>(i =>
        {
            i.Color = UiTheme.Coin;
            i.Sprite = Sprite.Named("coin");
            i.RaycastTarget = false;
        });
        return obj;
    });

    private static UIButton RoundControl(Transform parent, string name, Vector2 offset)
    {
        var button = UIFactory.Button(parent, name, UIAnchor.Left, offset, UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        return button;
    }

    private static Wallet BuildWallet(Transform header, FlowSettings settings)
    {
        var pill = UIFactory.Image(header, "Coin Counter", UIAnchor.Right, new Vector2(-UiTheme.Margin, 0f), new Vector2(300f, 112f),
            UiTheme.Panel, UIShape.Pill);
        pill.RaycastTarget = false;
        var iconPosition = new Vector2(14f, 0f);
        var icon = ControlIcons.Coin(pill.Transform, "Coin Icon", UIAnchor.Left, iconPosition, CoinIconSize);
        var count = UIFactory.Label(pill.Transform, "Count", "0", 56f, UIAnchor.Right, new Vector2(-30f, 0f), new Vector2(180f, 90f),
            UiTheme.Text, TextAlign.Right, bold: true);
        count.MinFontSize = UiTheme.SmallSize;
        // The landing point sits exactly on the icon, so a coin lands where the counter's own coin is.
        var landing = UIFactory.Element(pill.Transform, "Coin Target", UIAnchor.Left, iconPosition, new Vector2(CoinIconSize, CoinIconSize));
        return pill.SceneObject.AddComponent<Wallet>(w =>
        {
            w.Text = count;
            w.CoinImage = icon.SceneObject;
            w.CoinTemplate = CoinTemplate;
            w.TargetPosition = landing.Transform;
            w.StartingCoin = settings.StartingCoin;
            w.MoneyAddAmount = settings.MoneyAddAmount;
        });
    }
}
