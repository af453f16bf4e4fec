using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Board.Labels;

/// <summary>
/// What colour labels show for each colour: a letter on its nodes and a pattern of marks along its paths. The
/// table's twelve colours take letters that stay apart at a glance on a crowded board (no O beside a Q, no E beside
/// an F); the extra colours of the largest boards take the rest. Every colour has a pattern of its own.
/// </summary>
public static class ColorLabelStyle
{
    // Pure black and white: the mid-bright path colours (magenta, red, blue) leave no margin for anything softer.
    public static readonly Color DarkInk = Color.Black;
    public static readonly Color LightInk = Color.White;
    /// <summary>The pattern is a faint echo of the letter's ink.</summary>
    public const float PatternAlpha = 0.4f;

    /// <summary>The letters of the colours, in <see cref="PathType"/> order.</summary>
    private const string Letters = "ASKTOHMPULZE" + "JVNXRYWGFCDB";

    private static readonly LabelMark[][] Patterns = BuildPatterns();

    /// <summary>The letter of a path colour; empty for none.</summary>
    public static string Letter(PathType? pathColor) => pathColor is { } color ? Letters[(int)color].ToString() : "";

    /// <summary>
    /// The marks on each half of a path tile of this colour, from the tile's centre out to its side; the other half
    /// mirrors them, so a straight run repeats one rhythm. Empty for none.
    /// </summary>
    public static IReadOnlyList<LabelMark> Pattern(PathType? pathColor) => pathColor is { } color ? Patterns[(int)color] : [];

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

    // The table's colours: each shape once, then twice, then the two plainest pairs of shapes. The extra colours:
    // the other pairs, then three of a shape.
    private static LabelMark[][] BuildPatterns()
    {
        var shapes = Enum.GetValues<LabelMark>();
        var patterns = new List<LabelMark[]>();
        patterns.AddRange(shapes.Select(s => new[] { s }));
        patterns.AddRange(shapes.Select(s => new[] { s, s }));
        var pairs = (from i in Enumerable.Range(0, shapes.Length)
                     from j in Enumerable.Range(i + 1, shapes.Length - i - 1)
                     select new[] { shapes[i], shapes[j] }).ToList();
        patterns.AddRange(pairs);
        patterns.AddRange(new[] { LabelMark.Dot, LabelMark.Bar, LabelMark.Dash, LabelMark.Diamond }.Select(s => new[] { s, s, s }));
        return patterns.Take(Linkline.Puzzle.Board.MaxColors).ToArray();
    }
}
