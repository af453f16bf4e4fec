using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Game.Home;

/// <summary>
/// One round icon of the home road with its three looks, the road piece up to the next icon, the level number and
/// the board-size badge. The looks are stacked in the order a level passes through them (closed, open, passed), so
/// whichever is shown last covers the ones before it.
/// </summary>
public static class RoadIconView
{
    public const float Size = 176f;
    public const float RoadWidth = 40f;
    /// <summary>The level number's box: inside the open ring and clear of the lock, so long numbers shrink before they reach the rim.</summary>
    public static readonly Vector2 NumberBox = new(120f, 76f);
    public const float NumberLift = 8f;
    /// <summary>How far below its centre an icon reaches, its check mark included.</summary>
    public const float Reach = Size * 0.34f + 32f;

    private static readonly Color ClosedColor = Color.FromHex("#2b3244");
    private static readonly Color ClosedRoad = Color.FromHex("#2a3042");
    public static readonly Color OpenColor = Color.FromHex("#4f8cff");
    public static readonly Color OpenRing = Color.FromHex("#9cc0ff");
    private static readonly Color PassedColor = UiTheme.Success;
    public static readonly Color BadgeColor = UiTheme.Coin;
    private static readonly Color BadgeText = Color.FromHex("#151823");

    /// <summary>An icon at <paramref name="position"/> on the road; <paramref name="next"/> is where the road goes on to, if anywhere.</summary>
    public static RoadIcon Build(Transform road, string name, Vector2 position, Vector2? next)
    {
        var icon = UIFactory.Element(road, name, UIAnchor.Center, Vector2.Zero, new Vector2(Size, Size));
        icon.Transform.LocalPosition = new Vector3(position, 0f);
        // The road up from the icon and the icon itself fade apart near the foot of the view, so they are two groups.
        var pieces = Group(icon.Transform, "Pieces");
        var face = Group(icon.Transform, "Face");

        SceneObject? closeRoad = null, openRoad = null, openPassedRoad = null;
        if (next is { } to)
        {
            var offset = to - position;
            closeRoad = Piece(pieces.Transform, "Close Road", offset, ClosedRoad);
            openRoad = Piece(pieces.Transform, "Open Road", offset, OpenColor.WithAlpha(0.85f));
            openPassedRoad = Piece(pieces.Transform, "Passed Road", offset, PassedColor.WithAlpha(0.85f));
            openRoad.SetActive(false);
            openPassedRoad.SetActive(false);
        }

        var closed = Disc(face.Transform, "Close Image", ClosedColor);
        // Inside the disc, so the open and passed discs cover it completely.
        ControlIcons.Icon(closed.Transform, "Lock", UIAnchor.Center, new Vector2(0f, -Size * 0.3f), new Vector2(40f, 40f), UiTheme.TextSecondary,
            Sprite.Named("lock"));

        var open = Disc(face.Transform, "Open Image", OpenColor);
        // The ring breathes inside the disc, so a passed disc over it still covers it completely.
        var ring = ControlIcons.Icon(open.Transform, "Ring", UIAnchor.Center, Vector2.Zero, new Vector2(Size, Size), OpenRing, Sprite.Ring(0.07f));
        ring.Transform.LocalScale = new Vector3(0.86f);
        ring.Transform.TweenScale(1f, 0.8f).SetEase(EaseType.InOutSine).SetLoops(-1, LoopType.Yoyo);
        open.SceneObject.SetActive(false);

        var passed = Disc(face.Transform, "Passed Image", PassedColor);
        Mark(passed.Transform, Color.FromHex("#1f8f52"), UiTheme.Text);
        passed.SceneObject.SetActive(false);

        var number = UIFactory.Label(face.Transform, "Level Number", "", 64f, UIAnchor.Center, new Vector2(0f, NumberLift), NumberBox, UiTheme.Text,
            bold: true);
        number.MinFontSize = UiTheme.SmallSize;
        number.RaycastTarget = false;

        var badge = UIFactory.Image(face.Transform, "Level Bar", UIAnchor.Center, new Vector2(Size * 0.5f + 62f, Size * 0.22f), new Vector2(128f, 60f),
            BadgeColor, UIShape.Pill);
        badge.RaycastTarget = false;
        var badgeText = UIFactory.FillLabel(badge.Transform, "Text", "", UiTheme.SmallSize, BadgeText, bold: true);
        badgeText.RaycastTarget = false;
        badge.SceneObject.SetActive(false);

        var controller = icon.SceneObject.AddComponent<RoadIcon>(c =>
        {
            c.CloseImage = closed.SceneObject;
            c.OpenImage = open.SceneObject;
            c.OpenPassedImage = passed.SceneObject;
            c.CloseRoad = closeRoad;
            c.OpenRoad = openRoad;
            c.OpenPassedRoad = openPassedRoad;
            c.Text = number;
            c.LevelBar = badge.SceneObject;
            c.LevelBarText = badgeText;
            c.Face = face;
            c.Pieces = pieces;
        });
        ExtrasScene.AddRoadStars(controller, face.Transform, Size);
        return controller;
    }

    private static UIGroup Group(Transform icon, string name) =>
        UIFactory.Element(icon, name, UIAnchor.Center, Vector2.Zero, new Vector2(Size, Size)).SceneObject.AddComponent<UIGroup>();

    private static UIImage Disc(Transform icon, string name, Color color)
    {
        var disc = UIFactory.Image(icon, name, UIAnchor.Center, Vector2.Zero, new Vector2(Size, Size), color, UIShape.Circle);
        disc.RaycastTarget = false;
        // Lets a covered look step out of the drawing, so it cannot show through a fading look over it.
        disc.SceneObject.AddComponent<UIGroup>();
        return disc;
    }

    /// <summary>The check of a passed level, a small round mark on the lower right of its disc.</summary>
    private static void Mark(Transform disc, Color background, Color color)
    {
        var holder = UIFactory.Image(disc, "Check", UIAnchor.Center, new Vector2(Size * 0.34f, -Size * 0.34f), new Vector2(64f, 64f), background,
            UIShape.Circle);
        holder.RaycastTarget = false;
        holder.OutlineWidth = 5f;
        holder.OutlineColor = UiTheme.BackgroundBottom;
        ControlIcons.Icon(holder.Transform, "Icon", UIAnchor.Center, Vector2.Zero, new Vector2(40f, 40f), color, Sprite.Named("check"));
    }

    /// <summary>
    /// A straight piece of road from the icon's rim to the next icon's. Its square ends stop where their corners meet
    /// each rim, so no gap shows beside them and no part of the road lies under a disc to show through it as it fades.
    /// </summary>
    private static SceneObject Piece(Transform icon, string name, Vector2 offset, Color color)
    {
        var radius = Size * 0.5f;
        var halfWidth = RoadWidth * 0.5f;
        var length = offset.Length() - 2f * MathF.Sqrt(radius * radius - halfWidth * halfWidth);
        var piece = UIFactory.Image(icon, name, UIAnchor.Center, offset * 0.5f, new Vector2(length, RoadWidth), color, UIShape.Rect);
        piece.RaycastTarget = false;
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI));
        return piece.SceneObject;
    }
}
