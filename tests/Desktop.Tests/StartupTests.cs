/*
 * Log lines pass from the log through a HeldLogSink to a capturing sink, which shows what a
 * console would have received and when. The profile tests feed StartupProfile.Folder a made-up
 * environment and compare the path it picks.
 */
using Linkline.Desktop;
using Linkline.Platform.Services;

namespace Linkline.Desktop.Tests;

/// <summary>The pieces of the start that work without a window: the held console and the start-up profile's folder.</summary>
public sealed class StartupTests
{
    [Fact]
    public void A_held_console_shows_nothing_until_released_then_everything_in_order()
    {
        var shown = new CapturingLogSink();
        var held = new HeldLogSink(shown);
        var log = new Log();
        log.AddSink(held);

        log.Info("Data directory: /x");
        log.Warning("Window placement cannot be read");
        Assert.Empty(shown.Lines);

        held.Release();
        // Written after the release, so it must pass straight through and land behind the two held
        // lines.
        log.Info("Window ready 540x960");

        Assert.Equal(["Data directory: /x", "Window placement cannot be read", "Window ready 540x960"], shown.Lines.Select(l => l.Text));
        Assert.Equal(LogLevel.Warning, shown.Lines[1].Level);
    }

    [Fact]
    public void A_dropped_console_forgets_what_it_held_and_shows_nothing_after()
    {
        var shown = new CapturingLogSink();
        var held = new HeldLogSink(shown);
        held.Write(new LogLine(LogLevel.Info, "Data directory: /x"));

        held.Drop();
        held.Write(new LogLine(LogLevel.Info, "Saved"));
        // Releasing after a drop must bring nothing back, neither the line held before it nor the
        // one written after.
        held.Release();

        Assert.Empty(shown.Lines);
    }

    /// <summary>
    /// A rooted XDG_CACHE_HOME wins. A relative, empty or missing one falls back to .cache under
    /// HOME, and if HOME is not rooted either, the answer is null.
    /// </summary>
    [Theory]
    [InlineData("/cache", "/home/p", "/cache/linkline")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/linkline")]
    [InlineData("", "/home/p", "/home/p/.cache/linkline")]
    [InlineData(null, "/home/p", "/home/p/.cache/linkline")]
    [InlineData(null, "", null)]
    [InlineData(null, "not/rooted", null)]
    public void The_start_up_profile_lives_in_the_users_cache_folder(string? xdgCache, string? home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdgCache, ["HOME"] = home };

        Assert.Equal(expected, StartupProfile.Folder(name => environment.GetValueOrDefault(name)));
    }
}
