using System.Globalization;
using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The calendar page behind the footer's calendar tab: the four days of a cycle with their won and lost marks
/// and the connectors between played days, today's date, the countdown to midnight, the free and the paid play
/// controls with the warning controls laid over them, and the two warning panels that pop in.
/// </summary>
public static class CalendarPageView
{
    public const string DateFormat = "dddd, MMMM d";
    public const string TimeFormat = "H'h' mm'm'";
    public const string DayFormat = "dd/MM/yyyy";

    private const float CellSpacing = 232f;
    private const float MarkSize = 150f;
    private const float ConnectorLength = CellSpacing - MarkSize + 16f;
    private const float PlayRow = -1210f;
    private static readonly Vector2 PlaySize = new(660f, 170f);
    private static readonly Vector2 WarningPanelSize = new(600f, 120f);
    private static readonly Color Lost = Color.FromHex("#e5484d");

    public sealed record Parts(
        SceneObject Root,
        DailyPuzzle Controller,
        IReadOnlyList<CalendarDay> Days,
        UIButton PlayFree,
        UIButton PlayPaid,
        UIButton DailyWarningButton,
        UIButton CoinWarningButton);

    /// <summary>
    /// Builds the page into <paramref name="page"/>, which fills the menu's canvas. The controller lives on an
    /// object of its own that is never hidden, so it is found, keeps its countdown and records results while the
    /// menu is closed for the bonus level.
    /// </summary>
    public static Parts Build(World world, Transform page, Wallet? wallet)
    {
        var root = UIFactory.Panel(page, "Calendar Page");
        UIFactory.Label(root.Transform, "Title", "DAILY PUZZLE", UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -250f),
            new Vector2(960f, 120f), UiTheme.Text, bold: true);
        var date = UIFactory.Label(root.Transform, "Date", "", UiTheme.BodySize, UIAnchor.Top, new Vector2(0f, -370f),
            new Vector2(900f, 70f), UiTheme.TextSecondary);

        var days = BuildDays(root.Transform);
        var time = BuildCountdown(root.Transform);

        var free = UIFactory.Button(root.Transform, "Play Free", UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.Success,
            shape: UIShape.Pill);
        UIFactory.Label(free.Transform, "Label", "PLAY", 64f, UIAnchor.Center, new Vector2(30f, 0f), new Vector2(300f, 110f),
            UiTheme.Text, bold: true);
        ControlIcons.Play(Marker(free.Transform, new Vector2(-110f, 0f)), 70f, UiTheme.Text);

        var paid = UIFactory.Button(root.Transform, "Play Paid", UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.Coin,
            shape: UIShape.Pill);
        PriceContent(paid.Transform, UiTheme.BackgroundTop, UiTheme.BackgroundTop, withCoinRim: true);
        paid.SceneObject.SetActive(false);

        var dailyButton = WarningButton(root.Transform, "Daily Warning Button", "DONE FOR TODAY");
        ControlIcons.Check(Marker(dailyButton.Transform, new Vector2(-250f, 0f)), 64f, UiTheme.SuccessLight);
        // The paid control as it would be, dimmed and locked.
        var coinButton = WarningButton(root.Transform, "Coin Warning Button", null);
        PriceContent(coinButton.Transform, UiTheme.TextSecondary, UiTheme.Coin.WithAlpha(0.6f), withCoinRim: false);
        coinButton.Transform.Find("Coin")!.SceneObject.GetComponent<UIImage>()!.Alpha = 0.6f;
        ControlIcons.Icon(coinButton.Transform, "Lock", UIAnchor.Left, new Vector2(44f, 4f), new Vector2(64f, 64f), UiTheme.TextSecondary,
            Sprite.Named("lock"));

        var dailyPanel = WarningPanel(root.Transform, "Daily Warning", "Today's puzzle is done.\nCome back tomorrow!");
        var coinPanel = WarningPanel(root.Transform, "Coin Warning",
            "Not enough coins.\nA retry costs " + DailyPuzzle.RetryPrice.ToString(CultureInfo.InvariantCulture) + " coins.");

