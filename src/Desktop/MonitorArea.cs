using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Where on the screen the window may go: the work area of the monitor it opened on.</summary>
public static class MonitorArea
{
    /// <summary>
    /// The work area as the window library reads it from the window manager (the monitor less its panels and docks),
    /// or the whole monitor where there is none to ask, as under Xvfb. Needs the window open.
    /// </summary>
    public static unsafe ScreenArea Current()
    {
        var monitor = GetCurrentMonitor();
        var glfw = Native.GlfwInside.Instance;
        if (glfw.GetMonitorsFunction is not null && glfw.GetMonitorWorkareaFunction is not null)
        {
            int count;
            var monitors = glfw.GetMonitorsFunction(&count);
            if (monitors is not null && monitor >= 0 && monitor < count)
            {
                int x, y, width, height;
                glfw.GetMonitorWorkareaFunction(monitors[monitor], &x, &y, &width, &height);
                if (width > 0 && height > 0)
                {
                    return new ScreenArea(x, y, width, height);
                }
            }
        }
        var at = GetMonitorPosition(monitor);
        return new ScreenArea((int)at.X, (int)at.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }
}
