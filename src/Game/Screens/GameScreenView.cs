/*
 * Builds the interface drawn around the board during a level, entirely in code, and returns the
 * pieces the rest of the scene needs. Build lays out the canvas from top to bottom and calls one
 * helper for each group of controls: restart, skip offer and rotation. Controls whose behaviour
 * lives in this screen get their component and click handlers here, while the home control leaves
 * without a handler. References to the board, the level manager and the screen flow are not set
 * here, so the scene builder must wire the returned parts before play.
 */
using System.Numerics;
using Linkline.Game.CameraRig;
using Linkline.Game.Coins;
using Linkline.Game.Content;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The screen around the board while a level is played: the level bar, the tutorial hint, the tap-to-start prompt,
/// the skip offer with its warning, the home control with the restart beside it, and the rotation controls.
/// </summary>
public static class GameScreenView
{
    public const int SortOrder = 0;
    /// <summary>
    /// Height of the centre line shared by the bottom controls. Each is placed by its lower edge,
    /// so half its height is taken off: the 120-high rotation group starts at 250 - 60 = 190, and
    /// the 140-high skip menu at 250 - 70 = 180.
    /// </summary>
    private const float BottomRow = 250f;
    /// <summary>
    /// Where a notice of the game screen stands, its centre this far above the screen's bottom: between the board
    /// and the bottom row, on no tile of any board.
    /// </summary>
    public const float NoticeRise = BottomRow + 150f;
    private const float RowGap = 20f;

    /// <summary>
    /// The handles the scene builder wires further. Root holds the whole screen, so switching it
    /// off hides every control at once; the prompt is passed as a bare transform because its text
    /// is handled by the DeviceWords component.
    /// </summary>
    public sealed record Parts(
        SceneObject Root,
        UIText LevelBar,
        UIText TutorialText,
        Transform TapToStart,
        SkipControl Skip,
        UIButton Retry,
        BoardRestart Restart,
        BoardRotator BoardRotator);

