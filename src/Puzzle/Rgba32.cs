/*
 * Holds one RGBA colour and converts it to and from hex text, with full opacity as the default
 * when alpha is left out.
 */
using System.Globalization;

namespace Linkline.Puzzle;

/// <summary>One pixel of a map image, as stored: four bytes.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);

    public bool IsTransparent => A == 0;

    /// <summary>Parses "#rrggbb" or "#rrggbbaa"; false for anything else.</summary>
    public static bool TryParseHex(string? text, out Rgba32 color)
    {
        // A failed parse therefore hands back the all-zero value, which equals Transparent.
        color = default;
        if (text is null || !text.StartsWith('#'))
        {
            return false;
        }
        var digits = text[1..];
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        if (digits.Length == 6)
        {
            // Six digits get an opaque alpha byte appended: 0x102030 becomes 0x102030ff.
            v = (v << 8) | 0xff;
        }
        color = new Rgba32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>
    /// Alpha is dropped only at 255, the value TryParseHex fills in, so the text parses back to the
    /// same colour.
    /// </summary>
    public string ToHex() => A == 255 ? $"#{R:x2}{G:x2}{B:x2}" : $"#{R:x2}{G:x2}{B:x2}{A:x2}";

    public override string ToString() => ToHex();
}
