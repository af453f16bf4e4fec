/*
 * Runs the game process with arguments, or a missing display, that make it end by itself, then
 * checks the exit code and the captured lines. Each test waits for the exit before it reads the
 * output.
 */
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>The built executable's answers to its command line, before any window opens.</summary>
public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "nope")]
    [InlineData("--screenshot-after", "-2")]
    public void ABadCommandLineExitsWithCode2AndOneLine(params string[] args)
    {
        // A missing display also ends in code 2 with one line, so a display is named here to leave
        // the arguments as the only fault.
        using var game = GameProcess.Start(display: ":0", args);
        Assert.Equal(2, game.WaitForExit());
        var line = Assert.Single(game.Lines);
        Assert.StartsWith("linkline: ", line);
        Assert.DoesNotContain("Exception", line);
    }

    [Fact]
    public void HelpListsTheFlagsAndExitsCleanly()
    {
        // With no display given, this passes only if help is answered before a display is needed.
        using var game = GameProcess.Start(display: null, ["--help"]);
        Assert.Equal(0, game.WaitForExit());
        var text = game.Transcript();
        Assert.Contains("--screenshot PATH", text);
        Assert.Contains("--data-dir DIR", text);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInsteadOfCrashing()
    {
        using var game = GameProcess.Start(display: null, []);
        Assert.Equal(2, game.WaitForExit());
        var line = Assert.Single(game.Lines);
        Assert.Contains("no display", line);
        Assert.Contains("xvfb-run -a", line);
    }
}
