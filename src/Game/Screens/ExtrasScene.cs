using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Labels;
using Linkline.Game.Coins;
using Linkline.Game.Hints;
using Linkline.Game.Home;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Game.Rating;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// What the game adds beside its classic rules: the move count and fill on the level bar, the star rating and
/// "Perfect!" on the result screen, the hint control, the colour-label switch, and the desktop's keyboard and
/// window title. Built after the screens it hangs on.
/// </summary>
public static class ExtrasScene
{
    public const float ChipWidth = 250f;
    private static readonly Vector2 HintSize = new(300f, 120f);
    /// <summary>
    /// The top edge of the row of the board's helps, the undo control on the left and the hint control on the right,
    /// below the screen's top: clear of the level bar and above every board size.
    /// </summary>
    public const float HintTop = 290f;

    public sealed record Parts(HintController Hints, LevelBarStats Stats, KeyboardShortcuts Keys, ColorLabelSwitch Labels, UIText Perfect, LevelRating Rating);

    public static Parts Build(World world, BoardBuilder board, ScreenFlow flow, GameScreenView.Parts game, ResultScreenView.Parts result, HeaderView.Parts header,
        SceneObject menuRoot)
    {
        var extras = world.CreateObject("Extras");
        var levels = flow.Levels;
        var counter = extras.AddComponent<MoveCounter>(m =>
        {
            m.Board = board;
            m.Levels = levels;
        });
        counter.Undo = extras.AddComponent<BoardUndo>(u =>
        {
            u.Board = board;
            u.Pointer = board.Pointer;
            u.Levels = flow.Levels;
            u.Flow = flow;
            u.UndoButton = BuildUndo(game.Root.Transform);
        });
        var rating = extras.AddComponent<LevelRating>(r =>
        {
            r.Board = board;
            r.Counter = counter;
            r.Levels = levels;
            r.Flow = flow;
        });
        extras.AddComponent<WindowTitle>(t => t.Levels = levels);
        var labels = extras.AddComponent<ColorLabelSwitch>();
        var keys = extras.AddComponent<KeyboardShortcuts>(k =>
        {
            k.NextButton = result.NextButton;
            k.ResultHomeButton = result.HomeButton;
            k.BackButton = header.Back;
            k.MenuRoot = menuRoot;
            k.GameEndUI = result.GameEndUI;
            k.Board = board;
            k.Levels = levels;
            k.Flow = flow;
            k.Skip = game.Skip;
        });

        var stats = BuildStats(game.LevelBar, board, counter);
        var hints = BuildHint(game.Root.Transform, board, flow, header.Wallet);
        keys.SettingsButton = header.Settings;
        keys.HintButton = hints.HintButton;
        var perfect = BuildPerfect(result.SuccessUI.Transform, rating);
        result.Code.Board = board;
        return new Parts(hints, stats, keys, labels, perfect, rating);
    }

    /// <summary>
    /// The undo control: a turning-back arrow and its word on the left of the row above the board, the hint's pair on the
    /// right; it dims while there is nothing to take back.
    /// </summary>
    private static UIButton BuildUndo(Transform screen)
    {
        var button = HelpPill(screen, "Board Undo Button", right: false);
        var icon = UIFactory.Element(button.Transform, "Icon", UIAnchor.Center, new Vector2(-90f, 0f), new Vector2(76f, 76f));
        ControlIcons.TurnArrow(icon.Transform, 76f, UiTheme.Text, clockwise: false);
        UIFactory.Label(button.Transform, "Label", "UNDO", 44f, UIAnchor.Right, new Vector2(-30f, 0f), new Vector2(160f, 90f), UiTheme.Text,
            TextAlign.Right, bold: true).RaycastTarget = false;
        return button;
    }

    /// <summary>A pill of the row above the board at one side of the screen; it grows in and shrinks away about its own centre.</summary>
    private static UIButton HelpPill(Transform screen, string name, bool right)
    {
        var side = right ? -1f : 1f;
        var button = UIFactory.Button(screen, name, right ? UIAnchor.TopRight : UIAnchor.TopLeft, new Vector2(side * UiTheme.Margin, -HintTop),
            HintSize, UiTheme.PanelRaised, shape: UIShape.Pill);
        var rect = button.GetComponent<UIRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(side * (UiTheme.Margin + HintSize.X * 0.5f), -HintTop - HintSize.Y * 0.5f);
        button.Transform.LocalScale = Vector3.Zero;
        return button;
    }

