namespace Linkline.Desktop;

/// <summary>
/// Raylib's window library speaks X11 only, and raylib goes on after it fails to open the display, into a
/// segmentation fault. So the display is opened first, through that same library, and a failure is said in one line.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "run it in a desktop session or under `xvfb-run -a`";

    /// <summary>Null when this process can open its window; otherwise the one line to print. Opens the display.</summary>
    public static string? ForThisProcess() => Problem(Environment.GetEnvironmentVariable, OpenThroughWindowLibrary);

    /// <summary>Null when the window can open; otherwise the one line to print.</summary>
    /// <param name="openDisplay">Opens the X display for the window to come: true when it opened, false when it could
    /// not, null when there is no way to try (then the variables alone decide).</param>
    public static string? Problem(Func<string, string?> environment, Func<bool?> openDisplay)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var why = string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "DISPLAY is unset"
                : "DISPLAY is unset, and the game does not draw through Wayland, only through X11";
            return $"linkline: no X display could be opened ({why}); {Advice}";
        }
        return openDisplay() == false
            ? $"linkline: no X display could be opened at DISPLAY={display} (no X server answered there); {Advice}"
            : null;
    }

    /// <summary>Opens the display through the window library, when this build of it lets us.</summary>
    public static unsafe bool? OpenThroughWindowLibrary()
    {
        var glfw = Native.GlfwInside.Instance;
        return glfw.InitFunction is null ? null : glfw.InitFunction() == 1;
    }
}
