namespace Linkline.Desktop;

/// <summary>The folder of the store, the log and the reports.</summary>
public static class DataDirectory
{
    public const string StoreFile = "store.json";
    public const string LogFile = "log.txt";
    public const string ReportsFile = "reports.jsonl";

    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "linkline");
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", "linkline");
    }

    /// <summary>Creates the folder; a folder we cannot create is a bad value on the command line or in the environment.</summary>
    public static string Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new UsageException($"cannot use data directory '{path}': {e.Message}");
        }
    }
}
