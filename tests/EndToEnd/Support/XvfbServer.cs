using System.Diagnostics;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// An Xvfb of our own with one screen of a given size, on the first free display number; ended on Dispose. It keeps its
/// root window's properties (the density a test sets) when its last client goes, as a desktop's X server does.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    public string Display { get; }

    /// <param name="screen">Width x height x depth, "1280x1024x24".</param>
    /// <returns>Null when Xvfb could not be started or did not say its display in time.</returns>
    public static XvfbServer? Start(string screen)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" })
        {
            start.ArgumentList.Add(arg);
        }
        var process = Process.Start(start);
        if (process is null)
        {
            return null;
        }
        // Xvfb talks on stderr now and then; a pipe nobody reads would fill up and stall the server.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(process);
            return null;
        }
        return new XvfbServer(process, ":" + line.Result.Trim());
    }

    public void Dispose() => Stop(_process);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
