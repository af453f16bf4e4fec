namespace Linkline.Platform.Rendering;

/// <summary>
/// A picture described by name rather than by pixels: a procedural shape with its parameters, or an icon key
/// ("coin", "lock", "check", "star", "flag:&lt;name&gt;", …) that the host paints. Immutable, so one instance can
/// be shared by any number of renderers.
/// </summary>
public sealed record Sprite
{
    public static readonly Sprite Square = new(SpriteShape.Square);
    public static readonly Sprite Circle = new(SpriteShape.Circle);
    public static readonly Sprite Capsule = new(SpriteShape.Capsule);
    public static readonly Sprite SoftCircle = new(SpriteShape.SoftCircle);
    public static readonly Sprite Triangle = new(SpriteShape.Triangle);

    private Sprite(SpriteShape shape, float cornerRadius = 0f, float thickness = 0f, string icon = "", float startAngle = 0f, float sweep = 0f)
    {
        Shape = shape;
        CornerRadius = cornerRadius;
        Thickness = thickness;
        Icon = icon;
        StartAngle = startAngle;
        Sweep = sweep;
    }

    public SpriteShape Shape { get; }

    /// <summary>For <see cref="SpriteShape.RoundedSquare"/>: the corner radius as a fraction of the shorter side, 0..0.5.</summary>
    public float CornerRadius { get; }

    /// <summary>For <see cref="SpriteShape.Ring"/>: the width of the outline as a fraction of the radius, 0..1.</summary>
    public float Thickness { get; }

    /// <summary>For <see cref="SpriteShape.Sector"/>: where the slice starts, in degrees counter-clockwise from +x.</summary>
    public float StartAngle { get; }

    /// <summary>For <see cref="SpriteShape.Sector"/>: how far the slice reaches, in degrees, 0..360.</summary>
    public float Sweep { get; }

    /// <summary>For <see cref="SpriteShape.Icon"/>: the key of the picture; empty otherwise.</summary>
    public string Icon { get; }

    public static Sprite RoundedSquare(float cornerRadius) => new(SpriteShape.RoundedSquare, cornerRadius: Math.Clamp(cornerRadius, 0f, 0.5f));

    public static Sprite Ring(float thickness) => new(SpriteShape.Ring, thickness: Math.Clamp(thickness, 0f, 1f));

    public static Sprite Sector(float startAngle, float sweep) => new(SpriteShape.Sector, startAngle: startAngle, sweep: Math.Clamp(sweep, 0f, 360f));

    public static Sprite Named(string icon)
    {
        if (string.IsNullOrWhiteSpace(icon))
        {
            throw new ArgumentException("An icon sprite needs a key such as \"coin\"", nameof(icon));
        }
        return new Sprite(SpriteShape.Icon, icon: icon);
    }

    public override string ToString() => Shape switch
    {
        SpriteShape.Icon => $"Icon({Icon})",
        SpriteShape.RoundedSquare => $"RoundedSquare({CornerRadius})",
        SpriteShape.Ring => $"Ring({Thickness})",
        SpriteShape.Sector => $"Sector({StartAngle}, {Sweep})",
        _ => Shape.ToString(),
    };
}
