using System.Globalization;
using Linkline.Desktop;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>The first window on screens of other sizes and densities, each an Xvfb of its own.</summary>
public sealed class ScreenFitWindowTests
{
    [Theory]
    // A laptop's 1366x768: the default 540x960 would not fit, so the window is shrunk alike on both sides.
    [InlineData("1366x768x24", 96, "478,40 409x728")]
    // 4K at twice the density: twice the pixels, the same apparent size as 540x960 on a plain screen.
    [InlineData("3840x2160x24", 192, "1380,140 1080x1920")]
    // 1440p at twice the density: shrunk to fit.
    [InlineData("2560x1440x24", 192, "886,40 787x1400")]
    public void TheFirstWindowFitsTheScreenAtItsDensity(string screen, int dpi, string placed)
    {
        using var xvfb = XvfbServer.Start(screen) ?? throw new InvalidOperationException($"Xvfb did not start with a {screen} screen");
        // The density the window library reads, as a desktop session sets it.
        var set = ToolRunner.Run("xprop", ["-root", "-f", "RESOURCE_MANAGER", "8s", "-set", "RESOURCE_MANAGER", $"Xft.dpi:\t{dpi}\n"],
            TimeSpan.FromSeconds(20), new Dictionary<string, string?> { ["DISPLAY"] = xvfb.Display });
        Assert.Equal(0, set.ExitCode);

        var shot = Path.Combine(RepoPaths.Screenshots, $"screen-fit-{screen}-{dpi}.png");
        using var game = GameProcess.Start(xvfb.Display, ["--screenshot", shot, "--screenshot-after", "2"]);
        game.WaitForLine($"Window placed at {placed}");
        var size = placed.Split(' ')[1];
        game.WaitForLine(HostLogTexts.WindowReadyPrefix + size);
        var (width, height) = (int.Parse(size.Split('x')[0], CultureInfo.InvariantCulture), int.Parse(size.Split('x')[1], CultureInfo.InvariantCulture));
        var xdo = new Xdo(xvfb.Display);
        var geometry = xdo.Geometry(xdo.FindOnlyWindow(GameWindow.Title));
        Assert.Equal((width, height), (geometry.Width, geometry.Height));
        var screenSize = screen.Split('x');
        Assert.True(geometry.X >= 0 && geometry.Y >= 0 && geometry.X + width <= int.Parse(screenSize[0], CultureInfo.InvariantCulture) && geometry.Y + height <= int.Parse(screenSize[1], CultureInfo.InvariantCulture),
            $"the window at {geometry} is not wholly on the {screen} screen");

        // The game's own screenshot is the window's picture, at its size: the canvas fills its height, no black beyond it.
        Assert.Equal(0, game.WaitForExit());
        var picture = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlue);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        foreach (var (x, y) in new[] { (width / 2, 2), (width / 2, height - 3) })
        {
            var at = (y * width + x) * 3;
            Assert.True(picture.Data[at] + picture.Data[at + 1] + picture.Data[at + 2] > 30, $"the screenshot is black at {x},{y}");
        }
    }
}
