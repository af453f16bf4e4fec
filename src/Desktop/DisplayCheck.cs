namespace Linkline.Desktop;

/// <summary>
/// GLFW dies with a segmentation fault when there is no display at all, so we look before opening
/// the window and say what to do instead.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "linkline: no display (DISPLAY and WAYLAND_DISPLAY are unset); run it in a desktop session or under `xvfb-run -a`";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
