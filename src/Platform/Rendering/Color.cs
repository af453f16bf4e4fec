/*
 * Holds a colour value and converts it to and from bytes and hex text. FromHex packs the digits
 * into one integer and passes its bytes to FromBytes; ToHex reverses this. Construction does not
 * clamp components; only ToHex does, on output.
 */
namespace Linkline.Platform.Rendering;

/// <summary>An RGBA colour of four floats in 0..1. Equality on the board is approximate (see <see cref="Approximately"/>).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Squared distance of the components below 1e-10, the board's rule for "the same colour".</summary>
    public bool Approximately(Color other)
    {
        float dr = R - other.R, dg = G - other.G, db = B - other.B, da = A - other.A;
        // Alpha counts too. One 8-bit step, 1/255, squares to about 1.5e-5, so neighbouring byte
        // colours stay distinct.
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Prevents extrapolation: a t of 1.5 acts as 1.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From "#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            throw new FormatException($"'{hex}' is not a colour of the form #rrggbb or #rrggbbaa");
        }
        if (s.Length == 6)
        {
            // Appends an opaque alpha byte, so ff8000 becomes ff8000ff and both lengths unpack
            // alike.
            v = (v << 8) | 0xff;
        }
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public string ToHex()
    {
        // Rounding, not truncation, lets byte colours survive the division by 255 and back.
        static int Byte(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f);
        return A >= 1f ? $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}" : $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";
    }
}
