using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Development;

/// <summary>
/// The development panel of --dev runs: the level jump field with its number pad and confirm control, and the
/// stored counter with its increment control.
/// </summary>
public static class DevelopmentPanelView
{
    public const int SortOrder = 50;

    public sealed record Parts(SceneObject Root, LevelChanger LevelChanger, DevelopmentCounter Counter);

    public static Parts Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Development Canvas", SortOrder);
        // Along the bottom edge, under the game screen's controls, where it covers neither the board nor the hints.
        var panel = UIFactory.Image(canvas.Transform, "Development Panel", UIAnchor.Bottom, new Vector2(0f, 16f), new Vector2(1000f, 150f),
            UiTheme.Panel.WithAlpha(0.9f), UIShape.Rounded);

        var field = UIFactory.InputField(panel.Transform, "Level Field", UIAnchor.Left, new Vector2(15f, 0f), new Vector2(260f, 120f),
            UiTheme.BackgroundTop, "Level", UiTheme.BodySize, InputContentType.IntegerNumber);
        field.UseNumberPad = true;
        field.CharacterLimit = 6;
        var changer = panel.SceneObject.AddComponent<LevelChanger>(c => c.Text = field);
        field.OnEndEdit.AddListener(_ => changer.CloseKeyboard());
        UIFactory.Button(panel.Transform, "Keypad Button", UIAnchor.Left, new Vector2(290f, 0f), new Vector2(120f, 120f), UiTheme.Control,
            "123", UiTheme.SmallSize, changer.OpenKeyboard);
        UIFactory.Button(panel.Transform, "Go Button", UIAnchor.Left, new Vector2(425f, 0f), new Vector2(120f, 120f), UiTheme.Success,
            "GO", UiTheme.BodySize, changer.ManuelScene);

        var counter = UIFactory.Label(panel.Transform, "Ball Amount", "0", UiTheme.BodySize, UIAnchor.Left, new Vector2(590f, 0f),
            new Vector2(250f, 120f), UiTheme.Text, bold: true);
        var ballAmount = counter.SceneObject.AddComponent<DevelopmentCounter>();
        UIFactory.Button(panel.Transform, "Increment Button", UIAnchor.Left, new Vector2(855f, 0f), new Vector2(120f, 120f),
            UiTheme.Control, "+1", UiTheme.BodySize, ballAmount.Increment);
        return new Parts(panel.SceneObject, changer, ballAmount);
    }
}
