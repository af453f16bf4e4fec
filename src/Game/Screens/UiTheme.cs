using System.Numerics;
using Linkline.Game.Board.Building;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Screens;

/// <summary>The look of the screens around the board: palette, sizes and type sizes, in design-canvas units.</summary>
public static class UiTheme
{
    // The screens stand on the same calm base as the board.
    public static readonly Color BackgroundTop = BoardTheme.BackgroundTop;
    public static readonly Color BackgroundBottom = BoardTheme.BackgroundBottom;
    public static readonly Color Panel = Color.FromHex("#262c3d");
    public static readonly Color PanelRaised = Color.FromHex("#2f3649");
    /// <summary>The header's and the footer's bars; the header's lets a little of the screen through.</summary>
    public static readonly Color Band = Color.FromHex("#181c28");
    public static readonly Color HeaderBand = Band.WithAlpha(0.92f);
    /// <summary>The backdrop of a card over a screen: dark enough that nothing behind it competes with the card.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.09f, 0.8f);
    public static readonly Color Text = Color.FromHex("#f4f1ea");
    public static readonly Color TextSecondary = Text.WithAlpha(0.6f);
    public static readonly Color Coin = Color.FromHex("#f5b82e");
    public static readonly Color CoinRim = Color.FromHex("#ffd874");
    public static readonly Color Success = Color.FromHex("#2fbf71");
    public static readonly Color SuccessLight = Color.FromHex("#5ee39a");
    public static readonly Color Warning = Color.FromHex("#f59e0b");
    public static readonly Color Control = Color.FromHex("#333b52");
    public static readonly Color StarOff = Color.FromHex("#3a4259");

    public const float HeaderHeight = 200f;
    public const float FooterHeight = 220f;
    public const float Margin = 40f;
    public const float MinTouch = 120f;

    public const float TitleSize = 88f;
    public const float HeadingSize = 64f;
    public const float BodySize = 44f;
    public const float CaptionSize = 40f;
    public const float SmallSize = 36f;

    public static readonly Vector2 IconButton = new(120f, 120f);
    public static readonly Vector2 WideButton = new(600f, 160f);
}
