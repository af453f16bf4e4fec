/*
 * Checks the reports that the game appends to a file as one JSON object per line. A fake clock
 * fixes the timestamps, a temporary folder holds the file, and a capturing sink shows what was
 * logged when writing fails. One test reads back normal reports; the other blocks the folder, lets
 * reports queue up, then clears the way and checks their order.
 */
using System.Text.Json;
using Linkline.Platform.Services;
using Linkline.Platform.Tests.Storage;

namespace Linkline.Platform.Tests.Output;

public sealed class ReportingTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly Log _log = new();
    private readonly CapturingLogSink _lines = new();
    /// <summary>
    /// Local time is two hours ahead of universal time, so 14:30 here must appear as 12:30 in the
    /// reports.
    /// </summary>
    private readonly FakeClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 0), TimeSpan.FromHours(2));

    public ReportingTests() => _log.AddSink(_lines);

    private string ReportsPath => _folder.File(DataDirectory.ReportsFile);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_report_is_one_json_line_with_a_universal_time()
    {
        var reporting = new JsonLinesReporting(_folder.Data, _log, _clock);
        reporting.GameStarted("Level: 7 started");
        _clock.Advance(TimeSpan.FromSeconds(61.5));
        reporting.GameFinished(true, 1100, "8");
        // A second instance on the same folder must append. Its text has quotes and a line break,
        // which must be escaped, or the file would have more than three lines.
        new JsonLinesReporting(_folder.Data, _log, _clock).GameFinished(false, 0.5f, "say \"hi\"\nthere");

        var lines = File.ReadAllLines(ReportsPath);
        Assert.Equal(3, lines.Length);
        var reports = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        Assert.Equal("game_started", reports[0].GetProperty("event").GetString());
        Assert.Equal("Level: 7 started", reports[0].GetProperty("text").GetString());
        Assert.Equal("2024-03-05T12:30:00.000Z", reports[0].GetProperty("time").GetString());

        Assert.Equal("game_finished", reports[1].GetProperty("event").GetString());
        Assert.True(reports[1].GetProperty("completed").GetBoolean());
        Assert.Equal(1100, reports[1].GetProperty("score").GetDouble());
        Assert.Equal("8", reports[1].GetProperty("level").GetString());
        // 12:30:00 plus the 61.5 seconds advanced, with milliseconds kept.
        Assert.Equal("2024-03-05T12:31:01.500Z", reports[1].GetProperty("time").GetString());

        Assert.False(reports[2].GetProperty("completed").GetBoolean());
        Assert.Equal(0.5, reports[2].GetProperty("score").GetDouble());
        Assert.Equal("say \"hi\"\nthere", reports[2].GetProperty("level").GetString());
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Reports_that_cannot_be_written_are_kept_and_written_in_order_later()
    {
        // A plain file occupies the folder's path, so nothing can be written below it until it is
        // deleted.
        File.WriteAllText(_folder.Data, "a file where the folder should be");
        var reporting = new JsonLinesReporting(_folder.Data, _log, _clock);

        reporting.GameStarted("Level: 1 started");
        reporting.GameFinished(true, 100, "2");

        // Two reports fail but only the first failure is logged; both stay in the queue.
        var error = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Equal(2, reporting.PendingCount);

        File.Delete(_folder.Data);
        // The next report also triggers the writing of the queue, and the older ones must come
        // first.
        reporting.GameStarted("Level: 2 started");

        Assert.Equal(0, reporting.PendingCount);
        var events = File.ReadAllLines(ReportsPath)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(r => (r.TryGetProperty("text", out var t) ? t.GetString() : r.GetProperty("level").GetString())!)
            .ToArray();
        Assert.Equal(["Level: 1 started", "2", "Level: 2 started"], events);
        // The successful write after the failures adds one more log line to the earlier error.
        Assert.Equal(2, _lines.Lines.Count);
    }
}
