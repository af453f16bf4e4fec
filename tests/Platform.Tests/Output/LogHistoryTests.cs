/*
 * Checks that starting a run shifts the kept logs back by one and drops the oldest. Each simulated
 * run calls StartRun and then writes its own number into the current log, so a file's content
 * tells which run it came from. A last StartRun moves the final run's log back as well, and leaves
 * no current one.
 */
using Linkline.Platform.Services;
using Linkline.Platform.Tests.Storage;

namespace Linkline.Platform.Tests.Output;

public sealed class LogHistoryTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(3, "1 2 3")]
    [InlineData(5, "1 2 3 4")]
    [InlineData(7, "1 2 3 4")]
    public void Each_run_moves_the_logs_one_back_and_the_oldest_goes(int runs, string expectedRunsAgo)
    {
        using var folder = new StoreTestFolder();
        Directory.CreateDirectory(folder.Data);

        for (var run = 1; run <= runs; run++)
        {
            LogHistory.StartRun(folder.Data);
            File.WriteAllText(LogHistory.PathOf(folder.Data, 0), $"run {run}\n");
        }
        LogHistory.StartRun(folder.Data);

        Assert.False(File.Exists(LogHistory.PathOf(folder.Data, 0)));
        var kept = Directory.GetFiles(folder.Data).Select(f => Path.GetFileName(f)).Order().ToList();
        var expected = expectedRunsAgo.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => $"log.{n}.txt").ToList();
        Assert.Equal(expected, kept);
        foreach (var runsAgo in Enumerable.Range(1, expected.Count))
        {
            // After 5 runs, log 1 holds run 5 and log 4 holds run 2; run 1 is gone.
            Assert.Equal($"run {runs - runsAgo + 1}\n", File.ReadAllText(LogHistory.PathOf(folder.Data, runsAgo)));
        }
    }
}
