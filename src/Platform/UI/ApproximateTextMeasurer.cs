namespace Linkline.Platform.UI;

/// <summary>A font-free estimate (average sans glyph about 0.55 of the font size wide) for headless runs.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? 0.58f : 0.55f);
}
