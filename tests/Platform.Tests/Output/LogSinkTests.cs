/*
 * Checks how log lines are written out, to a console writer and to a file. The file sink is
 * opened, written and reopened on the same path, and the file is read back between the steps to
 * show that earlier content is kept and that lines don't wait for the sink to be closed.
 */
using Linkline.Platform.Services;
using Linkline.Platform.Tests.Storage;

namespace Linkline.Platform.Tests.Output;

public class LogSinkTests
{
    /// <summary>
    /// Info lines are written bare, while warnings and errors get their level in front.
    /// </summary>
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

    [Fact]
    public void The_log_file_is_appended_to_and_each_line_is_on_disk_as_soon_as_it_is_written()
    {
        using var folder = new StoreTestFolder();
        Directory.CreateDirectory(folder.Data);
        var path = folder.File(DataDirectory.LogFile);
        File.WriteAllText(path, "from an earlier run\n");

        using (var sink = new FileLogSink(path))
        {
            var log = new Log();
            log.AddSink(sink);
            log.Info("Haptic Success");
            // Read while the sink is still open: a killed process would leave exactly this.
            Assert.Equal(["from an earlier run", "Haptic Success"], ReadShared(path));
            log.Error("boom");
        }
        // The first sink is disposed before this one opens the path, as a second run of the
        // program would find it.
        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogLine(LogLevel.Info, "next run"));
        }

        Assert.Equal(["from an earlier run", "Haptic Success", "Error: boom", "next run"], ReadShared(path));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_named_in_the_error()
    {
        using var folder = new StoreTestFolder();
        var path = Path.Combine(folder.Root, "missing-folder", "log.txt");

        // The parent folder doesn't exist and the sink doesn't create it, so the constructor
        // itself fails.
        var error = Assert.Throws<IOException>(() => new FileLogSink(path));

        Assert.Contains(path, error.Message);
    }

    /// <summary>
    /// The sink may still hold the file open for writing, so the reader has to allow that with
    /// FileShare.ReadWrite; File.ReadAllLines would be refused on Windows. Empty entries are
    /// dropped because the final line break would otherwise add one.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
