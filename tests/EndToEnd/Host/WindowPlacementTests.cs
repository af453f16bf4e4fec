/*
 * Checks how a window placement is saved, read back, rejected when unusable and fitted onto a
 * monitor. xUnit builds a new instance for each test case, so every case has its own temporary
 * folder and captured log, and Dispose removes the folder afterwards.
 */
using Linkline.Desktop;
using Linkline.Platform.Services;

namespace Linkline.EndToEnd.Host;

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
        // A finished save must leave no temporary file beside the real one.
        Assert.False(File.Exists(Path.Combine(_folder, WindowPlacement.FileName + ".tmp")));
    }

    /// <summary>
    /// Width 10 and height 99999 parse correctly but are refused for their size, while the text
    /// null is valid JSON that yields no object. Each case must end in null plus a warning, not an
    /// exception.
    /// </summary>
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
    [InlineData(120, 40, 600, 900, 120, 40, 600, 900)]
    // Left far off the monitor: pulled back so a strip of it can be grabbed.
    [InlineData(-5000, 40, 600, 900, -500, 40, 600, 900)]
    [InlineData(5000, 5000, 600, 900, 1180, 924, 600, 900)]
    // Larger than the monitor: shrunk to it.
    [InlineData(0, 0, 2000, 3000, 0, 0, 1280, 1024)]
    public void A_placement_is_fitted_onto_the_monitor(int x, int y, int width, int height, int fx, int fy, int fw, int fh)
    {
        // The monitor starts at 0,0 and measures 1280x1024. The expected values keep 100 pixels in
        // reach: x is held between 100 - 600 = -500 and 1280 - 100 = 1180, and y 5000 becomes 1024
        // - 100 = 924.
        var fitted = new WindowPlacement(x, y, width, height).FitInto(0, 0, 1280, 1024);

        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), fitted);
    }
}
