/*
 * Builds each picture by adding flat shapes under the given parent through Shape, with offsets and
 * lengths as fractions of size, so a picture scales as a whole. Positive y is up from the parent's
 * centre. Call order is layering: the filled shape comes first, the cutout over it, then details
 * on top. The on flag is read only while building and no reference is kept here, so a picture does
 * not follow a later change of state.
 */
using System.Numerics;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Menus;

/// <summary>
/// The pictures of the menu's tabs and switches, put together from plain shapes centred in their parent. Like the
/// control icons they never take the pointer. <paramref name="cutout"/> colours are the background they sit on,
/// used to punch details (doors, day cells) out of a filled shape.
/// </summary>
public static class MenuIcons
{
    public static void Calendar(Transform parent, float size, Color color, Color cutout)
    {
        // The body spans -0.45 to 0.35 of size in height and the page -0.38 to 0.12, leaving a
        // filled strip 0.23 deep along the top.
        Shape(parent, "Body", new Vector2(0f, -size * 0.05f), new Vector2(size * 0.9f, size * 0.8f), color, Sprite.RoundedSquare(0.18f));
        Shape(parent, "Page", new Vector2(0f, -size * 0.13f), new Vector2(size * 0.74f, size * 0.5f), cutout, Sprite.RoundedSquare(0.1f));
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Columns stand at -0.22, 0 and 0.22 of size, rows at -0.03 and -0.23; at size 78
                // the cells are about 10 wide with centres 17 apart.
                var position = new Vector2((column - 1) * size * 0.22f, -size * (0.03f + row * 0.2f));
                Shape(parent, $"Day {row}{column}", position, new Vector2(size * 0.13f, size * 0.13f), color, Sprite.RoundedSquare(0.25f));
            }
        }
        Shape(parent, "Ring L", new Vector2(-size * 0.24f, size * 0.36f), new Vector2(size * 0.1f, size * 0.22f), color, Sprite.Capsule);
        Shape(parent, "Ring R", new Vector2(size * 0.24f, size * 0.36f), new Vector2(size * 0.1f, size * 0.22f), color, Sprite.Capsule);
    }

    public static void Home(Transform parent, float size, Color color, Color cutout)
    {
        Shape(parent, "Roof", new Vector2(0f, size * 0.2f), new Vector2(size * 0.96f, size * 0.5f), color, Sprite.Triangle);
        // The walls reach up to 0.03 of size and the roof down to -0.05, so they overlap and leave
        // no gap.
        Shape(parent, "Walls", new Vector2(0f, -size * 0.2f), new Vector2(size * 0.66f, size * 0.46f), color, Sprite.RoundedSquare(0.08f));
        // The door's lower edge, -0.28 - 0.15 = -0.43, meets that of the walls, -0.2 - 0.23; move
        // them together.
        Shape(parent, "Door", new Vector2(0f, -size * 0.28f), new Vector2(size * 0.2f, size * 0.3f), cutout, Sprite.RoundedSquare(0.3f));
    }

    /// <summary>A podium of three steps with a star over the top step.</summary>
    public static void Leaderboard(Transform parent, float size, Color color)
    {
        // All three steps stand on -0.46 of size, for example -0.25 - 0.21 here, so a step made
        // taller must have its centre raised by half the difference.
        Shape(parent, "Second", new Vector2(-size * 0.3f, -size * 0.25f), new Vector2(size * 0.26f, size * 0.42f), color, Sprite.RoundedSquare(0.2f));
        Shape(parent, "First", new Vector2(0f, -size * 0.16f), new Vector2(size * 0.26f, size * 0.6f), color, Sprite.RoundedSquare(0.2f));
        Shape(parent, "Third", new Vector2(size * 0.3f, -size * 0.3f), new Vector2(size * 0.26f, size * 0.32f), color, Sprite.RoundedSquare(0.2f));
        Shape(parent, "Star", new Vector2(0f, size * 0.33f), new Vector2(size * 0.34f, size * 0.34f), color, Sprite.Named("star"));
    }

    /// <summary>A loudspeaker; on, with two sound bars beside it; off, with a cross.</summary>
    public static void Speaker(Transform parent, float size, Color color, bool on)
    {
        Shape(parent, "Box", new Vector2(-size * 0.3f, 0f), new Vector2(size * 0.2f, size * 0.3f), color, Sprite.RoundedSquare(0.2f));
        var cone = Shape(parent, "Cone", new Vector2(-size * 0.14f, 0f), new Vector2(size * 0.62f, size * 0.36f), color, Sprite.Triangle);
        // The quarter turn swaps the cone's sides: it covers 0.36 of size across and 0.62 in
        // height, ending at x = 0.04, short of the first wave.
        cone.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        if (on)
        {
            Shape(parent, "Wave 1", new Vector2(size * 0.16f, 0f), new Vector2(size * 0.09f, size * 0.3f), color, Sprite.Capsule);
            Shape(parent, "Wave 2", new Vector2(size * 0.33f, 0f), new Vector2(size * 0.09f, size * 0.56f), color, Sprite.Capsule);
            return;
        }
        Cross(parent, new Vector2(size * 0.26f, 0f), size * 0.4f, color);
    }

    /// <summary>A phone; on, shaking between short lines; off, struck through.</summary>
    public static void Vibration(Transform parent, float size, Color color, Color cutout, bool on)
    {
        Shape(parent, "Phone", Vector2.Zero, new Vector2(size * 0.44f, size * 0.78f), color, Sprite.RoundedSquare(0.22f));
        Shape(parent, "Screen", new Vector2(0f, size * 0.03f), new Vector2(size * 0.32f, size * 0.56f), cutout, Sprite.RoundedSquare(0.12f));
        if (on)
        {
            // The step of 2 skips 0, giving -1 for the left and 1 for the right, which mirrors the
            // lines about the phone.
            for (var side = -1; side <= 1; side += 2)
            {
                Shape(parent, "Buzz A" + side, new Vector2(side * size * 0.34f, size * 0.1f), new Vector2(size * 0.07f, size * 0.26f), color, Sprite.Capsule);
                Shape(parent, "Buzz B" + side, new Vector2(side * size * 0.46f, -size * 0.08f), new Vector2(size * 0.07f, size * 0.22f), color, Sprite.Capsule);
            }
            return;
        }
        // Added last to lie over the screen; it shares the phone's colour, so it shows only across
        // the cutout and beyond the phone's edges.
        var slash = Shape(parent, "Slash", Vector2.Zero, new Vector2(size * 0.1f, size * 1.0f), color, Sprite.Capsule);
        slash.Transform.LocalEulerAngles = new Vector3(0f, 0f, -40f);
    }

    public static void Cross(Transform parent, Vector2 centre, float size, Color color)
    {
        for (var i = 0; i < 2; i++)
        {
            // Thickness follows the cross's own size: Speaker passes 0.4 of its size, so its bars
            // are 0.088 of the icon thick, close to the 0.09 of the waves.
            var bar = Shape(parent, "Cross " + i, centre, new Vector2(size * 0.22f, size), color, Sprite.Capsule);
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, i == 0 ? 45f : -45f);
        }
    }

    private static UIImage Shape(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite sprite) =>
        ControlIcons.Icon(parent, name, UIAnchor.Center, position, size, color, sprite);
}
