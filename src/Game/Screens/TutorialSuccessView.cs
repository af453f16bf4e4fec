/*
 * Builds the card once, fills it from the top down with a badge, a title and three lines of text,
 * and returns it hidden. Nothing here listens to the continue control: the caller gets it in
 * Parts, adds its own action, and activates Root when the card is due.
 */
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>The screen after the first level is won: praise, a word on what comes next, and the continue control.</summary>
public static class TutorialSuccessView
{
    public const int SortOrder = 30;

    public sealed record Parts(SceneObject Root, UIButton Continue);

    public static Parts Build(World world)
    {
        var (_, root, card) = CardView.Build(world, "Tutorial Canvas", SortOrder, "Tutorial Success", new Vector2(0f, 40f), new Vector2(880f, 1000f),
            UiTheme.Panel);
        var badge = CardView.Badge(card, new Vector2(0f, -90f), 220f, UiTheme.Success);
        ControlIcons.Check(badge.Transform, 150f, UiTheme.Text);
        UIFactory.Label(card.Transform, "Title", "WELL DONE!", UiTheme.TitleSize, UIAnchor.Top, new Vector2(0f, -360f),
            new Vector2(800f, 120f), UiTheme.Text, bold: true);
        var lines = new[] { "You linked every colour.", "Every level works the same way,", "with bigger boards and more colours." };
        for (var i = 0; i < lines.Length; i++)
        {
            // A step of 64 under boxes 60 high leaves 4 units between lines: the three stand at
            // -500, -564 and -628. A longer text needs its own entry in the array, since each
            // entry gets a single row.
            UIFactory.Label(card.Transform, "Body " + i, lines[i], UiTheme.BodySize, UIAnchor.Top, new Vector2(0f, -500f - i * 64f),
                new Vector2(800f, 60f), UiTheme.TextSecondary);
        }
        var next = UIFactory.Button(card.Transform, "Continue Button", UIAnchor.Bottom, new Vector2(0f, 80f), UiTheme.WideButton,
            UiTheme.Success, "CONTINUE", 60f, shape: UIShape.Pill);
        root.SceneObject.SetActive(false);
        return new Parts(root.SceneObject, next);
    }
}
