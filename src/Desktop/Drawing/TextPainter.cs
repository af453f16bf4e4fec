using System.Numerics;
using Linkline.Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop.Drawing;

/// <summary>Draws a UI text's fitted lines in its rectangle, in a y-down pixel space that the caller has set up.</summary>
public sealed class TextPainter(DesktopFonts fonts)
{
    /// <summary>Raylib's default letter spacing scaled with the size, as text looks tight without it at large sizes.</summary>
    public static float Spacing(float fontSize) => fontSize * 0.01f;

    /// <param name="rect">The text's rectangle in the y-up local units of its element.</param>
    /// <param name="pixelsPerUnit">The drawing space's pixels per local unit.</param>
    public void Paint(UIText text, UITextLayout layout, Rect rect, float pixelsPerUnit, Raylib_cs.Color color)
    {
        if (layout.Lines.Count == 0 || color.A == 0)
        {
            return;
        }
        var font = fonts.For(text.Bold).Font;
        var size = layout.FontSize * pixelsPerUnit;
        var lineStep = size * (1f + text.LineSpacing);
        var blockHeight = size + lineStep * (layout.Lines.Count - 1);
        // The drawing space has y down, so the element's top edge (largest y up) is at -Top.
        var left = rect.X * pixelsPerUnit;
        var right = rect.Right * pixelsPerUnit;
        var top = -rect.Top * pixelsPerUnit;
        var bottom = -rect.Y * pixelsPerUnit;
        var y = Vertical(text.Alignment) switch
        {
            < 0 => top,
            > 0 => bottom - blockHeight,
            _ => (top + bottom - blockHeight) * 0.5f,
        };
        var spacing = Spacing(size);
        foreach (var line in layout.Lines)
        {
            if (line.Length > 0)
            {
                var width = MeasureTextEx(font, line, size, spacing).X;
                var x = Horizontal(text.Alignment) switch
                {
                    < 0 => left,
                    > 0 => right - width,
                    _ => (left + right - width) * 0.5f,
                };
                DrawTextEx(font, line, new Vector2(x, y), size, spacing, color);
            }
            y += lineStep;
        }
    }

    /// <summary>Where a caret goes: just after the last line's text, as tall as the font.</summary>
    public Rectangle CaretAfter(UIText text, UITextLayout layout, Rect rect, float pixelsPerUnit)
    {
        var font = fonts.For(text.Bold).Font;
        var size = layout.FontSize * pixelsPerUnit;
        var line = layout.Lines.Count > 0 ? layout.Lines[^1] : "";
        var width = line.Length > 0 ? MeasureTextEx(font, line, size, Spacing(size)).X : 0f;
        var left = rect.X * pixelsPerUnit;
        var right = rect.Right * pixelsPerUnit;
        var x = Horizontal(text.Alignment) switch
        {
            < 0 => left + width,
            > 0 => right,
            _ => (left + right + width) * 0.5f,
        };
        var middle = -rect.Center.Y * pixelsPerUnit;
        return new Rectangle(x + size * 0.05f, middle - size * 0.5f, MathF.Max(2f, size * 0.06f), size);
    }

    private static int Horizontal(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => -1,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1,
        _ => 0,
    };

    private static int Vertical(TextAlign align) => align switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => -1,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1,
        _ => 0,
    };
}
