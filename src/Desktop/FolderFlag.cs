namespace Linkline.Desktop;

/// <summary>A flag that names a folder to write into ("--flag DIR" or "--flag=DIR") and makes the program do only that.</summary>
public static class FolderFlag
{
    /// <summary>False when the flag is not on the command line; otherwise true, with the folder (null when none is named).</summary>
    public static bool TryFind(IReadOnlyList<string> args, string flag, out string? folder)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == flag)
            {
                folder = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
                folder = string.IsNullOrWhiteSpace(folder) ? null : folder;
                return true;
            }
            if (args[i].StartsWith(flag + "=", StringComparison.Ordinal))
            {
                folder = args[i][(flag.Length + 1)..];
                folder = string.IsNullOrWhiteSpace(folder) ? null : folder;
                return true;
            }
        }
        folder = null;
        return false;
    }

    /// <summary>
    /// False when the flag is not on the command line. Otherwise runs <paramref name="write"/> on its folder and gives
    /// its exit code, or says in one line that the folder is missing or is a file (exit code 2).
    /// </summary>
    /// <param name="what">What is written, for that line ("the sounds").</param>
    /// <param name="write">Writes into the folder, reporting on the two writers; gives the exit code.</param>
    public static bool TryRun(IReadOnlyList<string> args, string flag, string what, TextWriter output, TextWriter error,
        Func<string, TextWriter, TextWriter, int> write, out int exitCode)
    {
        exitCode = 0;
        if (!TryFind(args, flag, out var folder))
        {
            return false;
        }
        if (folder is null)
        {
            error.WriteLine($"linkline: {flag} needs the folder to write {what} into (try --help)");
            exitCode = 2;
            return true;
        }
        if (File.Exists(folder))
        {
            error.WriteLine($"linkline: {flag} {folder}: that is a file; give a folder to write {what} into");
            exitCode = 2;
            return true;
        }
        exitCode = write(folder, output, error);
        return true;
    }

    /// <summary>The same on the console, which is opened only when the flag may be there: it costs a few milliseconds that a plain start needs elsewhere.</summary>
    public static bool TryRunOnConsole(IReadOnlyList<string> args, string flag, string what, Func<string, TextWriter, TextWriter, int> write,
        out int exitCode)
    {
        if (!args.Any(a => a.StartsWith(flag, StringComparison.Ordinal)))
        {
            exitCode = 0;
            return false;
        }
        return TryRun(args, flag, what, Console.Out, Console.Error, write, out exitCode);
    }
}
