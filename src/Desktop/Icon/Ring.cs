/*
 * Gives a circle's outline both as a signed distance and as an SVG element, from the same
 * measures, which ToSvg multiplies by size.
 */
using System.Globalization;

namespace Linkline.Desktop.Icon;

/// <summary>A circle's outline, <paramref name="Thickness"/> wide, centred on <paramref name="Radius"/>.</summary>
public sealed record Ring(float CentreX, float CentreY, float Radius, float Thickness) : IconShape
{
    /// <summary>
    /// Negative within the band: with radius 0.4 and thickness 0.1, the centre gives 0.4 - 0.05 =
    /// 0.35.
    /// </summary>
    public override float Distance(float x, float y) =>
        MathF.Abs(MathF.Sqrt((x - CentreX) * (x - CentreX) + (y - CentreY) * (y - CentreY)) - Radius) - Thickness / 2;

    public override string ToSvg(float size, string paint) => string.Format(CultureInfo.InvariantCulture,
        "<circle cx=\"{0:0.###}\" cy=\"{1:0.###}\" r=\"{2:0.###}\" fill=\"none\" stroke=\"{3}\" stroke-width=\"{4:0.###}\"/>",
        CentreX * size, CentreY * size, Radius * size, paint, Thickness * size);
}
