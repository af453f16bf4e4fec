/*
 * Builds the SVG text in two passes over the same layers: the first defines a gradient for each
 * layer whose two colours differ, the second draws the shapes in list order, so later ones cover
 * earlier ones. The layer's index ties the passes together, as it names the gradient. Each shape
 * writes its own markup, scaled from the unit square to Size.
 */
using System.Globalization;
using System.Text;
using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Icon;

/// <summary>Writes the icon's layers as a scalable SVG: the same shapes, clipped to the same outline.</summary>
public static class IconSvg
{
    public const int Size = 512;

    public static string Write(IReadOnlyList<IconLayer> layers, IconShape outline)
    {
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Size}\" height=\"{Size}\" viewBox=\"0 0 {Size} {Size}\">\n");
        svg.Append("  <defs>\n");
        svg.Append("    <clipPath id=\"outline\">").Append(outline.ToSvg(Size, "#000000")).Append("</clipPath>\n");
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].IsGradient)
            {
                // Spans the whole icon rather than the shape's own box, to match
                // IconLayer.ColorAt.
                svg.Append(CultureInfo.InvariantCulture,
                    $"    <linearGradient id=\"paint{i}\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"{Size}\">");
                svg.Append(CultureInfo.InvariantCulture, $"<stop offset=\"0\" stop-color=\"{Hex(layers[i].Top)}\"/>");
                svg.Append(CultureInfo.InvariantCulture, $"<stop offset=\"1\" stop-color=\"{Hex(layers[i].Bottom)}\"/></linearGradient>\n");
            }
        }
        svg.Append("  </defs>\n");
        svg.Append("  <g clip-path=\"url(#outline)\">\n");
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var paint = layer.IsGradient ? $"url(#paint{i})" : Hex(layer.Top);
            var shape = layer.Shape.ToSvg(Size, paint);
            svg.Append("    ");
            // Hex drops alpha, so a group carries it: NodeRim gives opacity 0.32.
            svg.Append(layer.Top.A < 1f
                ? string.Format(CultureInfo.InvariantCulture, "<g opacity=\"{0:0.###}\">{1}</g>", layer.Top.A, shape)
                : shape);
            svg.Append('\n');
        }
        svg.Append("  </g>\n</svg>\n");
        return svg.ToString();
    }

    private static string Hex(Color color) => string.Create(CultureInfo.InvariantCulture,
        $"#{Channel(color.R):x2}{Channel(color.G):x2}{Channel(color.B):x2}");

    /// <summary>
    /// Clamping first keeps the result within two hex digits: 0.5 gives 127.5, rounded to 128,
    /// written 80.
    /// </summary>
    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
