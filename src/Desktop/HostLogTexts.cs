namespace Linkline.Desktop;

/// <summary>The desktop's log lines that the window tests and the start bench wait for.</summary>
public static class HostLogTexts
{
    public const string WindowReadyPrefix = "Window ready ";
    /// <summary>The first picture is on screen: the start is measured up to this line.</summary>
    public const string FirstFrameDrawn = "First frame drawn";

    /// <summary>The window is open and the first scene loaded, at this size in pixels.</summary>
    public static string WindowReady(int width, int height) => $"{WindowReadyPrefix}{width}x{height}";
}
