using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Screens;

/// <summary>
/// The small pictures on the controls, put together from plain shapes inside a control's rectangle. They never
/// take the pointer, so a press on the picture is a press on its control.
/// </summary>
public static class ControlIcons
{
    public static void Play(Transform parent, float size, Color color)
    {
        // A triangle points up; turned a quarter to the right it points the way play goes.
        var triangle = Shape(parent, "Play", new Vector2(size * 0.06f, 0f), new Vector2(size, size), color, Sprite.Triangle);
        triangle.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
    }

    public static void Back(Transform parent, float size, Color color)
    {
        var head = Shape(parent, "Head", new Vector2(-size * 0.18f, 0f), new Vector2(size * 0.62f, size * 0.5f), color, Sprite.Triangle);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shape(parent, "Shaft", new Vector2(size * 0.14f, 0f), new Vector2(size * 0.56f, size * 0.2f), color, Sprite.Capsule);
    }

    /// <summary>Three slider bars with their knobs: the settings.</summary>
    public static void Settings(Transform parent, float size, Color color)
    {
        var knobs = new[] { -0.22f, 0.2f, -0.05f };
        for (var i = 0; i < knobs.Length; i++)
        {
            var y = (1 - i) * size * 0.32f;
            Shape(parent, "Bar" + i, new Vector2(0f, y), new Vector2(size * 0.9f, size * 0.1f), color.WithAlpha(color.A * 0.7f), Sprite.Capsule);
            Shape(parent, "Knob" + i, new Vector2(knobs[i] * size * 1.6f, y), new Vector2(size * 0.26f, size * 0.26f), color, Sprite.Circle);
        }
    }

    /// <summary>
    /// A circular arrow; <paramref name="clockwise"/> says which way it turns. The arc is a run of overlapping dots,
    /// which reads as one thick stroke with round ends.
    /// </summary>
    public static void TurnArrow(Transform parent, float size, Color color, bool clockwise)
    {
        const int dots = 26;
        const float startAngle = 80f;
        const float sweep = 285f;
        var radius = size * 0.36f;
        var thickness = size * 0.15f;
        var turn = clockwise ? -1f : 1f;
        for (var i = 0; i < dots; i++)
        {
            var angle = (startAngle + turn * sweep * i / (dots - 1)) * MathF.PI / 180f;
            Shape(parent, "Arc " + i, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, new Vector2(thickness, thickness), color, Sprite.Circle);
        }
        var end = startAngle + turn * sweep;
        var endRadians = end * MathF.PI / 180f;
        var tip = new Vector2(MathF.Cos(endRadians), MathF.Sin(endRadians)) * radius;
        // The head points along the arc's way round: a quarter turn on from the radius.
        var head = Shape(parent, "Head", tip, new Vector2(size * 0.36f, size * 0.3f), color, Sprite.Triangle);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, end + turn * 90f - 90f);
    }

    /// <summary>The board turned: a small square inside a circular arrow.</summary>
    public static void Rotate(Transform parent, float size, Color color, bool clockwise)
    {
        TurnArrow(parent, size, color, clockwise);
        Shape(parent, "Board", Vector2.Zero, new Vector2(size * 0.34f, size * 0.34f), color, Sprite.RoundedSquare(0.2f));
    }

    public static void Check(Transform parent, float size, Color color) =>
        Shape(parent, "Check", Vector2.Zero, new Vector2(size, size), color, Sprite.Named("check"));

    public static UIImage Coin(Transform parent, string name, UIAnchor anchor, Vector2 position, float size) =>
        Icon(parent, name, anchor, position, new Vector2(size, size), UiTheme.Coin, Sprite.Named("coin"));

    public static UIImage Icon(Transform parent, string name, UIAnchor anchor, Vector2 position, Vector2 size, Color color, Sprite sprite)
    {
        var image = UIFactory.Image(parent, name, anchor, position, size, color, sprite: sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static UIImage Shape(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite sprite) =>
        Icon(parent, name, UIAnchor.Center, position, size, color, sprite);
}
