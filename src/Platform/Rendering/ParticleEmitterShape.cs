namespace Linkline.Platform.Rendering;

/// <summary>Where new particles appear, relative to the effect's object.</summary>
public enum ParticleEmitterShape
{
    /// <summary>All at the object's origin.</summary>
    Point,
    /// <summary>Anywhere inside a disc of radius <see cref="ParticleEffect.ShapeSize"/>.X.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of <see cref="ParticleEffect.ShapeSize"/> centred on the origin.</summary>
    Rect,
}
