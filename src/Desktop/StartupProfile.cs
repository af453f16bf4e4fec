using System.Runtime;

namespace Linkline.Desktop;

/// <summary>
/// Start-up compiles a few thousand methods, one after the other on the main thread. The runtime records which, and at
/// the next start compiles them on spare cores before they are first called (multicore JIT), so the main thread finds
/// most of them ready. The record lives in the user's cache folder ($XDG_CACHE_HOME/linkline, else
/// ~/.cache/linkline); without one, start-up compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Plays the last record back and starts a new one; first thing in the program.</summary>
    /// <param name="name">The record's file; a program other than the game keeps its own.</param>
    public static void Begin(Func<string, string?> environment, string name = FileName)
    {
        if (Folder(environment) is not { } folder)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>Start-up is over (the first frame is drawn): the record is written, on a worker, for the next start.</summary>
    public static void End() => Task.Run(() => ProfileOptimization.StartProfile(null));

    public static string? Folder(Func<string, string?> environment)
    {
        // A relative XDG_CACHE_HOME is invalid by the XDG rules and must be ignored.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, Linkline.Platform.Services.DataDirectory.AppFolder);
        }
        var home = environment("HOME");
        return !string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home)
            ? Path.Combine(home, ".cache", Linkline.Platform.Services.DataDirectory.AppFolder)
            : null;
    }
}
