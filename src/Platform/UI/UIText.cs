namespace Linkline.Platform.UI;

/// <summary>A text drawn inside the element's rectangle with the host's sans font.</summary>
public sealed class UIText : UIGraphic
{
    private string _text = "";

    public UIText()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>
    /// Shows the characters, keeping the current string while they read the same: a label refreshed every frame from
    /// a formatted value then makes a new string only when what it shows changes.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(_text))
        {
            _text = text.ToString();
        }
    }

    /// <summary>Cap-to-descender height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public float MinFontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public TextOverflow Overflow { get; set; } = TextOverflow.Shrink;

    /// <summary>Extra space between lines of wrapped text, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.2f;

    /// <summary>
    /// The text fitted to a rectangle of the given size by the overflow rule. Kept until the text,
    /// its settings, the size or the measurer change, so an unchanged label costs nothing per frame.
    /// </summary>
    public UITextLayout GetLayout(float width, float height, ITextMeasurer measurer)
    {
        var key = new LayoutKey(_text, FontSize, MinFontSize, Bold, Overflow, LineSpacing, width, height, measurer);
        if (_layout is null || _layoutKey != key)
        {
            _layout = UITextLayout.Fit(this, width, height, measurer);
            _layoutKey = key;
        }
        return _layout;
    }

    private UITextLayout? _layout;
    private LayoutKey _layoutKey;

    private readonly record struct LayoutKey(
        string Text, float FontSize, float MinFontSize, bool Bold, TextOverflow Overflow, float LineSpacing,
        float Width, float Height, ITextMeasurer Measurer);
}
