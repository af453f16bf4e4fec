/*
 * Converts 8-bit sRGB colours to L*a*b* and measures the distance between two of them. FromSrgb
 * undoes the gamma with Linear, mixes the channels into XYZ, divides by the white point and shapes
 * the result with F. Both difference methods work on the stored coordinates alone and give 0 for
 * equal colours. DeltaE2000 keeps hues in degrees throughout; Radians and Cos convert at the point
 * of use.
 */
namespace Linkline.Puzzle;

/// <summary>sRGB → linear → XYZ (D65) → L*a*b*, for judging how far apart two colours look.</summary>
public readonly record struct CieLab(double L, double A, double B)
{
    public static CieLab FromSrgb(Rgba32 c)
    {
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        // Each row sums to its white divisor below (0.95047, 1, 1.08883), so white gives L = 100
        // and A = B = 0; change the two together.
        var x = 0.4124564 * r + 0.3575761 * g + 0.1804375 * b;
        var y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        var z = 0.0193339 * r + 0.1191920 * g + 0.9503041 * b;
        double fx = F(x / 0.95047), fy = F(y / 1.0), fz = F(z / 1.08883);
        return new CieLab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIE76 colour difference: plain distance in L*a*b*.</summary>
    public double DeltaE(CieLab o) => Math.Sqrt((L - o.L) * (L - o.L) + (A - o.A) * (A - o.A) + (B - o.B) * (B - o.B));

    /// <summary>
    /// CIEDE2000 colour difference, which follows what people see more closely than CIE76 (it weighs
    /// hue against chroma and lightness, and corrects the blues).
    /// </summary>
    public double DeltaE2000(CieLab o)
    {
        var cBar = (Math.Sqrt(A * A + B * B) + Math.Sqrt(o.A * o.A + o.B * o.B)) / 2;
        // Runs from 0.5 at zero chroma towards 0 at high chroma, so A is stretched most for
        // near-greys.
        var g = 0.5 * (1 - Math.Sqrt(Pow7(cBar) / (Pow7(cBar) + Pow7(25))));
        double a1 = (1 + g) * A, a2 = (1 + g) * o.A;
        double c1 = Math.Sqrt(a1 * a1 + B * B), c2 = Math.Sqrt(a2 * a2 + o.B * o.B);
        double h1 = Hue(B, a1), h2 = Hue(o.B, a2);
        var dL = o.L - L;
        var dC = c2 - c1;
        var dh = c1 * c2 == 0 ? 0 : h2 - h1;
        // Takes the short way round the circle: from 350 to 10 the raw -340 becomes 20.
        dh += dh > 180 ? -360 : dh < -180 ? 360 : 0;
        var dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(dh / 2));
        var lBar = (L + o.L) / 2;
        var cBarPrime = (c1 + c2) / 2;
        // A grey has hue 0, so the sum is the other colour's hue. Otherwise the mean lies on the
        // shorter arc: 350 and 20 give 5, not 185.
        var hBar = c1 * c2 == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Cos(hBar - 30) + 0.24 * Cos(2 * hBar) + 0.32 * Cos(3 * hBar + 6) - 0.20 * Cos(4 * hBar - 63);
        var dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        var rC = 2 * Math.Sqrt(Pow7(cBarPrime) / (Pow7(cBarPrime) + Pow7(25)));
        var sL = 1 + 0.015 * (lBar - 50) * (lBar - 50) / Math.Sqrt(20 + (lBar - 50) * (lBar - 50));
        var sC = 1 + 0.045 * cBarPrime;
        var sH = 1 + 0.015 * cBarPrime * t;
        // Strongest at mean hue 275, and it fades with low chroma.
        var rT = -Math.Sin(Radians(2 * dTheta)) * rC;
        double l = dL / sL, c = dC / sC, h = dH / sH;
        return Math.Sqrt(l * l + c * c + h * h + rT * c * h);
    }

    private static double Pow7(double v) => Math.Pow(v, 7);

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static double Cos(double degrees) => Math.Cos(Radians(degrees));

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0)
        {
            return 0;
        }
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double F(double t)
    {
        // The branches meet at d cubed, where both give 6/29; black takes the straight one, 4/29,
        // hence L = 0.
        const double d = 6.0 / 29.0;
        return t > d * d * d ? Math.Cbrt(t) : t / (3 * d * d) + 4.0 / 29.0;
    }
}
