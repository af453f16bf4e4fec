namespace Linkline.Platform.UI;

/// <summary>Measures text in the host's font; the host supplies one backed by its real font.</summary>
public interface ITextMeasurer
{
    /// <summary>The width, in canvas units, of one line of text at a font size.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
