/*
 * Turns float colour channels into Raylib's bytes, clamping first so that 1.2 gives 255 and cannot
 * overflow the cast.
 */
using Linkline.Platform.Rendering;

namespace Linkline.Desktop;

public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color) => new(
        (byte)MathF.Round(Math.Clamp(color.R, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(color.G, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(color.B, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(color.A, 0f, 1f) * 255f));
}
