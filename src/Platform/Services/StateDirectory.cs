namespace Linkline.Platform.Services;

/// <summary>
/// The folder for what the game keeps about its own runs rather than the player's progress, the log and the window
/// placement: $XDG_STATE_HOME/linkline, else ~/.local/state/linkline. With a data folder given on the command line,
/// that folder holds these too, so one folder has a whole run.
/// </summary>
public static class StateDirectory
{
    public static string Resolve(string? dataDirOverride) => Resolve(dataDirOverride, Environment.GetEnvironmentVariable);

    /// <exception cref="IOException">No override, no usable XDG_STATE_HOME and no home folder.</exception>
    public static string Resolve(string? dataDirOverride, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }
        // A relative XDG_STATE_HOME is invalid by the XDG rules and must be ignored.
        var xdg = environment("XDG_STATE_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, DataDirectory.AppFolder);
        }
        return Path.Combine(DataDirectory.Home(environment, "XDG_STATE_HOME"), ".local", "state", DataDirectory.AppFolder);
    }

    /// <summary>
    /// Brings the files that earlier versions kept in the data folder over to the state folder, once: a log is put in
    /// front of the one already there (nothing of either is lost), a placement replaces the one there only if it is
    /// newer. A file is removed from the old place only once it is safely in the new one.
    /// </summary>
    /// <param name="logs">Files whose lines are kept in full (log.txt).</param>
    /// <param name="newestWins">Files of which only the newest matters (window.json).</param>
    /// <returns>What was done, and what could not be, as lines for the log.</returns>
    public static IReadOnlyList<LogLine> MoveOver(string dataDir, string stateDir, IEnumerable<string> logs, IEnumerable<string> newestWins)
    {
        var said = new List<LogLine>();
        if (SameFolder(dataDir, stateDir))
        {
            return said;
        }
        foreach (var (name, isLog) in logs.Select(n => (n, true)).Concat(newestWins.Select(n => (n, false))))
        {
            var from = Path.Combine(dataDir, name);
            var to = Path.Combine(stateDir, name);
            if (!File.Exists(from))
            {
                continue;
            }
            try
            {
                if (!File.Exists(to))
                {
                    File.Move(from, to);
                }
                else if (isLog)
                {
                    var joined = to + ".joining";
                    using (var output = File.Create(joined))
                    {
                        using (var older = File.OpenRead(from))
                        {
                            older.CopyTo(output);
                        }
                        using (var newer = File.OpenRead(to))
                        {
                            newer.CopyTo(output);
                        }
                        output.Flush(flushToDisk: true);
                    }
                    File.Move(joined, to, overwrite: true);
                    File.Delete(from);
                }
                else if (File.GetLastWriteTimeUtc(from) > File.GetLastWriteTimeUtc(to))
                {
                    File.Move(from, to, overwrite: true);
                }
                else
                {
                    File.Delete(from);
                }
                said.Add(new LogLine(LogLevel.Info, $"Moved {name} from {dataDir} to {stateDir}"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                said.Add(new LogLine(LogLevel.Warning, $"Cannot move {from} to {stateDir}: {e.Message}; it stays where it is"));
            }
        }
        return said;
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);
}
