namespace Linkline.Platform.Services;

/// <summary>
/// The folder that holds the player's store, the log and the reports: the command line's choice, else
/// $XDG_DATA_HOME/linkline, else ~/.local/share/linkline.
/// </summary>
public static class DataDirectory
{
    public const string AppFolder = "linkline";
    public const string StoreFile = "store.json";
    public const string LogFile = "log.txt";
    public const string ReportsFile = "reports.jsonl";

    public static string Resolve(string? overridePath) => Resolve(overridePath, Environment.GetEnvironmentVariable);

    /// <summary>Where the data lives; <paramref name="environment"/> reads environment variables (tests pass their own).</summary>
    /// <exception cref="IOException">No override, no usable XDG_DATA_HOME and no home folder.</exception>
    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }
        // A relative XDG_DATA_HOME is invalid by the XDG rules and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, AppFolder);
        }
        return Path.Combine(Home(environment, "XDG_DATA_HOME"), ".local", "share", AppFolder);
    }

    /// <summary>The player's home folder, under which the XDG folders lie when their variable is not set.</summary>
    /// <param name="variable">The XDG variable that could have been set instead, for the message.</param>
    /// <exception cref="IOException">No home folder.</exception>
    internal static string Home(Func<string, string?> environment, string variable)
    {
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            throw new IOException($"no home folder to keep the game's data in: set HOME or {variable}, or pass --data-dir");
        }
        return home;
    }

    /// <summary>Creates the folder when it is missing and answers its full path.</summary>
    /// <exception cref="IOException">The folder cannot be created; the message names it and says why.</exception>
    public static string Create(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new IOException($"cannot use data directory '{path}': {e.Message}", e);
        }
    }
}
