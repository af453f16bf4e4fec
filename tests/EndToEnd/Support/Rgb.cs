using Linkline.Platform.Rendering;

namespace Linkline.EndToEnd.Support;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb FromHex(string hex)
    {
        var v = Convert.ToUInt32(hex.TrimStart('#')[..6], 16);
        return new Rgb((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>The colour as the screen shows it, its alpha left out.</summary>
    public static Rgb Of(Color color) => FromHex(color.ToHex());

    /// <summary>The largest difference of one channel.</summary>
    public int DistanceTo(Rgb other) => Math.Max(Math.Abs(R - other.R), Math.Max(Math.Abs(G - other.G), Math.Abs(B - other.B)));

    public bool IsNear(Rgb other, int tolerance = 8) => DistanceTo(other) <= tolerance;

    public int Brightness => (R + G + B) / 3;

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";
}
