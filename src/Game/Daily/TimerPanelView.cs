using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Daily;

/// <summary>
/// The bonus level's clock on the game screen: a stopwatch and the "mm:ss" counter under the header, a give-up
/// control beside the header's back control, and the question that the give-up control asks before the try is
/// lost. Everything is put away (scale 0, hidden) until a bonus board starts the clock.
/// </summary>
public static class TimerPanelView
{
    /// <summary>Above the header, whose band the give-up control shares.</summary>
    public const int SortOrder = 45;

    public sealed record Parts(BonusTimer Timer, Transform Panel, UIText Counter, UIButton GiveUp, Transform Question,
        UIButton ConfirmGiveUp, UIButton KeepPlaying, GiveUpQuestion Asking);

    /// <summary>Behind the question: dark enough that the board cannot be studied while the clock stands still.</summary>
    public static readonly Color QuestionBackdrop = UiTheme.Dim.WithAlpha(0.97f);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Timer Canvas", SortOrder);

        var panel = UIFactory.Image(canvas.Transform, "Bonus Timer", UIAnchor.Top, new Vector2(0f, -UiTheme.HeaderHeight - 24f),
            new Vector2(360f, 116f), UiTheme.Panel, UIShape.Pill);
        panel.RaycastTarget = false;
        var icon = UIFactory.Element(panel.Transform, "Timer Icon", UIAnchor.Left, new Vector2(22f, 0f), new Vector2(84f, 84f));
        Stopwatch(icon.Transform, 76f, UiTheme.Warning);
        var counter = UIFactory.Label(panel.Transform, "Counter", "02:30", UiTheme.HeadingSize, UIAnchor.Right, new Vector2(-36f, 0f),
            new Vector2(210f, 96f), UiTheme.Text, TextAlign.Right, bold: true);
        panel.Transform.LocalScale = Vector3.Zero;

        // Beside the header's back control, in the same size and colour.
        var giveUp = UIFactory.Button(canvas.Transform, "Give Up Button", UIAnchor.TopLeft,
            new Vector2(UiTheme.Margin + UiTheme.IconButton.X + 24f, -(UiTheme.HeaderHeight - UiTheme.IconButton.Y) * 0.5f),
            UiTheme.IconButton, UiTheme.Control, shape: UIShape.Circle);
        Flag(giveUp.Transform, 64f, UiTheme.Text);
        giveUp.SceneObject.SetActive(false);

        // Over the header and the board, under the question; it catches presses, so the board cannot be drawn on.
        var backdrop = UIFactory.Fill(canvas.Transform, "Give Up Backdrop", QuestionBackdrop);
        backdrop.SceneObject.SetActive(false);
        var question = BuildQuestion(canvas.Transform, out var confirm, out var keep);

        var timer = canvas.SceneObject.AddComponent<BonusTimer>(t =>
        {
            t.Icon = icon.Transform;
            t.Counter = counter;
            t.Timer = panel.Transform;
            t.ReturnButton = giveUp;
            t.Menu = question;
        });
        var asking = canvas.SceneObject.AddComponent<GiveUpQuestion>(q =>
        {
            q.Question = question;
            q.Backdrop = backdrop.SceneObject;
            q.Timer = timer;
            q.KeepButton = keep;
        });
        giveUp.OnClick.AddListener(asking.Ask);
        keep.OnClick.AddListener(asking.PlayOn);
        confirm.OnClick.AddListener(asking.GiveUp);
        return new Parts(timer, panel.Transform, counter, giveUp, question, confirm, keep, asking);
    }

    private static Transform BuildQuestion(Transform canvas, out UIButton confirm, out UIButton keep)
    {
        var box = UIFactory.Image(canvas, "Give Up Question", UIAnchor.Center, new Vector2(0f, 120f), new Vector2(840f, 560f),
            UiTheme.PanelRaised, UIShape.Rounded);
        box.CornerRadius = 48f;
        UIFactory.Label(box.Transform, "Title", "GIVE UP?", UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -50f), new Vector2(700f, 90f),
            UiTheme.Text, bold: true);
        var text = UIFactory.Label(box.Transform, "Text", "This try of the daily puzzle will count as lost.", UiTheme.BodySize,
            UIAnchor.Top, new Vector2(0f, -150f), new Vector2(700f, 130f), UiTheme.TextSecondary);
        text.Overflow = TextOverflow.Wrap;
        confirm = UIFactory.Button(box.Transform, "Confirm Give Up", UIAnchor.Bottom, new Vector2(-190f, 50f), new Vector2(340f, 140f),
            UiTheme.Warning, "GIVE UP", 48f, shape: UIShape.Pill);
        keep = UIFactory.Button(box.Transform, "Keep Playing", UIAnchor.Bottom, new Vector2(190f, 50f), new Vector2(340f, 140f),
            UiTheme.Success, "PLAY ON", 48f, shape: UIShape.Pill);
        box.Transform.LocalScale = Vector3.Zero;
        return box.Transform;
    }

    /// <summary>A stopwatch: its face, the button on top and one hand.</summary>
    private static void Stopwatch(Transform parent, float size, Color color)
    {
        Shape(parent, "Button", new Vector2(0f, size * 0.5f), new Vector2(size * 0.28f, size * 0.16f), color, Sprite.Capsule);
        Shape(parent, "Face", new Vector2(0f, -size * 0.04f), new Vector2(size * 0.86f, size * 0.86f), color, Sprite.Ring(0.22f));
        var hand = Shape(parent, "Hand", new Vector2(size * 0.08f, size * 0.06f), new Vector2(size * 0.3f, size * 0.1f), color, Sprite.Capsule);
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, 50f);
    }

    /// <summary>A white flag on its pole: giving up.</summary>
    private static void Flag(Transform parent, float size, Color color)
    {
        Shape(parent, "Pole", new Vector2(-size * 0.3f, 0f), new Vector2(size * 0.12f, size * 0.95f), color, Sprite.Capsule);
        Shape(parent, "Cloth", new Vector2(size * 0.1f, size * 0.2f), new Vector2(size * 0.7f, size * 0.48f), color, Sprite.RoundedSquare(0.18f));
    }

    private static UIImage Shape(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite sprite) =>
        ControlIcons.Icon(parent, name, UIAnchor.Center, position, size, color, sprite);
}
