using Linkline.Desktop;
using Linkline.Platform.Services;

namespace Linkline.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("linkline-placement-").FullName;
    private readonly Log _log = new();
    private readonly CapturingLogSink _lines = new();

    public WindowPlacementTests() => _log.AddSink(_lines);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_saved_placement_reads_back_and_no_file_means_the_defaults()
    {
        Assert.Null(WindowPlacement.Load(_folder, _log));

        new WindowPlacement(120, 40, 600, 900).Save(_folder, _log);

        Assert.Equal(new WindowPlacement(120, 40, 600, 900), WindowPlacement.Load(_folder, _log));
        Assert.False(File.Exists(Path.Combine(_folder, WindowPlacement.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":10,\"Height\":900}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":600,\"Height\":99999}")]
    [InlineData("null")]
    public void A_damaged_or_impossible_file_is_said_in_the_log_and_ignored(string content)
    {
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), content);

        Assert.Null(WindowPlacement.Load(_folder, _log));
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Window placement in ", StringComparison.Ordinal));
    }

    [Theory]
    // Wide and flat: raised to the smallest height first, then shrunk to the screen's width, never below the smallest.
    [InlineData(2000, 200, 1280, 640)]
    [InlineData(200, 300, 360, 640)]
    [InlineData(600, 900, 600, 900)]
    public void A_saved_window_below_the_smallest_comes_back_raised_to_it(int width, int height, int fittedWidth, int fittedHeight)
    {
        new WindowPlacement(0, 0, width, height).Save(_folder, _log);

        var fitted = WindowPlacement.Load(_folder, _log)!.FitInto(new ScreenArea(0, 0, 1280, 1024));

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
    }

    [Theory]
    [InlineData(200, 300, 360, 640, true)]
    [InlineData(1280, 400, 1280, 640, true)]
    [InlineData(360, 640, 360, 640, false)]
    public void A_size_given_below_the_smallest_is_raised_to_it_and_said(int width, int height, int openWidth, int openHeight, bool said)
    {
        var options = new DesktopOptions { Width = width, Height = height, SizeGiven = true };

        var (openedWidth, openedHeight, restore) = WindowKeeper.Opening(options, _folder, _log);

        Assert.Equal((openWidth, openHeight), (openedWidth, openedHeight));
        Assert.Null(restore);
        Assert.Equal(said, _lines.Lines.Any(l => l.Text.StartsWith($"Window size {width}x{height} is below the smallest window", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(120, 40, 600, 900, 120, 40, 600, 900)]
    // Partly off the work area: moved back wholly inside it.
    [InlineData(-5000, 40, 600, 900, 0, 40, 600, 900)]
    [InlineData(5000, 5000, 600, 900, 680, 124, 600, 900)]
    // Larger than the work area: shrunk, both sides alike, to leave a title bar's room, then moved inside.
    [InlineData(0, 0, 2000, 3000, 0, 0, 656, 984)]
    // On a second monitor to the right, whose work area starts below a panel.
    [InlineData(1500, 10, 600, 900, 1500, 30, 600, 900, 1280, 30, 1920, 1050)]
    public void A_placement_is_fitted_into_the_work_area(int x, int y, int width, int height, int fx, int fy, int fw, int fh,
        int areaX = 0, int areaY = 0, int areaWidth = 1280, int areaHeight = 1024)
    {
        var fitted = new WindowPlacement(x, y, width, height).FitInto(new ScreenArea(areaX, areaY, areaWidth, areaHeight));

        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), fitted);
    }

    [Theory]
    // A plain screen: the window as asked, in the middle, below a title bar's room.
    [InlineData(1.0f, 0, 0, 1920, 1080, 690, 80, 540, 960)]
    // 1366x768: shrunk to 728 high so the 9:16 canvas shows whole with the title bar above it.
    [InlineData(1.0f, 0, 0, 1366, 768, 478, 40, 409, 728)]
    // The same with a 32-pixel panel at the top.
    [InlineData(1.0f, 0, 32, 1366, 736, 487, 72, 391, 696)]
    // 4K at twice the density: twice the pixels, the same apparent size.
    [InlineData(2.0f, 0, 0, 3840, 2160, 1380, 140, 1080, 1920)]
    // 1440p at twice the density: 1080x1920 does not fit, so it is shrunk alike.
    [InlineData(2.0f, 0, 0, 2560, 1440, 886, 40, 787, 1400)]
    // A nonsense scale counts as 1.
    [InlineData(0f, 0, 0, 1920, 1080, 690, 80, 540, 960)]
    [InlineData(float.NaN, 0, 0, 1920, 1080, 690, 80, 540, 960)]
    public void A_first_window_is_scaled_to_the_density_and_fitted_in_the_middle(float scale, int areaX, int areaY, int areaWidth, int areaHeight,
        int x, int y, int width, int height)
    {
        var placed = WindowPlacement.Centred(540, 960, scale, new ScreenArea(areaX, areaY, areaWidth, areaHeight));

        Assert.Equal(new WindowPlacement(x, y, width, height), placed);
        Assert.True(placed.X >= areaX && placed.X + placed.Width <= areaX + areaWidth);
        Assert.True(placed.Y >= areaY && placed.Y + placed.Height <= areaY + areaHeight);
    }
}
