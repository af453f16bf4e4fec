/*
 * Starts a tool without a shell, collects both output streams while it runs, and returns them with
 * the exit code. A non-zero exit code is returned, not thrown, so callers must check it; a missed
 * deadline throws.
 */
using System.Diagnostics;

namespace Linkline.EndToEnd.Support;

/// <summary>Runs a command-line tool to completion with a deadline, for xdotool, import and friends.</summary>
public static class ToolRunner
{
    public sealed record Result(int ExitCode, string Output, string Error);

    /// <param name="environment">Variables to set for the tool; a null value removes the variable.</param>
    public static Result Run(string tool, IEnumerable<string> args, TimeSpan timeout, IDictionary<string, string?>? environment = null,
        string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(tool)
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (environment is not null)
        {
            // Environment begins as a copy of this process's variables, so those not named here
            // pass through to the tool.
            foreach (var (key, value) in environment)
            {
                if (value is null)
                {
                    start.Environment.Remove(key);
                }
                else
                {
                    start.Environment[key] = value;
                }
            }
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {tool}");
        // Both reads begin before the wait: a tool that filled an undrained pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', start.ArgumentList)} did not finish within {timeout.TotalSeconds:0.#} s");
        }
        process.WaitForExit();
        // Result blocks until each stream has ended, so the text is complete.
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public static bool IsOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Empty entries are skipped because Combine("", tool) gives the bare name, which would be
        // looked up in the current directory.
        return path.Split(Path.PathSeparator).Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
    }
}
