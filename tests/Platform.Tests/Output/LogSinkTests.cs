/*
 * Checks the text the log sinks write, and how the file sink treats its file: appending, writing
 * through at once, stopping at a size limit and failing to open. The file tests pass a fixed
 * clock, so whole lines can be compared, and read the file back through ReadShared, which works
 * while a sink still has it open.
 */
using Linkline.Platform.Services;
using Linkline.Platform.Tests.Storage;

namespace Linkline.Platform.Tests.Output;

public class LogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "Play Sound 1 Pop", "Play Sound 1 Pop")]
    [InlineData(LogLevel.Warning, "No sound device", "Warning: No sound device")]
    [InlineData(LogLevel.Error, "Cannot save", "Error: Cannot save")]
    public void Lines_keep_the_game_text_intact(LogLevel level, string text, string expected)
    {
        var output = new StringWriter();
        var log = new Log();
        log.AddSink(new ConsoleLogSink(output));

        log.Write(level, text);

        Assert.Equal(expected + Environment.NewLine, output.ToString());
    }

    /// <summary>
    /// The milliseconds are not zero, so the expected lines also show that they are written.
    /// </summary>
    private static readonly DateTime Noon = new(2027, 1, 3, 12, 0, 5, 250);

    [Fact]
    public void The_log_file_is_appended_to_and_each_line_is_on_disk_as_soon_as_it_is_written()
    {
        using var folder = new StoreTestFolder();
        Directory.CreateDirectory(folder.Data);
        var path = folder.File(DataDirectory.LogFile);
        File.WriteAllText(path, "from an earlier run\n");

        using (var sink = new FileLogSink(path, now: () => Noon))
        {
            var log = new Log();
            log.AddSink(sink);
            log.Info("Haptic Success");
            // Read while the sink is still open: a killed process would leave exactly this.
            Assert.Equal(["from an earlier run", "2027-01-03 12:00:05.250 Haptic Success"], ReadShared(path));
            log.Error("boom");
        }
        // A second sink on the same path stands for the next run; it must add to the file, not
        // empty it.
        using (var sink = new FileLogSink(path, now: () => Noon.AddDays(1)))
        {
            sink.Write(new LogLine(LogLevel.Info, "next run"));
        }

        Assert.Equal(["from an earlier run", "2027-01-03 12:00:05.250 Haptic Success", "2027-01-03 12:00:05.250 Error: boom",
            "2027-01-04 12:00:05.250 next run"], ReadShared(path));
    }

    /// <summary>
    /// With 27 bytes a line, 79 bytes hold two lines (54) but not three (81), while a limit of
    /// exactly 81 still takes the third. At 0 no line fits and only the notice is written.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 1)]
    [InlineData(79, 2)]
    [InlineData(81, 3)]
    [InlineData(10_000, 5)]
    public void A_run_writes_no_more_than_its_limit_then_says_so_once(int maxBytes, int linesKept)
    {
        using var folder = new StoreTestFolder();
        Directory.CreateDirectory(folder.Data);
        var path = folder.File(DataDirectory.LogFile);

        // Each line is 27 bytes: the 23 of the time, a space, "Ln" and the line's end.
        using (var sink = new FileLogSink(path, maxBytes, () => Noon))
        {
            for (var i = 0; i < 5; i++)
            {
                sink.Write(new LogLine(LogLevel.Info, "L" + i));
            }
            // Reaching the limit is not reported as a failure.
            Assert.Null(sink.Failure);
        }

        var lines = ReadShared(path);
        Assert.Equal(Enumerable.Range(0, linesKept).Select(i => "2027-01-03 12:00:05.250 L" + i), lines.Take(linesKept));
        if (linesKept < 5)
        {
            // One line more than was kept: however many lines are dropped, the notice comes once,
            // and it is written even though the limit is reached.
            Assert.Equal(linesKept + 1, lines.Length);
            Assert.Contains("log reached", lines[^1]);
        }
        else
        {
            Assert.Equal(5, lines.Length);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_named_in_the_error()
    {
        using var folder = new StoreTestFolder();
        var path = Path.Combine(folder.Root, "missing-folder", "log.txt");

        var error = Assert.Throws<IOException>(() => new FileLogSink(path));

        Assert.Contains(path, error.Message);
    }

    private static string[] ReadShared(string path)
    {
        // Sharing must allow writing, because the sink may still hold the file open for it;
        // otherwise the open can be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
