/*
 * Converts a colour to L*a*b*, where plain distance roughly follows perceived difference, so tests
 * can put a number on how distinct two colours are.
 */
namespace Linkline.Puzzle.Tests;

/// <summary>sRGB → linear → XYZ (D65) → L*a*b*, for judging how far apart two colours look.</summary>
internal readonly record struct CieLab(double L, double A, double B)
{
    /// <summary>
    /// Dividing by the white point makes white come out as L 100 with a and b near 0. Alpha is
    /// ignored.
    /// </summary>
    public static CieLab FromSrgb(Rgba32 c)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var x = 0.4124564 * r + 0.3575761 * g + 0.1804375 * b;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = 0.0193339 * r + 0.1191920 * g + 0.9503041 * b;
        double fx = F(x / 0.95047), fy = F(y / 1.0), fz = F(z / 1.08883);
        return new CieLab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIE76 colour difference: plain distance in L*a*b*.</summary>
    public double DeltaE(CieLab o) => Math.Sqrt((L - o.L) * (L - o.L) + (A - o.A) * (A - o.A) + (B - o.B) * (B - o.B));

    /// <summary>
    /// Undoes the sRGB curve; bytes 0 to 10 fall on its straight part.
    /// </summary>
    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>
    /// The straight part near zero avoids the cube root's endless slope; black gives 4/29, hence L
    /// = 0.
    /// </summary>
    private static double F(double t)
    {
        const double d = 6.0 / 29.0;
        return t > d * d * d ? Math.Cbrt(t) : t / (3 * d * d) + 4.0 / 29.0;
    }
}
