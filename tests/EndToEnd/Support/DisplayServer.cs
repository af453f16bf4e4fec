namespace Linkline.EndToEnd.Support;

/// <summary>
/// The X display the window tests use: always an Xvfb of our own, so xdotool never moves the mouse of the desktop the
/// tests were started from; LINKLINE_TEST_DISPLAY names another display to use instead (":0" to watch them).
/// Without Xvfb every window test fails with the reason; it never skips, so a CI run without a display cannot pass
/// by accident.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly XvfbServer? _xvfb;

    public DisplayServer() : this(Environment.GetEnvironmentVariable(ChosenDisplayVariable), 1280, 1024)
    {
    }

    private DisplayServer(string? asked, int width, int height)
    {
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
        _xvfb = XvfbServer.Start($"{width}x{height}x24");
        if (_xvfb is null)
        {
            Problem = "no display for the window tests: Xvfb did not start";
            return;
        }
        Display = _xvfb.Display;
    }

    /// <summary>An Xvfb of its own with a screen of the given size, whatever display the other window tests use.</summary>
    public static DisplayServer OfSize(int width, int height) => new(null, width, height);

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

    public void Dispose() => _xvfb?.Dispose();
}
