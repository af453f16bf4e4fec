/*
 * A filled circle whose signed distance is the distance to its centre less the radius: -Radius at
 * the centre, 0 on the rim, positive outside.
 */
using System.Globalization;

namespace Linkline.Desktop.Icon;

public sealed record Disc(float CentreX, float CentreY, float Radius) : IconShape
{
    public override float Distance(float x, float y) => MathF.Sqrt((x - CentreX) * (x - CentreX) + (y - CentreY) * (y - CentreY)) - Radius;

    public override string ToSvg(float size, string paint) => string.Format(CultureInfo.InvariantCulture,
        "<circle cx=\"{0:0.###}\" cy=\"{1:0.###}\" r=\"{2:0.###}\" fill=\"{3}\"/>", CentreX * size, CentreY * size, Radius * size, paint);
}