    // Two chips on the level bar's row, at the screen's sides: they shrink away and come back with the bar.
    private static LevelBarStats BuildStats(UIText levelBar, BoardBuilder board, MoveCounter counter)
    {
        var bar = levelBar.Transform;
        var half = 1080f * 0.5f - UiTheme.Margin - ChipWidth * 0.5f;
        var moves = Chip(bar, "Moves", new Vector2(-half, 0f), TextAlign.Left);
        var fill = Chip(bar, "Fill", new Vector2(half, 0f), TextAlign.Right);
        return levelBar.SceneObject.AddComponent<LevelBarStats>(s =>
        {
            s.MovesText = moves;
            s.FillLabel = fill;
            s.Board = board;
            s.Counter = counter;
        });
    }

    private static UIText Chip(Transform bar, string name, Vector2 position, TextAlign align)
    {
        var text = UIFactory.Label(bar, name, "", UiTheme.CaptionSize, UIAnchor.Center, position, new Vector2(ChipWidth, 64f), UiTheme.TextSecondary, align,
            bold: true);
        text.RaycastTarget = false;
        return text;
    }

    private static HintController BuildHint(Transform screen, BoardBuilder board, ScreenFlow flow, Wallet wallet)
    {
        var button = HelpPill(screen, "Hint Button", right: true);
        // The bulb on the left, its glow clear of the count on the right ("2 FREE", or a coin and the price).
        Bulb(button.Transform, new Vector2(-90f, 2f), 76f);
        var coin = ControlIcons.Coin(button.Transform, "Coin", UIAnchor.Center, new Vector2(-8f, 0f), 52f);
        var price = UIFactory.Label(button.Transform, "Price", "", 44f, UIAnchor.Right, new Vector2(-30f, 0f), new Vector2(160f, 90f), UiTheme.Text,
            TextAlign.Right, bold: true);
        price.RaycastTarget = false;

        // Where the skip's notice stands: under the board, so it hides no tile while it shows.
        var noticeSize = new Vector2(760f, 96f);
        var notice = UIFactory.Image(screen, "Hint Warning", UIAnchor.Bottom, new Vector2(0f, GameScreenView.NoticeRise - noticeSize.Y * 0.5f), noticeSize,
            UiTheme.Warning, UIShape.Pill);
        notice.RaycastTarget = false;
        var noticeText = UIFactory.FillLabel(notice.Transform, "Text", HintController.ShortText, UiTheme.CaptionSize, UiTheme.BackgroundTop, bold: true);
        noticeText.RaycastTarget = false;

        return button.SceneObject.AddComponent<HintController>(h =>
        {
            h.Board = board;
            h.Levels = flow.Levels;
            h.Flow = flow;
            h.Wallet = wallet;
            h.HintButton = button;
            h.PriceText = price;
            h.CoinIcon = coin.SceneObject;
            h.Notice = notice.Transform;
            h.NoticeText = noticeText;
            h.FreeColor = UiTheme.SuccessLight;
            h.PriceColor = UiTheme.Coin;
            h.ShortColor = UiTheme.TextSecondary;
        });
    }

    /// <summary>A light bulb: the glass, its glow, and the screw base under it.</summary>
    private static void Bulb(Transform parent, Vector2 centre, float size)
    {
        var glow = ControlIcons.Icon(parent, "Bulb Glow", UIAnchor.Center, centre + new Vector2(0f, size * 0.12f), new Vector2(size * 1.1f),
            UiTheme.Coin.WithAlpha(0.25f), Sprite.SoftCircle);
        glow.RaycastTarget = false;
        ControlIcons.Icon(parent, "Bulb Glass", UIAnchor.Center, centre + new Vector2(0f, size * 0.12f), new Vector2(size * 0.62f), UiTheme.Coin, Sprite.Circle);
        ControlIcons.Icon(parent, "Bulb Neck", UIAnchor.Center, centre + new Vector2(0f, -size * 0.17f), new Vector2(size * 0.3f, size * 0.18f), UiTheme.Coin,
            Sprite.Square);
        ControlIcons.Icon(parent, "Bulb Base", UIAnchor.Center, centre + new Vector2(0f, -size * 0.3f), new Vector2(size * 0.32f, size * 0.16f),
            UiTheme.TextSecondary, Sprite.RoundedSquare(0.3f));
    }

