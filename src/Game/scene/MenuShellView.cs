using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

/// <summary>
/// The home menu's screen: the game's name, the level the player is on, and a large play control that opens
/// that level. The road of levels and the footer tabs take their places on it.
/// </summary>
public static class MenuShellView
{
    public const int SortOrder = 10;
    private const float PlaySize = 360f;

    public sealed record Parts(SceneObject Root, UIButton Play, UIText LevelLabel);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Menu Canvas", SortOrder);
        var root = UIFactory.Panel(canvas.Transform, "Home Menu");
        // Opaque: the board of the last level stays behind the menu and must not show through.
        UIFactory.Fill(root.Transform, "Backdrop", UiTheme.BackgroundBottom);
        BuildTitle(root.Transform);
        var level = UIFactory.Label(root.Transform, "Level", "LEVEL 1", UiTheme.HeadingSize, UIAnchor.Center, new Vector2(0f, -300f),
            new Vector2(700f, 100f), UiTheme.Text, bold: true);
        UIFactory.Label(root.Transform, "Hint", "Tap to play", UiTheme.CaptionSize, UIAnchor.Center, new Vector2(0f, -380f),
            new Vector2(700f, 64f), UiTheme.TextSecondary);

        var glow = ControlIcons.Icon(root.Transform, "Play Glow", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(PlaySize * 1.6f, PlaySize * 1.6f),
            UiTheme.Success.WithAlpha(0.22f), Sprite.SoftCircle);
        glow.RaycastTarget = false;
        var play = UIFactory.Button(root.Transform, "Play Button", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(PlaySize, PlaySize),
            UiTheme.Success, shape: UIShape.Circle);
        ControlIcons.Play(play.Transform, 150f, UiTheme.Text);
        root.SceneObject.SetActive(false);
        return new Parts(root.SceneObject, play, level);
    }

    private static void BuildTitle(Transform root)
    {
        UIFactory.Label(root, "Title", "LINKLINE", 128f, UIAnchor.Top, new Vector2(0f, -330f), new Vector2(960f, 160f), UiTheme.Text,
            bold: true);
        // A short run of linked dots under the name, in three of the path colours.
        var colors = new[] { Color.FromHex("#3b82f6"), Color.FromHex("#facc15"), Color.FromHex("#ef4444") };
        var line = UIFactory.Element(root, "Dots", UIAnchor.Top, new Vector2(0f, -510f), new Vector2(520f, 60f));
        for (var i = 0; i < colors.Length; i++)
        {
            var x = (i - 1) * 180f;
            ControlIcons.Icon(line.Transform, "Link " + i, UIAnchor.Center, new Vector2(x, 0f), new Vector2(180f, 18f),
                colors[i].WithAlpha(0.55f), Sprite.Capsule);
            ControlIcons.Icon(line.Transform, "Dot " + i, UIAnchor.Center, new Vector2(x, 0f), new Vector2(52f, 52f), colors[i], Sprite.Circle);
        }
    }
}