        var holder = world.CreateObject("Daily Puzzle");
        var controller = holder.AddComponent<DailyPuzzle>(c =>
        {
            c.DateText = date;
            c.Wallet = wallet;
            c.TimeText = time;
            c.PlayNext = free;
            c.PlayNextMoney = paid;
            c.DayFormat = DayFormat;
            c.DateFormat = DateFormat;
            c.TimeFormat = TimeFormat;
            c.Days = days.ToList();
            c.DailyWarning = dailyPanel;
            c.CoinWarning = coinPanel;
            c.DailyWarningButton = dailyButton;
            c.CoinWarningButton = coinButton;
        });
        root.SceneObject.GetComponentInChildren<CountdownCaption>(includeInactive: true)!.Calendar = controller;
        free.OnClick.AddListener(controller.LoadBonusLevel);
        paid.OnClick.AddListener(controller.LoadBonusPaidLevel);
        dailyButton.OnClick.AddListener(controller.OpenDailyWarning);
        coinButton.OnClick.AddListener(controller.OpenCoinWarning);
        return new Parts(root.SceneObject, controller, days, free, paid, dailyButton, coinButton);
    }

    private static List<CalendarDay> BuildDays(Transform root)
    {
        var card = UIFactory.Image(root, "Days", UIAnchor.Top, new Vector2(0f, -470f), new Vector2(1000f, 440f), UiTheme.Panel,
            UIShape.Rounded);
        card.CornerRadius = 48f;
        card.RaycastTarget = false;
        var days = new List<CalendarDay>();
        for (var i = 0; i < DailyPuzzle.CycleDays; i++)
        {
            days.Add(BuildDay(card.Transform, i));
        }
        // The reward of the cycle sits under its last day.
        var reward = UIFactory.Element(card.Transform, "Reward", UIAnchor.Center, new Vector2(1.5f * CellSpacing, -150f), new Vector2(220f, 60f));
        ControlIcons.Coin(reward.Transform, "Coin", UIAnchor.Left, new Vector2(6f, 0f), 48f);
        UIFactory.Label(reward.Transform, "Amount", DailyPuzzle.CycleReward.ToString(CultureInfo.InvariantCulture), UiTheme.SmallSize,
            UIAnchor.Right, new Vector2(-6f, 0f), new Vector2(150f, 56f), UiTheme.Coin, TextAlign.Left, bold: true);
        UIFactory.Label(card.Transform, "Hint", "Win four days in a row", UiTheme.SmallSize, UIAnchor.Bottom, new Vector2(-120f, 30f),
            new Vector2(640f, 56f), UiTheme.TextSecondary, TextAlign.Left);
        return days;
    }

    private static CalendarDay BuildDay(Transform card, int index)
    {
        var x = (index - 1.5f) * CellSpacing;
        var cell = UIFactory.Element(card, "Day " + (index + 1), UIAnchor.Center, new Vector2(x, 10f), new Vector2(CellSpacing, 300f));
        UIFactory.Label(cell.Transform, "Label", "DAY " + (index + 1), UiTheme.SmallSize, UIAnchor.Top, new Vector2(0f, -10f),
            new Vector2(200f, 56f), UiTheme.TextSecondary, bold: true);

        SceneObject? fill = null;
        if (index < DailyPuzzle.CycleDays - 1)
        {
            // Drawn before the next day's mark, so its ends tuck under the two discs it joins.
            var connector = ControlIcons.Icon(cell.Transform, "Connector", UIAnchor.Center, new Vector2(CellSpacing * 0.5f, -40f),
                new Vector2(ConnectorLength, 22f), UiTheme.Success, Sprite.Capsule);
            fill = connector.SceneObject;
            fill.SetActive(false);
        }
        var mark = new Vector2(0f, -40f);
        ControlIcons.Icon(cell.Transform, "Slot", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.PanelRaised, Sprite.Circle);
        ControlIcons.Icon(cell.Transform, "Slot Ring", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.TextSecondary.WithAlpha(0.25f),
            Sprite.Ring(0.08f));
        UIFactory.Label(cell.Transform, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 56f, UIAnchor.Center, mark,
            new Vector2(MarkSize, MarkSize), UiTheme.TextSecondary, bold: true).RaycastTarget = false;

        var won = ControlIcons.Icon(cell.Transform, "Won", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.Success, Sprite.Circle);
        ControlIcons.Check(won.Transform, MarkSize * 0.55f, UiTheme.Text);
        won.SceneObject.SetActive(false);
        var lost = ControlIcons.Icon(cell.Transform, "Lost", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), Lost, Sprite.Circle);
        Cross(lost.Transform, MarkSize * 0.5f, UiTheme.Text);
        lost.SceneObject.SetActive(false);

        return cell.SceneObject.AddComponent<CalendarDay>(d =>
        {
            d.CorrectDaily = won.SceneObject;
            d.WrongDaily = lost.SceneObject;
            d.Fill = fill;
        });
    }

    private static UIText BuildCountdown(Transform root)
    {
        var caption = UIFactory.Label(root, "Countdown Caption", DailyPuzzle.OpenCaption, UiTheme.CaptionSize, UIAnchor.Top,
            new Vector2(0f, -960f), new Vector2(760f, 60f), UiTheme.TextSecondary, bold: true);
        caption.SceneObject.AddComponent<CountdownCaption>(c => c.Text = caption);
        return UIFactory.Label(root, "Countdown", "", UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -1030f), new Vector2(700f, 120f),
            UiTheme.Text, bold: true);
    }

    /// <summary>"RETRY", a coin and the price, across a play-sized control.</summary>
    private static void PriceContent(Transform button, Color labelColor, Color priceColor, bool withCoinRim)
    {
        UIFactory.Label(button, "Label", "RETRY", 60f, UIAnchor.Left, new Vector2(120f, 0f), new Vector2(260f, 110f), labelColor,
            TextAlign.Left, bold: true);
        if (withCoinRim)
        {
            // On the gold control the coin needs a dark edge to read as a coin and not as a hole.
            ControlIcons.Icon(button, "Coin Rim", UIAnchor.Right, new Vector2(-226f, 0f), new Vector2(84f, 84f), UiTheme.BackgroundTop,
                Sprite.Circle);
        }
        ControlIcons.Coin(button, "Coin", UIAnchor.Right, new Vector2(-230f, 0f), 76f);
        UIFactory.Label(button, "Price", DailyPuzzle.RetryPrice.ToString(CultureInfo.InvariantCulture), 60f, UIAnchor.Right,
            new Vector2(-60f, 0f), new Vector2(160f, 110f), priceColor, TextAlign.Right, bold: true);
    }

    /// <summary>Laid over the play controls while they cannot be pressed; a press says why.</summary>
    private static UIButton WarningButton(Transform root, string name, string? label)
    {
        var button = UIFactory.Button(root, name, UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.PanelRaised, shape: UIShape.Pill);
        if (label is not null)
        {
            UIFactory.Label(button.Transform, "Label", label, 52f, UIAnchor.Center, new Vector2(40f, 0f), new Vector2(480f, 100f),
                UiTheme.TextSecondary, bold: true);
        }
        button.SceneObject.SetActive(false);
        return button;
    }

    private static Transform WarningPanel(Transform root, string name, string text)
    {
        var panel = UIFactory.Image(root, name, UIAnchor.Top, new Vector2(0f, -1500f), WarningPanelSize, UiTheme.Warning, UIShape.Rounded);
        // It pops about its centre, so at full size it stays clear of the play row above and the footer below.
        panel.Rect!.Pivot = new Vector2(0.5f, 0.5f);
        panel.CornerRadius = 36f;
        panel.RaycastTarget = false;
        var label = UIFactory.FillLabel(panel.Transform, "Text", text, UiTheme.SmallSize, UiTheme.BackgroundTop, bold: true);
        label.Rect!.Stretch(24f, 8f, 24f, 8f);
        label.Overflow = TextOverflow.Wrap;
        panel.Transform.LocalScale = Vector3.Zero;
        return panel.Transform;
    }

    /// <summary>A lost day: two crossed bars.</summary>
    private static void Cross(Transform parent, float size, Color color)
    {
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = ControlIcons.Icon(parent, "Bar", UIAnchor.Center, Vector2.Zero, new Vector2(size, size * 0.2f), color, Sprite.Capsule);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        }
    }

    /// <summary>An empty anchor for a control's picture, away from its centre.</summary>
    private static Transform Marker(Transform parent, Vector2 position) =>
        UIFactory.Element(parent, "Icon", UIAnchor.Center, position, Vector2.Zero).Transform;
}
