using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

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

    /// <summary>A circular arrow; <paramref name="clockwise"/> says which way it turns.</summary>
    public static void TurnArrow(Transform parent, float size, Color color, bool clockwise)
    {
        var ring = Shape(parent, "Arc", Vector2.Zero, new Vector2(size, size), color, Sprite.Ring(0.24f));
        ring.FillMethod = UIFillMethod.Radial;
        ring.FillAmount = 0.78f;
        ring.Transform.LocalScale = new Vector3(clockwise ? 1f : -1f, 1f, 1f);
        var x = clockwise ? size * 0.02f : -size * 0.02f;
        var head = Shape(parent, "Head", new Vector2(x, size * 0.42f), new Vector2(size * 0.38f, size * 0.32f), color, Sprite.Triangle);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, clockwise ? -90f : 90f);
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
