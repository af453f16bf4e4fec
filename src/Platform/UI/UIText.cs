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

    /// <summary>Cap-to-descender height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public float MinFontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public TextOverflow Overflow { get; set; } = TextOverflow.Shrink;

    /// <summary>Extra space between lines of wrapped text, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.2f;
}
