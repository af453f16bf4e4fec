using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// The home menu's screen: an opaque backdrop and a large play control that opens the level the player is on. The
/// road of levels, the footer tabs and their pages take their places on it; the play control belongs to the home
/// page, over the foot of the road.
/// </summary>
public static class MenuShellView
{
    public const int SortOrder = 10;
    private static readonly Vector2 PlaySize = new(620f, 170f);
    /// <summary>The play control's centre above the bottom of the screen, clear of the footer and of its raised home circle.</summary>
    public const float PlayHeight = Menus.FooterBuilder.RaisedIconTop + 30f + 85f;
    /// <summary>The top of the band of controls over the footer (the play control and its glow); the road's view ends there.</summary>
    public const float ControlsTop = PlayHeight + 85f + 20f;

    public sealed record Parts(SceneObject Root, UIButton Play, UIText LevelLabel, SceneObject PlayControl);

    /// <summary>"Open a code" stands left of the play control, as the workshop's control stands right of it.</summary>
    private static readonly Vector2 OpenCodePosition = new(-425f, PlayHeight - 85f);

    /// <summary>"Open a code" and its message, on the home page only; built after the road, so they stand over it.</summary>
    public static CodeOpening BuildOpenCode(Transform homePage)
    {
        var open = UIFactory.Button(homePage, "Open Code Button", UIAnchor.Bottom, OpenCodePosition, new Vector2(190f, 130f), UiTheme.Control,
            "Open a code", UiTheme.SmallSize, shape: UIShape.Pill);
        // At the smallest size words are drawn, on two lines.
        var words = open.Transform.Find("Label")!.SceneObject.GetComponent<UIText>()!;
        words.Overflow = TextOverflow.Wrap;
        words.Rect!.Stretch(16f, 8f, 16f, 8f);
        // The reason a code is refused, over the road just above the play control and its glow.
        var message = UIFactory.Label(homePage, "Code Message", "", UiTheme.SmallSize, UIAnchor.Bottom, new Vector2(0f, ControlsTop),
            new Vector2(940f, 100f), UiTheme.Text);
        message.Overflow = TextOverflow.Wrap;
        message.RaycastTarget = false;
        return homePage.SceneObject.AddComponent<CodeOpening>(c =>
        {
            c.OpenButton = open;
            c.Message = message;
            c.HomeRoot = homePage.SceneObject;
        });
    }

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Menu Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Home Menu");
        // Opaque: the board of the last level stays behind the menu and must not show through.
        UIFactory.Fill(root.Transform, "Backdrop", UiTheme.BackgroundBottom);

        var control = UIFactory.Element(root.Transform, "Play Control", UIAnchor.Bottom, new Vector2(0f, PlayHeight - PlaySize.Y * 0.5f), PlaySize);
        var glow = ControlIcons.Icon(control.Transform, "Play Glow", UIAnchor.Center, Vector2.Zero, PlaySize * 1.5f, UiTheme.Success.WithAlpha(0.2f),
            Sprite.SoftCircle);
        glow.RaycastTarget = false;
        var play = UIFactory.Button(control.Transform, "Play Button", UIAnchor.Center, Vector2.Zero, PlaySize, UiTheme.Success, shape: UIShape.Pill);
        var icon = UIFactory.Element(play.Transform, "Icon", UIAnchor.Left, new Vector2(70f, 0f), new Vector2(90f, 90f));
        ControlIcons.Play(icon.Transform, 80f, UiTheme.Text);
        var level = UIFactory.Label(play.Transform, "Level", "LEVEL 1", UiTheme.HeadingSize, UIAnchor.Center, new Vector2(60f, 0f),
            new Vector2(380f, 100f), UiTheme.Text, bold: true);
        level.RaycastTarget = false;
        root.SceneObject.SetActive(false);
        return new Parts(root.SceneObject, play, level, control.SceneObject);
    }
}
