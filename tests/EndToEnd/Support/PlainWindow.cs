using Linkline.Desktop;

namespace Linkline.EndToEnd.Support;

/// <summary>The size of the window a plain start opens, which most window tests play in.</summary>
public static class PlainWindow
{
    public const int Width = DesktopOptions.DefaultWidth;
    public const int Height = DesktopOptions.DefaultHeight;
}
