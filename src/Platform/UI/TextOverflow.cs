namespace Linkline.Platform.UI;

/// <summary>What happens to a text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Drawn at full size on one line, past the edges.</summary>
    Overflow,
    /// <summary>Made smaller until it fits on one line (never below <see cref="UIText.MinFontSize"/>).</summary>
    Shrink,
    /// <summary>Cut and ended with "…".</summary>
    Ellipsis,
    /// <summary>Broken into lines at spaces; lines past the bottom are cut.</summary>
    Wrap,
}
