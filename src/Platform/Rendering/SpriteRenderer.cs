using System.Numerics;

namespace Linkline.Platform.Rendering;

/// <summary>A sprite centred on its object, <see cref="Size"/> world units across before the object's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite Sprite { get; set; } = Sprite.Square;

    public Vector2 Size { get; set; } = Vector2.One;
}