    // Under the stars, where the rating is read; it pops in after the third star.
    private static UIText BuildPerfect(Transform success, LevelRating rating)
    {
        var banner = UIFactory.Image(success, "Perfect", UIAnchor.Top, Vector2.Zero, new Vector2(300f, 72f), UiTheme.Success, UIShape.Pill);
        banner.RaycastTarget = false;
        // A ribbon over the foot of the stars, popping in about its own centre.
        var rect = banner.GetComponent<UIRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, -ResultScreenView.PerfectCentre);
        var text = UIFactory.FillLabel(banner.Transform, "Text", StarRating.PerfectText, UiTheme.BodySize, UiTheme.Text, bold: true);
        text.RaycastTarget = false;
        banner.Transform.LocalScale = Vector3.Zero;
        success.SceneObject.AddComponent<PerfectBanner>(p =>
        {
            p.Banner = banner.Transform;
            p.Rating = rating;
        });
        return text;
    }

    /// <summary>The colour-label switch as a third row of the settings card, with the same on and off looks as the others.</summary>
    public static void AddLabelSwitch(SettingsPanel settings, ColorLabelSwitch labels)
    {
        if (settings.Card is not { } card)
        {
            return;
        }
        var row = SettingsPanelBuilder.Row(card, ColorLabelSwitch.Label, SettingsPanelBuilder.LabelsRow, LabelIcon, out var on, out var off);
        void Show(bool value)
        {
            on.SetActive(value);
            off.SetActive(!value);
        }
        Show(labels.On);
        labels.Changed += Show;
        row.OnClick.AddListener(labels.Switch);
    }

    // A node with its letter: what the switch puts on the board.
    private static void LabelIcon(Transform parent, bool on)
    {
        var disc = ControlIcons.Icon(parent, "Node", UIAnchor.Center, Vector2.Zero, new Vector2(86f), on ? Color.FromHex("#3b82f6") : UiTheme.StarOff,
            Sprite.Circle);
        var letter = UIFactory.FillLabel(disc.Transform, "Letter", "A", 52f, on ? UiTheme.Text : UiTheme.TextSecondary, bold: true);
        letter.RaycastTarget = false;
    }

    /// <summary>Under a road icon, over the foot of its disc: three small stars for its level's best rating.</summary>
    /// <summary>
    /// The stars stand beside the icon on its left, level with its lower half: the road only leaves an icon upward and
    /// downward, the check mark sits on its lower right and the size badge on its right.
    /// </summary>
    public static void AddRoadStars(RoadIcon icon, Transform face, float iconSize)
    {
        var size = new Vector2(148f, 56f);
        var pill = UIFactory.Image(face, "Best Stars", UIAnchor.Center, new Vector2(-(iconSize * 0.5f + 16f + size.X * 0.5f), -iconSize * 0.22f), size,
            UiTheme.BackgroundBottom, UIShape.Pill);
        pill.RaycastTarget = false;
        var stars = new List<UIImage>();
        for (var i = 0; i < StarRating.Most; i++)
        {
            stars.Add(ControlIcons.Icon(pill.Transform, "Star " + i, UIAnchor.Center, new Vector2((i - 1) * 44f, 0f), new Vector2(42f), UiTheme.Coin,
                Sprite.Named("star")));
        }
        pill.SceneObject.SetActive(false);
        icon.SceneObject.AddComponent<RoadStars>(r =>
        {
            r.Icon = icon;
            r.Holder = pill.SceneObject;
            r.Stars = stars;
            r.EarnedColor = UiTheme.Coin;
            r.MissingColor = UiTheme.StarOff;
        });
    }
}
