using Linkline.Desktop;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Bench;

/// <summary>
/// A bare Raylib program that opens the game's window (same size, title and flags) and draws one frame, saying so at
/// the same two moments as the game: the start-up figures compare the game against it.
/// </summary>
public static class BareWindow
{
    public static int Run()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(DesktopHost.WindowFlags);
        InitWindow(StartTimes.Width, StartTimes.Height, DesktopHost.Title);
        if (!IsWindowReady())
        {
            return 1;
        }
        Console.WriteLine(HostLogTexts.WindowReady(GetScreenWidth(), GetScreenHeight()));
        BeginDrawing();
        ClearBackground(Color.DarkBlue);
        EndDrawing();
        Console.WriteLine(StartTimes.FirstFrameLine);
        CloseWindow();
        return 0;
    }
}
