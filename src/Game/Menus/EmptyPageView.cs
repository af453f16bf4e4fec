using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>A page of the menu that has nothing to show yet: its name and a plain line that says so.</summary>
public static class EmptyPageView
{
    public static SceneObject Build(Transform page, string title, string message)
    {
        var root = UIFactory.Panel(page, "Empty " + title);
        var card = UIFactory.Image(root.Transform, "Card", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(840f, 420f), UiTheme.Panel, UIShape.Rounded);
        card.CornerRadius = 48f;
        card.RaycastTarget = false;
        UIFactory.Label(card.Transform, "Title", title, UiTheme.HeadingSize, UIAnchor.Top, new Vector2(0f, -110f), new Vector2(760f, 90f), UiTheme.Text,
            bold: true).RaycastTarget = false;
        UIFactory.Label(card.Transform, "Message", message, UiTheme.BodySize, UIAnchor.Top, new Vector2(0f, -240f), new Vector2(740f, 120f),
            UiTheme.TextSecondary).RaycastTarget = false;
        return root.SceneObject;
    }
}
