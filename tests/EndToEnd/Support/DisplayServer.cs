using System.Diagnostics;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// The X display the window tests use: the one in DISPLAY, or an Xvfb of our own when there is none.
/// With neither, every window test fails with the reason; it never skips, so a CI run without a
/// display cannot pass by accident.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        if (!ToolRunner.IsOnPath("Xvfb"))
        {
            Problem = "no display: DISPLAY is unset and Xvfb is not installed (run the tests under `xvfb-run -a`, or apt-get install xvfb)";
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
        var line = _xvfb?.StandardOutput.ReadLineAsync();
        if (line is null || !line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Problem = "no display: DISPLAY is unset and Xvfb did not start";
            return;
        }
        Display = ":" + line.Result.Trim();
    }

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
            Assert.Fail($"missing tools for the window tests: {string.Join(", ", missing)} (apt-get install xdotool imagemagick)");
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
