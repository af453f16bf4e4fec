using Linkline.Platform.Rendering;

namespace Linkline.Game.Board.Labels;

/// <summary>
/// What colour labels show for each colour: a letter in colour-table order (A for Blue … L for Black, then M to X
/// for the extra colours of the largest boards) and a path pattern of one of six shapes, once or twice per half
/// tile, so no two of the table's colours share a letter or a pattern; the extra colours are told by their letters.
/// </summary>
public static class ColorLabelStyle
{
    // Pure black and white: the mid-bright path colours (magenta, red, blue) leave no margin for anything softer.
    public static readonly Color DarkInk = Color.Black;
    public static readonly Color LightInk = Color.White;
    /// <summary>The pattern is a faint echo of the letter's ink.</summary>
    public const float PatternAlpha = 0.4f;
    private const int Shapes = 6;

    /// <summary>The letter of a path colour; empty for Grey and Amount, which are no colours.</summary>
    public static string Letter(PathColor pathColor) =>
        pathColor is >= PathColor.Blue and < PathColor.Grey ? ((char)('A' + (int)pathColor)).ToString() : "";

    public static LabelMark Mark(PathColor pathColor) => (LabelMark)((int)pathColor % Shapes);

    /// <summary>How many marks each half tile of the path carries: the second six colours repeat the shapes twice.</summary>
    public static int MarkCount(PathColor pathColor) => (int)pathColor % (Shapes * 2) < Shapes ? 1 : 2;

    /// <summary>Ink that reads on <paramref name="background"/>: whichever of black and white stands out more.</summary>
    public static Color Ink(Color background)
    {
        var luminance = Luminance(background);
        var onBlack = (luminance + 0.05f) / (Luminance(DarkInk) + 0.05f);
        var onWhite = (Luminance(LightInk) + 0.05f) / (luminance + 0.05f);
        return onBlack >= onWhite ? DarkInk : LightInk;
    }

    /// <summary>Relative luminance, as contrast ratios are measured.</summary>
    public static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