    public static Parts Build(World world, FlowSettings settings, Transform cameraOrigin)
    {
        var canvas = UIFactory.CreateCanvas(world, "Game Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Game Screen");

        // Starts empty because the board's size is unknown until a board is built;
        // GameScreenRefresh then writes it, for example "5x5 board".
        var levelBar = UIFactory.Label(root.Transform, "Level Bar", "", UiTheme.CaptionSize, UIAnchor.Top,
            new Vector2(0f, -UiTheme.HeaderHeight - 16f), new Vector2(520f, 64f), UiTheme.TextSecondary, bold: true);

        var tutorial = UIFactory.Label(root.Transform, "Tutorial Text", DeviceWords.TutorialHint(InputDevice.Mouse),
            UiTheme.BodySize, UIAnchor.Top, new Vector2(0f, -UiTheme.HeaderHeight - 100f), new Vector2(980f, 64f), UiTheme.Text);
        // A child of the hint, so it shows and hides with it and keeps its wording when the hint's
        // own text changes. The offset of -64 equals its height, which puts it directly below the
        // first line.
        UIFactory.Label(tutorial.Transform, "Second Line", "Link every colour to win.", UiTheme.BodySize, UIAnchor.Bottom,
            new Vector2(0f, -64f), new Vector2(980f, 64f), UiTheme.TextSecondary);
        tutorial.SceneObject.SetActive(false);

        var prompt = UIFactory.Label(root.Transform, "Tap To Start", DeviceWords.StartPrompt(InputDevice.Mouse), UiTheme.CaptionSize, UIAnchor.Bottom,
            new Vector2(0f, BottomRow + 110f), new Vector2(760f, 64f), UiTheme.TextSecondary, bold: true);
        // Endless pulse: 0.9 seconds up to 1.06 times the size, then the same time back.
        prompt.Transform.TweenScale(1.06f, 0.9f).SetEase(EaseType.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var skip = BuildSkipOffer(root.Transform, settings);
        // The click handler is added by the scene builder, since what a press does depends on the
        // bonus timer, the give-up question and the kind of level loaded.
        var retry = UIFactory.Button(root.Transform, "Retry Button", UIAnchor.BottomLeft, new Vector2(UiTheme.Margin, BottomRow - 60f),
            UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        retry.SceneObject.AddComponent<RetryControlMark>();
        // The scene reload opens the home menu, so its picture is the footer's home.
        MenuIcons.Home(retry.Transform, 64f, UiTheme.Text, UiTheme.Control);
        var restart = BuildRestart(root.Transform);

        var boardRotator = BuildRotation(root.Transform, cameraOrigin);
        root.SceneObject.AddComponent<DeviceWords>(w =>
        {
            w.StartPromptText = prompt;
            w.TutorialText = tutorial;
        });
        return new Parts(root.SceneObject, levelBar, tutorial, prompt.Transform, skip, retry, restart, boardRotator);
    }

    private static BoardRestart BuildRestart(Transform root)
    {
        // One button width and a gap to the right of the home control, which starts at the margin.
        var x = UiTheme.Margin + UiTheme.IconButton.X + RowGap;
        var button = UIFactory.Button(root, "Restart Button", UIAnchor.BottomLeft, new Vector2(x, BottomRow - 60f),
            UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        button.SceneObject.AddComponent<RestartControlMark>();
        ControlIcons.TurnArrow(button.Transform, 64f, UiTheme.Text, clockwise: true);
        // It grows in and shrinks away about its own centre.
        var rect = button.GetComponent<UIRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the corner to the centre would shift the button, so half its size
        // is added on both axes to keep it in the same place.
        rect.AnchoredPosition = new Vector2(x + UiTheme.IconButton.X * 0.5f, BottomRow - 60f + UiTheme.IconButton.Y * 0.5f);
        return button.SceneObject.AddComponent<BoardRestart>(r => r.RestartButton = button);
    }

    private static SkipControl BuildSkipOffer(Transform root, FlowSettings settings)
    {
        var menu = UIFactory.Element(root, "Skip Menu", UIAnchor.Bottom, new Vector2(0f, BottomRow - 70f), new Vector2(440f, 140f));
        // Formatted without regard to the player's locale, so the price reads the same everywhere.
        var price = settings.SkipAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var skip = PriceButton(menu.Transform, "Skip Button", UiTheme.PanelRaised, UiTheme.Text, "SKIP", price);
        // Covers the skip control when the balance is short: the same offer, visibly out of reach.
        var warning = PriceButton(menu.Transform, "Warning Button", UiTheme.Panel, UiTheme.TextSecondary, "SKIP", price);
        warning.SceneObject.SetActive(false);

        // The offset is taken from the menu's centre, which lies at 180 + 70 = 250, so 400 - 250 =
        // 150 brings the notice to NoticeRise above the screen's bottom.
        var notice = UIFactory.Image(menu.Transform, "Skip Warning", UIAnchor.Center, new Vector2(0f, NoticeRise - BottomRow), new Vector2(620f, 96f),
            UiTheme.Warning, UIShape.Pill);
        // The notice is only text to read, so presses pass through it to whatever lies beneath.
        notice.RaycastTarget = false;
        var noticeText = UIFactory.FillLabel(notice.Transform, "Text", SkipControl.ShortText, UiTheme.CaptionSize,
            UiTheme.BackgroundTop, bold: true);
        notice.Transform.LocalScale = Vector3.Zero;

        var controller = menu.SceneObject.AddComponent<SkipControl>(c =>
        {
            c.SkipButton = skip;
            c.WarningButton = warning;
            c.SkipWarning = notice.Transform;
            c.SkipMenu = menu.Transform;
            c.SkipAmount = settings.SkipAmount;
            c.NoticeText = noticeText;
            // Found by the name PriceButton gives its label; if the two names stop matching,
            // PriceText is null and no error is raised here.
            c.PriceText = skip.Transform.Find("Price")?.SceneObject.GetComponent<UIText>();
            c.PriceColor = UiTheme.Coin;
            c.ShortColor = UiTheme.TextSecondary;
        });
        skip.OnClick.AddListener(controller.Skip);
        warning.OnClick.AddListener(controller.WarningTextOpen);
        // Both start at zero scale, so the offer is invisible until something scales it up, even
        // though the skip button itself is active.
        skip.Transform.LocalScale = Vector3.Zero;
        warning.Transform.LocalScale = Vector3.Zero;
        return controller;
    }

    private static UIButton PriceButton(Transform parent, string name, Color color, Color textColor, string label, string price)
    {
        // Stretched over the parent with no inset, so the skip and warning buttons occupy exactly
        // the same area.
        var button = UIFactory.Button(parent, name, UIAnchor.Stretch, Vector2.Zero, Vector2.Zero, color, shape: UIShape.Pill);
        UIFactory.Label(button.Transform, "Label", label, 52f, UIAnchor.Left, new Vector2(56f, 0f), new Vector2(160f, 100f),
            textColor, TextAlign.Left, bold: true);
        ControlIcons.Coin(button.Transform, "Coin", UIAnchor.Right, new Vector2(-150f, 0f), 64f);
        // Spans 40 to 150 from the right edge, ending where the coin begins; a price wider than
        // 110 would run into the coin.
        UIFactory.Label(button.Transform, "Price", price, 52f, UIAnchor.Right, new Vector2(-40f, 0f), new Vector2(110f, 100f),
            UiTheme.Coin, TextAlign.Right, bold: true);
        return button;
    }

    private static BoardRotator BuildRotation(Transform root, Transform cameraOrigin)
    {
        var group = UIFactory.Element(root, "Rotation", UIAnchor.BottomRight, new Vector2(-UiTheme.Margin, BottomRow - 60f), new Vector2(260f, 120f));
        var left = UIFactory.Button(group.Transform, "Rotate Left", UIAnchor.Left, Vector2.Zero, UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        ControlIcons.Rotate(left.Transform, 64f, UiTheme.Text, clockwise: false);
        var right = UIFactory.Button(group.Transform, "Rotate Right", UIAnchor.Right, Vector2.Zero, UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        ControlIcons.Rotate(right.Transform, 64f, UiTheme.Text, clockwise: true);
        // Sits on the group rather than on a button, so hiding the two buttons leaves the
        // component active. It receives the camera's pivot, which turns the view while the board
        // itself stays still.
        var boardRotator = group.SceneObject.AddComponent<BoardRotator>(r => r.CameraOriginRef = cameraOrigin);
        left.OnClick.AddListener(boardRotator.RotateLeft);
        right.OnClick.AddListener(boardRotator.RotateRight);
        // Shown when play starts, hidden when a level ends.
        left.SceneObject.SetActive(false);
        right.SceneObject.SetActive(false);
        return boardRotator;
    }
}
