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
    /// <summary>
    /// A slice of the circle that fills the renderer's shorter side, from <see cref="Sprite.StartAngle"/> counter-clockwise
    /// through <see cref="Sprite.Sweep"/> degrees (0 is +x, y up): the rounded end or corner of a band.
    /// </summary>
    Sector,
    /// <summary>A named picture the host draws from code (see <see cref="Sprite.Icon"/>).</summary>
    Icon,
}
