/*
 * Checks how UIText.GetLayout fits a string into a box under the Shrink, Ellipsis and Wrap
 * overflow modes, and that it reuses an earlier result. HalfWidth replaces real font metrics, so a
 * line's width is its character count times half the font size and the expected lines and sizes
 * can be worked out by hand. Text builds the element, and the tests pass width, height and
 * measurer to GetLayout.
 */
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UITextLayoutTests
{
    /// <summary>Every character is exactly half the font size wide, so expected results are easy to work out.</summary>
    private sealed class HalfWidth : ITextMeasurer
    {
        /// <summary>
        /// Counts measurements, so a test can tell a reused layout from one that was computed again
        /// with the same result.
        /// </summary>
        public int Calls { get; private set; }

        public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            Calls++;
            return text.Length * fontSize * 0.5f;
        }
    }

    private static UIText Text(string text, TextOverflow overflow, float fontSize = 40f) =>
        new() { Text = text, Overflow = overflow, FontSize = fontSize, MinFontSize = 10f };

    /// <summary>
    /// The eight characters are 160 wide at size 40, so width 160 just fits and width 80 needs size
    /// 20. Width 8 would need size 2, but the minimum of 10 wins and the text may overflow.
    /// </summary>
    [Theory]
    [InlineData("LEVEL 12", 400f, 40f)]
    [InlineData("LEVEL 12", 160f, 40f)]
    [InlineData("LEVEL 12", 80f, 20f)]
    [InlineData("LEVEL 12", 8f, 10f)]
    public void Shrink_keeps_one_line_and_lowers_the_size_until_it_fits(string content, float width, float expectedSize)
    {
        var layout = Text(content, TextOverflow.Shrink).GetLayout(width, 100f, new HalfWidth());
        Assert.Equal([content], layout.Lines);
        // The result may be up to 10% smaller than the ideal size but not larger, beyond a
        // rounding margin.
        Assert.InRange(layout.FontSize, expectedSize * 0.9f, expectedSize + 1e-3f);
    }

    [Fact]
    public void Shrink_also_fits_the_height()
    {
        // At size 80 the text is only 80 wide, so the height of 50 alone forces the smaller size.
        var layout = Text("Hi", TextOverflow.Shrink, fontSize: 80f).GetLayout(1000f, 50f, new HalfWidth());
        Assert.Equal(50f, layout.FontSize);
    }

    /// <summary>
    /// At size 40 each character takes 20. Width 140 holds seven, the ellipsis included, which
    /// leaves "Player"; width 20 holds the ellipsis alone.
    /// </summary>
    [Theory]
    [InlineData("Player 33156", 400f, "Player 33156")]
    [InlineData("Player 33156", 140f, "Player…")]
    [InlineData("Player 33156", 20f, "…")]
    public void Ellipsis_cuts_the_text_and_ends_it_with_an_ellipsis(string content, float width, string expected)
    {
        var layout = Text(content, TextOverflow.Ellipsis).GetLayout(width, 100f, new HalfWidth());
        Assert.Equal([expected], layout.Lines);
        Assert.Equal(40f, layout.FontSize);
    }

    [Fact]
    public void Wrap_breaks_at_spaces_and_cuts_the_lines_that_do_not_fit_the_height()
    {
        // At size 20 a character takes 10, so 150 holds 15: "tap a node and" is 14, and adding
        // "drag" would make 19. With no line spacing, a height of 40 holds two lines.
        var text = Text("tap a node and drag to its partner", TextOverflow.Wrap, fontSize: 20f);
        text.LineSpacing = 0f;

        Assert.Equal(["tap a node and", "drag to its", "partner"], text.GetLayout(150f, 200f, new HalfWidth()).Lines);
        var cut = text.GetLayout(150f, 40f, new HalfWidth()).Lines;
        Assert.Equal(2, cut.Count);
        Assert.EndsWith(UITextLayout.Ellipsis, cut[1]);
    }

    [Fact]
    public void An_unchanged_text_is_not_measured_again()
    {
        var measurer = new HalfWidth();
        var text = Text("LEVEL 12", TextOverflow.Ellipsis);
        var first = text.GetLayout(100f, 100f, measurer);
        var calls = measurer.Calls;

        Assert.Same(first, text.GetLayout(100f, 100f, measurer));
        Assert.Equal(calls, measurer.Calls);

        // A new text must drop the kept layout, even though its length and therefore its width are
        // the same.
        text.Text = "LEVEL 13";
        Assert.NotSame(first, text.GetLayout(100f, 100f, measurer));
    }
}
