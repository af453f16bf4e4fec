using Linkline.Platform.UI;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop.Drawing;

/// <summary>Measures with the fonts the window really draws, so texts shrink and wrap to what is seen.</summary>
public sealed class RaylibTextMeasurer(DesktopFonts fonts) : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }
        var font = fonts.For(bold).Font;
        return MeasureTextEx(font, text.ToString(), fontSize, TextPainter.Spacing(fontSize)).X;
    }
}
