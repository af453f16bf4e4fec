using System.Runtime.InteropServices;

namespace Linkline.Puzzle.Workshop;

/// <summary>
/// Makes the calling thread give way to the others, the window's above all. The runtime's thread priorities do
/// nothing on Linux, but a thread's nice value does, and the threads it starts (the solver's racing searches) are
/// born with it. Does nothing where that is not so.
/// </summary>
internal static partial class GentleThread
{
    private const int OwnThread = 0;
    private const int ProcessPriority = 0;
    /// <summary>The nice value the thread takes, unless it is already nicer.</summary>
    public const int Nice = 10;

    public static void GiveWay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            // On Linux a nice value belongs to the thread: this one and those it starts from now on. A thread already
            // nicer (a game started under nice) keeps its own.
            if (GetPriority(ProcessPriority, OwnThread) < Nice)
            {
                _ = SetPriority(ProcessPriority, OwnThread, Nice);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
