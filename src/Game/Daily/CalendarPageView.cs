/*
 * Assembles the calendar page once and hands it over. Build makes the days, countdown, standing
 * card, play controls and warnings, then the DailyPuzzle controller, which receives those parts
 * and answers the presses. The class keeps no state: later changes go through the references given
 * to DailyPuzzle, CalendarDay, CalendarProgress and CountdownCaption. Order matters: BuildDays
 * creates the CalendarProgress that BuildStanding completes, and it and the CountdownCaption get
 * their controller only once that exists. Creation order is also drawing order, so a control made
 * later lies over an earlier one in the same place.
 */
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
    /// <summary>
    /// A single "d" after the month writes the day without a leading zero, so the 7th reads as 7.
    /// </summary>
    public const string DateFormat = "dddd, MMMM d";
    /// <summary>
    /// A DateTime format, not a TimeSpan one: TimeSpan rejects "H". Five hours and seven minutes
    /// read as "5h 07m", since only the minutes are padded.
    /// </summary>
    public const string TimeFormat = "H'h' mm'm'";
    /// <summary>
    /// In a custom date format "/" stands for the date separator of the culture used, so the text
    /// has slashes only under a culture that uses them, such as the invariant one.
    /// </summary>
    public const string DayFormat = "dd/MM/yyyy";

    /// <summary>
    /// Centre to centre of neighbouring days. Four cells of this width take 928 of the card's 1000.
    /// </summary>
    private const float CellSpacing = 232f;
    private const float MarkSize = 150f;
    /// <summary>
    /// The gap between two discs is 232 - 150 = 82; the extra 16 lets the connector reach 8 under
    /// the disc at each end, so no seam shows. Here that makes 98.
    /// </summary>
    private const float ConnectorLength = CellSpacing - MarkSize + 16f;
    /// <summary>The days' discs stand a little below the middle of their card, under its caption.</summary>
    private const float DaysRow = -10f;
    /// <summary>
    /// Shared by the free, paid and both warning controls, which lie exactly on one another; moving
    /// one alone would break the overlay.
    /// </summary>
    private const float PlayRow = -1210f;
    private static readonly Vector2 PlaySize = new(660f, 170f);
    private static readonly Vector2 WarningPanelSize = new(600f, 120f);
    private static readonly Color Lost = Color.FromHex("#e5484d");

    /// <summary>
    /// The handles a caller needs after the build. The two warning panels and the texts are left
    /// out: they are reached through the controller or the page's own components.
    /// </summary>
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

        // Must come before BuildStanding: the progress component is created here and gets its
        // texts there.
        var days = BuildDays(root.Transform, out var progress);
        var time = BuildCountdown(root.Transform);
        BuildStanding(root.Transform, progress);

        var free = UIFactory.Button(root.Transform, "Play Free", UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.Success,
            shape: UIShape.Pill);
        UIFactory.Label(free.Transform, "Label", "PLAY", 64f, UIAnchor.Center, new Vector2(30f, 0f), new Vector2(300f, 110f),
            UiTheme.Text, bold: true);
        ControlIcons.Play(Marker(free.Transform, new Vector2(-110f, 0f)), 70f, UiTheme.Text);

        // Same place and size as the free control and made after it, so it would cover it. It
        // therefore starts hidden, and the page opens with the free control alone.
        var paid = UIFactory.Button(root.Transform, "Play Paid", UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.Coin,
            shape: UIShape.Pill);
        PriceContent(paid.Transform, UiTheme.BackgroundTop, dimmed: false);
        paid.SceneObject.SetActive(false);

        // The label is shifted right to make room for the check: it spans -200 to 280 about the
        // button's centre, while the 64 wide check at -250 ends at -218.
        var dailyButton = WarningButton(root.Transform, "Daily Warning Button", "DONE FOR TODAY");
        ControlIcons.Check(Marker(dailyButton.Transform, new Vector2(-250f, 0f)), 64f, UiTheme.SuccessLight);
        // The paid control as it would be, dimmed and locked.
        var coinButton = WarningButton(root.Transform, "Coin Warning Button", null);
        PriceContent(coinButton.Transform, UiTheme.TextSecondary, dimmed: true);
        // The lock fills the space that PriceContent leaves free to the left of its "RETRY" label.
        ControlIcons.Icon(coinButton.Transform, "Lock", UIAnchor.Left, new Vector2(44f, 4f), new Vector2(64f, 64f), UiTheme.TextSecondary,
            Sprite.Named("lock"));

        // Both panels are built after the standing card and overlap its place, so a warning covers
        // part of that card while it shows.
        var dailyPanel = WarningPanel(root.Transform, "Daily Warning", "Today's puzzle is done.\nCome back tomorrow!");
        var coinPanel = WarningPanel(root.Transform, "Coin Warning",
            "Not enough coins.\nA retry costs " + DailyPuzzle.RetryPrice.ToString(CultureInfo.InvariantCulture) + " coins.");

        var holder = world.CreateObject("Daily Puzzle");
        // Every part named in this callback has to be built by now; the controller has no other
        // way to them here. The wallet may be null and is passed on as it is.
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
            // The controller gets a list of its own while Parts returns the first one; both hold
            // the same CalendarDay objects.
            c.Days = days.ToList();
            c.DailyWarning = dailyPanel;
            c.CoinWarning = coinPanel;
            c.DailyWarningButton = dailyButton;
            c.CoinWarningButton = coinButton;
        });
        // BuildCountdown added this component before the controller existed, so the link is made
        // now. Inactive objects are searched too, so it is found even when the page is built
        // hidden. Without the component the build would fail here.
        root.SceneObject.GetComponentInChildren<CountdownCaption>(includeInactive: true)!.Calendar = controller;
        progress.Calendar = controller;
        // The buttons call the controller directly, so it must exist before this point. Each of
        // the four stacked controls has its own handler: which one is active decides what a press
        // on the row does.
        free.OnClick.AddListener(controller.LoadBonusLevel);
        paid.OnClick.AddListener(controller.LoadBonusPaidLevel);
        dailyButton.OnClick.AddListener(controller.OpenDailyWarning);
        coinButton.OnClick.AddListener(controller.OpenCoinWarning);
        return new Parts(root.SceneObject, controller, days, free, paid, dailyButton, coinButton);
    }

    /// <summary>
    /// Returns the cells in day order, first day first, and hands out the progress component, which
    /// still lacks its streak and reward texts and its controller.
    /// </summary>
    private static List<CalendarDay> BuildDays(Transform root, out CalendarProgress progress)
    {
        var card = UIFactory.Image(root, "Days", UIAnchor.Top, new Vector2(0f, -470f), new Vector2(1000f, 440f), UiTheme.Panel,
            UIShape.Rounded);
        card.CornerRadius = 48f;
        card.RaycastTarget = false;
        UIFactory.Label(card.Transform, "Hint", "Win four days in a row", UiTheme.SmallSize, UIAnchor.Top, new Vector2(0f, -44f),
            new Vector2(900f, 56f), UiTheme.TextSecondary);
        // One line runs through the four days; a won day's connector lies over it.
        ControlIcons.Icon(card.Transform, "Track", UIAnchor.Center, new Vector2(0f, DaysRow), new Vector2((DailyPuzzle.CycleDays - 1) * CellSpacing, 22f),
            UiTheme.StarOff, Sprite.Capsule);
        var days = new List<CalendarDay>();
        var cells = new List<Vector2>();
        for (var i = 0; i < DailyPuzzle.CycleDays; i++)
        {
            days.Add(BuildDay(card.Transform, i));
            // Repeats the position BuildDay works out for its cell; change both together, or the
            // today mark will miss its disc.
            cells.Add(new Vector2((i - 1.5f) * CellSpacing, DaysRow));
        }
        // The cycle's reward is paid on its last day.
        ControlIcons.Coin(days[^1].Transform, "Reward Coin", UIAnchor.Center, new Vector2(MarkSize * 0.36f, MarkSize * 0.36f), 56f);

        // One mark serves all the days: the progress component gets it along with the cell
        // centres. It is placed on the first day and hidden at first. Its ring is 180 across, so
        // it stands 15 outside the 150 disc on every side.
        var today = UIFactory.Element(card.Transform, "Today", UIAnchor.Center, cells[0], new Vector2(CellSpacing, 300f));
        ControlIcons.Icon(today.Transform, "Today Ring", UIAnchor.Center, Vector2.Zero, new Vector2(MarkSize + 30f, MarkSize + 30f),
            UiTheme.Text.WithAlpha(0.85f), Sprite.Ring(0.06f));
        UIFactory.Label(today.Transform, "Today Caption", CalendarProgress.TodayCaption, UiTheme.SmallSize, UIAnchor.Center,
            new Vector2(0f, -MarkSize * 0.5f - 50f), new Vector2(220f, 56f), UiTheme.Text, bold: true);
        today.SceneObject.SetActive(false);
        progress = card.SceneObject.AddComponent<CalendarProgress>(p =>
        {
            p.Cells = cells;
            p.TodayMark = today;
        });
        return days;
    }

    private static CalendarDay BuildDay(Transform card, int index)
    {
        // Centres the row on the card: the indexes 0 to 3 give -348, -116, 116 and 348. The 1.5 is
        // half of the last index, so it fits a cycle of four days only.
        var x = (index - 1.5f) * CellSpacing;
        var cell = UIFactory.Element(card, "Day " + (index + 1), UIAnchor.Center, new Vector2(x, DaysRow), new Vector2(CellSpacing, 300f));

        SceneObject? fill = null;
        // The last day has no next disc to reach, so its fill stays null, which
        // CalendarDay.ChangeFillStatus allows for.
        if (index < DailyPuzzle.CycleDays - 1)
        {
            // Drawn before the next day's mark, so its ends tuck under the two discs it joins.
            var connector = ControlIcons.Icon(cell.Transform, "Connector", UIAnchor.Center, new Vector2(CellSpacing * 0.5f, 0f),
                new Vector2(ConnectorLength, 22f), UiTheme.Success, Sprite.Capsule);
            fill = connector.SceneObject;
            fill.SetActive(false);
        }
        var mark = Vector2.Zero;
        ControlIcons.Icon(cell.Transform, "Slot", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.PanelRaised, Sprite.Circle);
        ControlIcons.Icon(cell.Transform, "Slot Ring", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.TextSecondary.WithAlpha(0.25f),
            Sprite.Ring(0.08f));
        UIFactory.Label(cell.Transform, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), 56f, UIAnchor.Center, mark,
            new Vector2(MarkSize, MarkSize), UiTheme.TextSecondary, bold: true).RaycastTarget = false;

        // The won and lost discs have the slot's size and are made after the number, so whichever
        // shows hides the number and ring beneath it. The check and the cross are their children
        // and appear and vanish with them.
        var won = ControlIcons.Icon(cell.Transform, "Won", UIAnchor.Center, mark, new Vector2(MarkSize, MarkSize), UiTheme.Success, Sprite.Circle);
        ControlIcons.Check(won.Transform, MarkSize * 0.55f, UiTheme.Text);
        // With both marks hidden, a new cell looks the way its default status, notPlayed, demands,
        // even before Init is called.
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

    /// <summary>Under the play row: the days won in a row and how far the cycle's reward is.</summary>
    private static void BuildStanding(Transform root, CalendarProgress progress)
    {
        var card = UIFactory.Image(root, "Standing", UIAnchor.Top, new Vector2(0f, -1420f), new Vector2(1000f, 240f), UiTheme.Panel,
            UIShape.Rounded);
        card.CornerRadius = 48f;
        card.RaycastTarget = false;
        ControlIcons.Icon(card.Transform, "Divider", UIAnchor.Center, Vector2.Zero, new Vector2(4f, 170f), UiTheme.PanelRaised, Sprite.Square);
        // The card is 1000 wide, so these are the centres of its two halves. Columns 440 wide
        // leave 30 free on either side, clear of the divider.
        const float left = -250f;
        const float right = 250f;
        UIFactory.Label(card.Transform, "Streak Caption", "WIN STREAK", UiTheme.SmallSize, UIAnchor.Center, new Vector2(left, 70f),
            new Vector2(440f, 56f), UiTheme.TextSecondary, bold: true);
        // Worded for a streak of zero, as is the reward line below, so the card reads sensibly
        // before the progress component first writes to it.
        var streak = UIFactory.Label(card.Transform, "Streak", CalendarProgress.StreakWords(0), UiTheme.HeadingSize, UIAnchor.Center,
            new Vector2(left, -15f), new Vector2(440f, 90f), UiTheme.Text, bold: true);
        var title = UIFactory.Label(card.Transform, "Reward Caption", CalendarProgress.RewardCaption, UiTheme.SmallSize, UIAnchor.Center, new Vector2(right, 70f),
            new Vector2(440f, 56f), UiTheme.TextSecondary, bold: true);
        // Keeps coin and number together as one 300 wide group: the number's box is 220 wide at
        // the right and aligned left, so its text starts at 80, just past the 64 wide coin.
        var amount = UIFactory.Element(card.Transform, "Reward", UIAnchor.Center, new Vector2(right, -15f), new Vector2(300f, 90f));
        ControlIcons.Coin(amount.Transform, "Coin", UIAnchor.Left, new Vector2(4f, 0f), 64f);
        UIFactory.Label(amount.Transform, "Amount", DailyPuzzle.CycleReward.ToString(CultureInfo.InvariantCulture), UiTheme.HeadingSize,
            UIAnchor.Right, Vector2.Zero, new Vector2(220f, 90f), UiTheme.Coin, TextAlign.Left, bold: true);
        var line = UIFactory.Label(card.Transform, "Reward Line", CalendarProgress.RewardWords(0, paid: false), UiTheme.SmallSize, UIAnchor.Center,
            new Vector2(right, -80f), new Vector2(440f, 56f), UiTheme.TextSecondary);
        // The component sits on the days' card but also drives these labels, which did not exist
        // when BuildDays added it.
        progress.StreakText = streak;
        progress.RewardLine = line;
        progress.RewardTitle = title;
    }

    /// <summary>
    /// Returns only the label for the time. The caption above it is driven by its own
    /// CountdownCaption, whose controller is set later in Build.
    /// </summary>
    private static UIText BuildCountdown(Transform root)
    {
        var caption = UIFactory.Label(root, "Countdown Caption", DailyPuzzle.OpenCaption, UiTheme.CaptionSize, UIAnchor.Top,
            new Vector2(0f, -960f), new Vector2(760f, 60f), UiTheme.TextSecondary, bold: true);
        caption.SceneObject.AddComponent<CountdownCaption>(c => c.Text = caption);
        return UIFactory.Label(root, "Countdown", "", UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -1030f), new Vector2(700f, 120f),
            UiTheme.Text, bold: true);
    }

    /// <summary>"RETRY" and a dark price tag holding the coin and the price, across a play-sized control.</summary>
    private static void PriceContent(Transform button, Color labelColor, bool dimmed)
    {
        UIFactory.Label(button, "Label", "RETRY", 60f, UIAnchor.Left, new Vector2(120f, 0f), new Vector2(240f, 110f), labelColor,
            TextAlign.Left, bold: true);
        // On the gold control a coin of its own gold would not read; on the dark tag it stands out as it does in the header.
        var tag = UIFactory.Image(button, "Price Tag", UIAnchor.Right, new Vector2(-24f, 0f), new Vector2(280f, 120f),
            UiTheme.BackgroundTop.WithAlpha(0.92f), UIShape.Pill);
        tag.RaycastTarget = false;
        // Only the coin and the price fade; the tag keeps its own opacity, and the label is dimmed
        // by the colour the caller passes.
        var alpha = dimmed ? 0.6f : 1f;
        ControlIcons.Coin(tag.Transform, "Coin", UIAnchor.Left, new Vector2(22f, 0f), 76f).Alpha = alpha;
        UIFactory.Label(tag.Transform, "Price", DailyPuzzle.RetryPrice.ToString(CultureInfo.InvariantCulture), 60f, UIAnchor.Right,
            new Vector2(-26f, 0f), new Vector2(170f, 110f), UiTheme.Coin.WithAlpha(alpha), TextAlign.Right, bold: true);
    }

    /// <summary>Laid over the play controls while they cannot be pressed; a press says why.</summary>
    private static UIButton WarningButton(Transform root, string name, string? label)
    {
        // Opaque, the size of the play controls and made after them, so while active it covers
        // whichever of them lies below. It starts hidden.
        var button = UIFactory.Button(root, name, UIAnchor.Top, new Vector2(0f, PlayRow), PlaySize, UiTheme.PanelRaised, shape: UIShape.Pill);
        // Null leaves the face empty for a caller that draws its own content, as the coin warning
        // does with PriceContent.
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
        // The panel lies over other parts of the page, so it must not catch presses meant for
        // them.
        panel.RaycastTarget = false;
        var label = UIFactory.FillLabel(panel.Transform, "Text", text, UiTheme.SmallSize, UiTheme.BackgroundTop, bold: true);
        // The margins leave about 552 by 104 of the 600 by 120 panel, which has to hold the two
        // lines of each warning.
        label.Rect!.Stretch(24f, 8f, 24f, 8f);
        label.Overflow = TextOverflow.Wrap;
        // Hidden by scale, not by deactivating: the object stays active, and whoever shows it only
        // has to scale it up.
        panel.Transform.LocalScale = Vector3.Zero;
        return panel.Transform;
    }

    /// <summary>A lost day: two crossed bars.</summary>
    private static void Cross(Transform parent, float size, Color color)
    {
        // Both bars share the centre and are turned opposite ways. For a day's mark the size is
        // 75, so each bar is 75 by 15 and stays well inside the 150 disc.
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
