using System.Diagnostics;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// The X display the window tests use: always an Xvfb of our own, so xdotool never moves the mouse of the desktop the
/// tests were started from; LINKLINE_TEST_DISPLAY names another display to use instead (":0" to watch them).
/// Without Xvfb every window test fails with the reason; it never skips, so a CI run without a display cannot pass
/// by accident.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayServer()
    {
        var asked = Environment.GetEnvironmentVariable(ChosenDisplayVariable);
        if (!string.IsNullOrEmpty(asked))
        {
            Display = asked;
            return;
        }
        if (!ToolRunner.IsOnPath("Xvfb"))
        {
            Problem = $"no display for the window tests: Xvfb is not installed (./test.sh installs it; or set {ChosenDisplayVariable})";
            return;
        }
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }
        _xvfb = Process.Start(start);
        if (_xvfb is not null)
        {
            // Xvfb talks on stderr now and then; a pipe nobody reads would fill up and stall the server.
            _xvfb.ErrorDataReceived += (_, _) => { };
            _xvfb.BeginErrorReadLine();
        }
        var line = _xvfb?.StandardOutput.ReadLineAsync();
        if (line is null || !line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Problem = "no display for the window tests: Xvfb did not start";
            return;
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>Set to a display (":0") to run the window tests there instead of on an Xvfb of their own.</summary>
    public const string ChosenDisplayVariable = "LINKLINE_TEST_DISPLAY";

    /// <summary>The value for DISPLAY, or null when there is no display to be had.</summary>
    public string? Display { get; }

    public string? Problem { get; }

    /// <summary>Fails the calling test, with the reason, when there is no display or a needed tool is missing.</summary>
    public string Require(params string[] tools)
    {
        if (Display is null)
        {
            Assert.Fail(Problem);
        }
        var missing = tools.Where(t => !ToolRunner.IsOnPath(t)).ToList();
        if (missing.Count > 0)
        {
            Assert.Fail($"missing tools for the window tests: {string.Join(", ", missing)} (./test.sh installs them)");
        }
        return Display!;
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb?.Dispose();
    }
}
