namespace Linkline.Platform.Rendering;

/// <summary>Which row of the image a byte array starts with. Image files usually store the top row first.</summary>
public enum ImageRowOrder
{
    TopFirst,
    BottomFirst,
}
