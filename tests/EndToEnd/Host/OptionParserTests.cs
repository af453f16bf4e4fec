/*
 * Pins down the desktop command line: OptionParser's defaults, flags, refusals and help text, and
 * the check for a display, which takes its environment as a function so that no real variables are
 * touched.
 */
using Linkline.Desktop;

namespace Linkline.EndToEnd.Host;

public sealed class OptionParserTests
{
    [Fact]
    public void NoArgumentsGiveThePlayersDefaults()
    {
        var options = OptionParser.Parse([]);
        Assert.Equal(new DesktopOptions(), options);
        // The numbers are spelled out because the comparison with a new DesktopOptions would
        // follow a changed default unnoticed.
        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Equal(3f, options.ScreenshotAfter);
        // Width and height are filled in either way, so this flag alone tells a default size from
        // a requested one.
        Assert.False(options.SizeGiven);
    }

    [Fact]
    public void EveryFlagIsRead()
    {
        // Mixes both spellings, a value as the next argument and a value after "=".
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
    /// The cases cover unknown words, missing or empty values, sizes that are malformed or out of
    /// range, a flag standing where a value belongs, times that are negative or not numbers, and a
    /// value given to a plain switch.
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
        foreach (var flag in new[] { "--data-dir", "--size", "--dev", "--demo", "--screenshot", "--screenshot-after", "--help" })
        {
            Assert.Contains(flag, OptionParser.HelpText);
        }
    }

    /// <summary>
    /// Either variable is enough, and an empty one counts as unset.
    /// </summary>
    [Theory]
    [InlineData(null, null, false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "", false)]
    public void ADisplayIsNeeded(string? x11, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x11, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(k => environment.GetValueOrDefault(k)));
    }
}
