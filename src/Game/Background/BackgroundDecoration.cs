/*
 * Watches one sprite renderer's material and rebuilds a set of child sprites whenever a different
 * material instance appears there. BackgroundCycle does the swapping; nothing calls this class
 * directly, so the two meet only through the shared renderer. The new material is matched to a
 * look, whose pattern decides which sprites are created. Those sprites are remembered so that the
 * next swap can destroy them.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Background;

/// <summary>
/// Lays the decoration of the look whose material the background renderer shows, and lays it again when the
/// material is swapped. It works in the background's unit space: 1 is the height of the view.
/// </summary>
public sealed class BackgroundDecoration : Behaviour
{
    private const float ViewWidth = 9f / 16f;

    public SpriteRenderer? Surface { get; set; }
    public List<BackgroundLook> Looks { get; set; } = new();
    private Material? _shown;
    private readonly List<SceneObject> _pieces = new();

    protected override void LateUpdate()
    {
        // Compared by instance, so a look is found only if its Material is the very object the
        // renderer holds; BackgroundView hands both sides the same ones.
        if (Surface is null || ReferenceEquals(Surface.Material, _shown))
        {
            return;
        }
        // Stored before the search, so a material without a look clears the old pieces once and is
        // not searched for again each frame.
        _shown = Surface.Material;
        foreach (var piece in _pieces)
        {
            World.Destroy(piece);
        }
        _pieces.Clear();
        var look = Looks.Find(l => ReferenceEquals(l.Material, _shown));
        if (look is not null)
        {
            Lay(look);
        }
    }

    private void Lay(BackgroundLook look)
    {
        switch (look.Pattern)
        {
            case BackgroundPattern.Glow:
                Piece(Sprite.SoftCircle, new Vector2(0f, 0.28f), new Vector2(1.1f, 1.1f), 0f, look.PatternColor);
                Piece(Sprite.SoftCircle, new Vector2(0.2f, -0.38f), new Vector2(0.7f, 0.7f), 0f, look.PatternColor.WithAlpha(look.PatternColor.A * 0.6f));
                break;
            case BackgroundPattern.Stripes:
                // The bars reach x = ±0.84, well past the view's half width of about 0.28, because
                // their 35 degree tilt would otherwise leave corners bare.
                for (var i = -14; i <= 14; i++)
                {
                    Piece(Sprite.Square, new Vector2(i * 0.06f, 0f), new Vector2(0.018f, 1.8f), 35f, look.PatternColor);
                }
                break;
            case BackgroundPattern.Dots:
                for (var row = -11; row <= 11; row++)
                {
                    for (var column = -6; column <= 6; column++)
                    {
                        // Odd rows move by half the 0.048 column spacing; the bit test also holds
                        // for negative rows, as -11 & 1 is 1.
                        var shift = (row & 1) == 0 ? 0f : 0.024f;
                        Piece(Sprite.Circle, new Vector2(column * 0.048f + shift, row * 0.046f), new Vector2(0.011f, 0.011f), 0f, look.PatternColor);
                    }
                }
                break;
            case BackgroundPattern.Waves:
                for (var i = 1; i <= 9; i++)
                {
                    var size = i * 0.2f;
                    // The argument times the size stays 0.048: 0.24 at size 0.2, about 0.027 at
                    // 1.8. Counting from 1 keeps the divisor above zero.
                    Piece(Sprite.Ring(0.012f / size * 4f), new Vector2(-ViewWidth * 0.5f, -0.5f), new Vector2(size, size), 0f, look.PatternColor);
                    Piece(Sprite.Ring(0.012f / size * 4f), new Vector2(ViewWidth * 0.5f, 0.5f), new Vector2(size, size), 0f,
                        look.PatternColor.WithAlpha(look.PatternColor.A * 0.7f));
                }
                break;
        }
    }

    private void Piece(Sprite sprite, Vector2 position, Vector2 size, float angle, Color color)
    {
        var piece = World.CreateObject("Pattern", Transform);
        piece.Transform.LocalPosition = new Vector3(position, -0.01f);
        piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        piece.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.Size = size;
            r.Color = color;
            // Above both the scene's gradient and the look's surface, which is at +1.
            r.SortingOrder = BackgroundView.SortingOrder + 2;
        });
        _pieces.Add(piece);
    }
}
