/*
 * Turns a text's content and settings into the lines and font size to draw, using widths from the
 * measurer. Fit picks one path by the overflow rule: Shrink lowers the font size and keeps the
 * content as one string, Cut shortens the string at full size, and Wrap breaks it at spaces and
 * line feeds. Wrap also calls Cut when it has more lines than the height allows. Nothing is shared
 * between calls; the result holds only its lines and size.
 */
namespace Linkline.Platform.UI;

/// <summary>A text fitted to its rectangle: the lines to draw (top to bottom) and the font size to draw them at.</summary>
public sealed class UITextLayout
{
    public const string Ellipsis = "…";

    internal UITextLayout(IReadOnlyList<string> lines, float fontSize)
    {
        Lines = lines;
        FontSize = fontSize;
    }

    public IReadOnlyList<string> Lines { get; }
    public float FontSize { get; }

    internal static UITextLayout Fit(UIText text, float width, float height, ITextMeasurer measurer)
    {
        var content = text.Text;
        var size = text.FontSize;
        switch (text.Overflow)
        {
            case TextOverflow.Shrink:
                // The minimum is capped at the font size, so a small label is never enlarged to
                // reach it.
                return new UITextLayout([content], Shrink(content, size, MathF.Min(text.MinFontSize, size), width, height, text.Bold, measurer));
            case TextOverflow.Ellipsis:
                return new UITextLayout([Cut(content, size, width, text.Bold, measurer)], size);
            case TextOverflow.Wrap:
                return new UITextLayout(Wrap(content, size, width, height, text.LineSpacing, text.Bold, measurer), size);
            default:
                return new UITextLayout([content], size);
        }
    }

    private static float Shrink(string content, float size, float minSize, float width, float height, bool bold, ITextMeasurer measurer)
    {
        if (height > 0f && size > height)
        {
            size = MathF.Max(minSize, height);
        }
        var measured = measurer.Measure(content, size, bold);
        if (measured <= width || measured <= 0f)
        {
            return size;
        }
        // Widths grow with the font size almost exactly in proportion; step down to absorb the rest.
        var fitted = size * width / measured;
        while (fitted > minSize && measurer.Measure(content, fitted, bold) > width)
        {
            fitted *= 0.95f;
        }
        // The minimum wins over the width, so text at this size may still be too wide.
        return MathF.Max(minSize, fitted);
    }

    private static string Cut(string content, float size, float width, bool bold, ITextMeasurer measurer)
    {
        if (measurer.Measure(content, size, bold) <= width)
        {
            return content;
        }
        // The longest prefix that still fits with the ellipsis after it.
        int low = 0, high = content.Length;
        while (low < high)
        {
            // Rounding up makes low = mid always advance; with low 3 and high 4, rounding down
            // would give 3 forever.
            var mid = (low + high + 1) / 2;
            var candidate = string.Concat(content.AsSpan(0, mid).TrimEnd(), Ellipsis);
            if (measurer.Measure(candidate, size, bold) <= width)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }
        // A cut between the two halves of a surrogate pair would leave a broken character, so the
        // first half goes too.
        if (low > 0 && char.IsHighSurrogate(content[low - 1]))
        {
            low--;
        }
        return string.Concat(content.AsSpan(0, low).TrimEnd(), Ellipsis);
    }

    private static List<string> Wrap(string content, float size, float width, float height, float spacing, bool bold, ITextMeasurer measurer)
    {
        // The last line needs no spacing after it, so one spacing is added to the height: height
        // 100, size 40 and spacing 0.2 give 108 / 48, so 2 lines. A height of zero or less sets no
        // limit.
        var maxLines = height > 0f ? Math.Max(1, (int)((height + size * spacing) / (size * (1f + spacing)))) : int.MaxValue;
        var lines = new List<string>();
        foreach (var paragraph in content.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A line's first word is taken unmeasured, so a word wider than the rectangle
                // stays whole.
                if (line.Length > 0 && measurer.Measure(candidate, size, bold) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        if (lines.Count > maxLines)
        {
            var kept = lines.GetRange(0, maxLines);
            // Joining the first dropped line gives Cut text to fill the width with. If the joined
            // text fits, as it can after a line feed, Cut adds no ellipsis, hence the check below.
            kept[^1] = Cut(kept[^1] + " " + lines[maxLines], size, width, bold, measurer);
            if (!kept[^1].EndsWith(Ellipsis, StringComparison.Ordinal))
            {
                kept[^1] += Ellipsis;
            }
            return kept;
        }
        return lines;
    }
}
