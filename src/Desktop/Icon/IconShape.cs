namespace Linkline.Desktop.Icon;

/// <summary>A shape of the icon in its unit square (0..1, y down), known by its signed distance: negative inside.</summary>
public abstract record IconShape
{
    public abstract float Distance(float x, float y);

    /// <summary>The same shape as SVG markup in a square of <paramref name="size"/> units, painted with <paramref name="paint"/>.</summary>
    public abstract string ToSvg(float size, string paint);
}
