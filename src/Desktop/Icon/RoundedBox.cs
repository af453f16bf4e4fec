/*
 * Gives a filled box with rounded corners both as a signed distance and as an SVG rect, from the
 * same edges.
 */
using System.Globalization;

namespace Linkline.Desktop.Icon;

public sealed record RoundedBox(float Left, float Top, float Right, float Bottom, float Corner) : IconShape
{
    public override float Distance(float x, float y)
    {
        var halfWidth = (Right - Left) / 2;
        var halfHeight = (Bottom - Top) / 2;
        // Abs folds the four quadrants into one; the distance is taken to a core box smaller by
        // Corner on each side.
        var dx = MathF.Abs(x - (Left + halfWidth)) - (halfWidth - Corner);
        var dy = MathF.Abs(y - (Top + halfHeight)) - (halfHeight - Corner);
        var outside = MathF.Sqrt(MathF.Pow(MathF.Max(dx, 0), 2) + MathF.Pow(MathF.Max(dy, 0), 2));
        // Subtracting Corner grows the core back, which rounds it.
        return outside + MathF.Min(MathF.Max(dx, dy), 0) - Corner;
    }

    public override string ToSvg(float size, string paint) => string.Format(CultureInfo.InvariantCulture,
        "<rect x=\"{0:0.###}\" y=\"{1:0.###}\" width=\"{2:0.###}\" height=\"{3:0.###}\" rx=\"{4:0.###}\" fill=\"{5}\"/>",
        Left * size, Top * size, (Right - Left) * size, (Bottom - Top) * size, Corner * size, paint);
}
