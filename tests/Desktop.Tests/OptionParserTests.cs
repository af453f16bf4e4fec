/*
 * Checks the command line and the display test that comes with it. Parse turns arguments into a
 * DesktopOptions or throws a UsageException whose message fits on one line. DisplayCheck.Problem
 * gives null when the game may go on and a full sentence when it may not; its environment and its
 * attempt to open a display are passed in as functions, so no real display is needed.
 */
using Linkline.Desktop;

namespace Linkline.Desktop.Tests;

public sealed class OptionParserTests
{
    [Fact]
    public void NoArgumentsGiveThePlayersDefaults()
    {
        var options = OptionParser.Parse([]);
        Assert.Equal(new DesktopOptions(), options);
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Equal(3f, options.ScreenshotAfter);
        // Width and Height hold values either way, so this flag alone tells a typed size from the
        // default.
        Assert.False(options.SizeGiven);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // Mixes both ways of giving a value, after an equals sign and as the next argument.
        var options = OptionParser.Parse(["--data-dir", "/tmp/x", "--size=720x1280", "--dev", "--demo", "--screenshot", "a.png", "--screenshot-after", "0.5"]);
        Assert.Equal("/tmp/x", options.DataDir);
        Assert.Equal((720, 1280), (options.Width, options.Height));
        Assert.True(options.SizeGiven);
        Assert.True(options.Dev);
        Assert.True(options.Demo);
        Assert.Equal("a.png", options.ScreenshotPath);
        Assert.Equal(0.5f, options.ScreenshotAfter);
    }

    /// <summary>
    /// Besides unknown flags and missing values, these cover values that look usable: a following
    /// flag is not taken as a folder, NaN parses as a float yet is refused, and a plain switch
    /// accepts no value.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("-x")]
    [InlineData("plain")]
    [InlineData("--size")]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "-540x960")]
    [InlineData("--size", "99999x960")]
    [InlineData("--size", "5.5x960")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--dev")]
    [InlineData("--data-dir=")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot-after", "soon")]
    [InlineData("--screenshot-after", "-1")]
    [InlineData("--screenshot-after", "NaN")]
    [InlineData("--dev=1")]
    public void BadCommandLinesAreRefusedWithOneLine(params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => OptionParser.Parse(args));
        Assert.DoesNotContain('\n', e.Message);
        Assert.NotEmpty(e.Message);
    }

    [Fact]
    public void HelpNamesEveryFlag()
    {
        foreach (var flag in new[] { "--data-dir", "--size", "--dev", "--demo", "--screenshot", "--screenshot-after", "--version", "--help" })
        {
            Assert.Contains(flag, OptionParser.HelpText);
        }
        // The smallest size is read from the constants, so the help text must change with them.
        Assert.Contains($"at least {DesktopOptions.SmallestWidth}x{DesktopOptions.SmallestHeight}", OptionParser.HelpText);
    }

    /// <summary>The display answers through the window library: true opens, false fails, null cannot be tried.</summary>
    [Theory]
    [InlineData(null, null, true, "no X display could be opened (DISPLAY is unset)")]
    [InlineData("", "", true, "no X display could be opened (DISPLAY is unset)")]
    [InlineData(null, "wayland-0", true, "no X display could be opened (DISPLAY is unset, and the game does not draw through Wayland")]
    [InlineData(":4711", null, false, "no X display could be opened at DISPLAY=:4711 (no X server answered there)")]
    [InlineData(":4711", "wayland-0", false, "no X display could be opened at DISPLAY=:4711")]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", null, null, null)]
    public void AnXDisplayThatOpensIsNeeded(string? x11, string? wayland, bool? opens, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };
        var tried = false;
        // The second function stands for opening the display and records that it was called.
        var line = DisplayCheck.Problem(k => environment.GetValueOrDefault(k), () =>
        {
            tried = true;
            return opens;
        });
        // A null answer from the opener, meaning it could not be tried, is let through just like
        // true.
        if (problem is null)
        {
            Assert.Null(line);
            return;
        }
        // The expected texts are only beginnings; the advice at the end is checked separately.
        Assert.StartsWith($"linkline: {problem}", line);
        Assert.EndsWith("run it in a desktop session or under `xvfb-run -a`", line);
        // Without a DISPLAY there is nothing to open.
        Assert.Equal(!string.IsNullOrEmpty(x11), tried);
    }
}
