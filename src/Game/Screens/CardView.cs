using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// A card over the screen on a canvas of its own: a root panel, a cover over the whole screen (the dim, unless
/// another is given) and the rounded card; the card screens add their badge, words and controls to it.
/// </summary>
public static class CardView
{
    public const float CornerRadius = 56f;

    public sealed record Parts(Canvas Canvas, UIRect Root, UIImage Card);

    public static Parts Build(World world, string canvasName, int sortOrder, string rootName, Vector2 position, Vector2 size, Color color,
        (string Name, Color Color)? cover = null)
    {
        var canvas = UIFactory.CreateCanvas(world, canvasName, sortOrder);
        var root = UIFactory.Panel(canvas.Transform, rootName);
        var (coverName, coverColor) = cover ?? ("Dim", UiTheme.Dim);
        UIFactory.Fill(root.Transform, coverName, coverColor);
        return new Parts(canvas, root, Card(root.Transform, UIAnchor.Center, position, size, color));
    }

    /// <summary>The rounded card alone, for a screen that has its own cover.</summary>
    public static UIImage Card(Transform parent, UIAnchor anchor, Vector2 position, Vector2 size, Color color)
    {
        var card = UIFactory.Image(parent, "Card", anchor, position, size, color, UIShape.Rounded);
        card.CornerRadius = CornerRadius;
        return card;
    }

    /// <summary>The round badge at the top of a card, which lets presses through.</summary>
    public static UIImage Badge(UIImage card, Vector2 position, float side, Color color)
    {
        var badge = UIFactory.Image(card.Transform, "Badge", UIAnchor.Top, position, new Vector2(side, side), color, UIShape.Circle);
        badge.RaycastTarget = false;
        return badge;
    }
}
