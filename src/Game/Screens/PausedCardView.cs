using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>The "Paused" card of a bonus level: an opaque cover over the whole screen, board and header included, and a card on it.</summary>
public static class PausedCardView
{
    public const int SortOrder = 70;
    public const string Title = "PAUSED";
    public const string Caption = "The clock waits for you.";

    public static SceneObject Build(World world)
    {
        var (_, root, card) = CardView.Build(world, "Paused Canvas", SortOrder, "Paused", Vector2.Zero, new Vector2(760f, 420f), UiTheme.PanelRaised,
            ("Cover", UiTheme.BackgroundTop));
        card.RaycastTarget = false;
        UIFactory.Label(card.Transform, "Title", Title, UiTheme.TitleSize, UIAnchor.Center, new Vector2(0f, 50f), new Vector2(680f, 120f), UiTheme.Text,
            bold: true).RaycastTarget = false;
        UIFactory.Label(card.Transform, "Caption", Caption, UiTheme.CaptionSize, UIAnchor.Center, new Vector2(0f, -70f), new Vector2(680f, 80f),
            UiTheme.TextSecondary).RaycastTarget = false;
        root.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
