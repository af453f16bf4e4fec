namespace Linkline.Platform.Input;

public enum NumberPadStatus
{
    /// <summary>Never opened, or closed by code.</summary>
    Closed,
    Visible,
    /// <summary>The player pressed the done key.</summary>
    Done,
    /// <summary>The player dismissed the pad (Escape, or a press outside it).</summary>
    Canceled,
}
