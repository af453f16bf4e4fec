namespace Linkline.Platform.UI;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character on one line.</summary>
    Standard,
    /// <summary>Decimal digits with an optional leading minus sign.</summary>
    IntegerNumber,
}
