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
    private const float CoinIconSize = 72f;
    private const float CounterWidth = 320f;
    /// <summary>The level text keeps this much clear of the coin counter, and as much of the left edge's controls.</summary>
    private const float LevelTextGap = 24f;
    private const float LevelTextWidth = Canvas.DesignWidth - 2f * (UiTheme.Margin + CounterWidth + LevelTextGap);
    private const float CoinIconLeft = 14f;
    /// <summary>A landing coin punches the icon up to twice its size about its centre; the digits start beyond that.</summary>
    private const float DigitsLeft = CoinIconLeft + CoinIconSize * 1.5f + 10f;
    private static readonly Vector2 IconCentre = new(CoinIconLeft + CoinIconSize / 2f, 0f);

    public sealed record Parts(SceneObject Root, UIText LevelText, UIButton Settings, UIButton Back, Wallet Wallet, SceneObject Backdrop);

    public static Parts Build(World world, FlowSettings settings)
    {
        var canvas = UIFactory.CreateCanvas(world, "Header Canvas", SortOrder);
        var header = UIFactory.Element(canvas.Transform, "Header", UIAnchor.StretchTop, Vector2.Zero, new Vector2(0f, UiTheme.HeaderHeight));
        UIFactory.Fill(header.Transform, "Band", UiTheme.HeaderBand).RaycastTarget = false;

        var levelText = UIFactory.Label(header.Transform, "Level Text", "LEVEL 1", UiTheme.HeadingSize, UIAnchor.Center,
            Vector2.Zero, new Vector2(LevelTextWidth, 120f), UiTheme.Text, bold: true);
        // Between the controls on the left (two in a bonus level) and the coin counter; a daily puzzle's name and day
        // is longer than a level number and shrinks to fit.
        levelText.MinFontSize = UiTheme.BodySize;

        var left = new Vector2(UiTheme.Margin, 0f);
        var settingsButton = RoundControl(header.Transform, "Settings Button", left);
        ControlIcons.Settings(settingsButton.Transform, 64f, UiTheme.Text);
        var backButton = RoundControl(header.Transform, "Back Button", left);
        ControlIcons.Back(backButton.Transform, 64f, UiTheme.Text);
        backButton.SceneObject.SetActive(false);

        // A card's backdrop goes on over the header, all but the coin counter, which the card's coins fly to.
        var backdrop = UIFactory.Fill(header.Transform, "Header Backdrop", UiTheme.Dim);
        backdrop.SceneObject.SetActive(false);

        var wallet = BuildWallet(header.Transform, settings);
        return new Parts(header.SceneObject, levelText, settingsButton, backButton, wallet, backdrop.SceneObject);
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

    private static void Centred(UIRect rect) => rect.Pivot = new Vector2(0.5f, 0.5f);

    private static UIButton RoundControl(Transform parent, string name, Vector2 offset)
    {
        var button = UIFactory.Button(parent, name, UIAnchor.Left, offset, UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        return button;
    }

    private static Wallet BuildWallet(Transform header, FlowSettings settings)
    {
        var pill = UIFactory.Image(header, "Coin Counter", UIAnchor.Right, new Vector2(-UiTheme.Margin, 0f), new Vector2(CounterWidth, 112f),
            UiTheme.Panel, UIShape.Pill);
        pill.RaycastTarget = false;
        var icon = ControlIcons.Coin(pill.Transform, "Coin Icon", UIAnchor.Left, IconCentre, CoinIconSize);
        Centred(icon.GetComponent<UIRect>()!);
        const float right = 28f;
        var count = UIFactory.Label(pill.Transform, "Count", "0", 56f, UIAnchor.Right, new Vector2(-right, 0f),
            new Vector2(CounterWidth - right - DigitsLeft, 90f), UiTheme.Text, TextAlign.Right, bold: true);
        count.MinFontSize = UiTheme.SmallSize;
        // The landing point sits exactly on the icon, so a coin lands where the counter's own coin is.
        var landing = UIFactory.Element(pill.Transform, "Coin Target", UIAnchor.Left, IconCentre, new Vector2(CoinIconSize, CoinIconSize));
        Centred(landing);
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
