namespace Linkline.Platform.UI;

/// <summary>How <see cref="UIImage.FillAmount"/> reveals an image.</summary>
public enum UIFillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,
    /// <summary>From the bottom edge.</summary>
    Vertical,
    /// <summary>Clockwise from the top, like a clock hand.</summary>
    Radial,
}
