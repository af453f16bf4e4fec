namespace Linkline.Platform.Rendering;

/// <summary>The procedural pictures the host knows how to paint; each fills the renderer's size.</summary>
public enum SpriteShape
{
    Square,
    /// <summary>A square whose corners are rounded by <see cref="Sprite.CornerRadius"/>.</summary>
    RoundedSquare,
    Circle,
    /// <summary>A circle outline whose width is <see cref="Sprite.Thickness"/>.</summary>
    Ring,
    /// <summary>A rectangle with fully round ends along its longer side (pills, the skip offer).</summary>
    Capsule,
    /// <summary>A disc that fades out towards its rim (glows, soft shadows).</summary>
    SoftCircle,
    /// <summary>A triangle pointing up.</summary>
    Triangle,
    /// <summary>A named picture the host draws from code (see <see cref="Sprite.Icon"/>).</summary>
    Icon,
}
