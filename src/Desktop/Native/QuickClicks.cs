using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Linkline.Desktop.Native;

/// <summary>
/// Raylib keeps only whether the mouse button is down, so a press and its release that reach it in one frame (a
/// trackpad's tap, a synthetic click) leave no trace. A handler of our own in front of raylib's, in the window library,
/// counts the presses; raylib's handler still sees every event first.
/// </summary>
public static unsafe class QuickClicks
{
    private const int LeftButton = 0;
    private const int RightButton = 1;
    private const int Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> _raylibHandler;
    private static int _presses;
    private static int _secondaryPresses;

    /// <summary>Installs the handler on raylib's open window; null when it is in, otherwise why not.</summary>
    public static string? Install()
    {
        // Raylib's window handle on this platform is the window library's own window.
        var window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        var glfw = GlfwInside.Instance;
        if (glfw.SetMouseButtonCallbackFunction is null)
        {
            return glfw.Problem ?? "the window library's handler setter was not found";
        }
        if (window == 0)
        {
            return "the window has no handle";
        }
        _raylibHandler = (delegate* unmanaged<nint, int, int, int, void>)
            glfw.SetMouseButtonCallbackFunction(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        return null;
    }

    /// <summary>Whether the left button went down since the last call.</summary>
    public static bool TakePress() => Interlocked.Exchange(ref _presses, 0) > 0;

    /// <summary>Whether the right button went down since the last call.</summary>
    public static bool TakeSecondaryPress() => Interlocked.Exchange(ref _secondaryPresses, 0) > 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (_raylibHandler is not null)
        {
            _raylibHandler(window, button, action, mods);
        }
        if (button == LeftButton && action == Press)
        {
            _presses++;
        }
        if (button == RightButton && action == Press)
        {
            _secondaryPresses++;
        }
    }
}
