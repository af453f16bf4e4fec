/*
 * Measures how long the workshop takes to judge boards while editing sessions are replayed, and
 * writes the figures as a Markdown section. Run first judges one small session untimed, then
 * replays one session per seed for each size in Sizes, collecting times in two lists. Each size
 * becomes one table row of medians, worst cases and counts.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Workshop;

namespace Linkline.LevelForge.Commands;

/// <summary>
/// Times the workshop's verdict after every change of a recorded session of edits (see <see cref="RecordedSession"/>),
/// with the screen's memory of verdicts. The figures replace their own section of the report file.
/// </summary>
public static class WorkshopBenchCommand
{
    public const string Heading = "## Workshop verdicts";

    private static readonly int[] Sizes = [10, 14];

    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var boards = args.Int("boards", fallback: 5, min: 1, max: 100);
        var report = args.Text("out");
        args.RejectUnknown();
        // Warm up the just-in-time compiler so the first change is not charged for it.
        foreach (var change in RecordedSession.Of(RecordedSession.Made(6, 1)))
        {
            VerdictJudge.Judge(change);
        }

        var text = new StringBuilder();
        text.AppendLine(Heading);
        text.AppendLine();
        // Built before the timing loops, so the load figure is taken before the measured work
        // starts. The invariant culture keeps number formats the same on any machine.
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`LevelForge bench-workshop --boards {boards}`, all cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, load average before {BenchFigures.Load()}; one recorded session of edits per made puzzle (seeds 1 to {boards}); time to the verdict after each change and to the whole verdict where more follows it (one answer's difficulty figure, no answer's joins leaving tiles empty), in ms; boards judged before in the session come from the screen's memory of verdicts."));
        text.AppendLine();
        text.AppendLine("| size | changes | from memory | verdict median | verdict worst | whole verdict median | whole verdict worst | unsettled |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var size in Sizes)
        {
            var times = new List<double>();
            var measured = new List<double>();
            var unsettled = 0;
            var recalled = 0;
            var bar = new ProgressBar(error, $"{size}x{size}", boards, !Console.IsErrorRedirected);
            for (var seed = 1; seed <= boards; seed++)
            {
                // The screen keeps one memory of verdicts while it is open.
                var memory = new VerdictMemory();
                foreach (var change in RecordedSession.Of(RecordedSession.Made(size, (ulong)seed)))
                {
                    // The clock starts once per change and keeps running between stages, so later
                    // figures are totals since the change. Stages arriving at 4, 30 and 90 ms add
                    // 4 to times and both 30 and 90 to measured.
                    var clock = Stopwatch.StartNew();
                    var stages = 0;
                    foreach (var verdict in VerdictJudge.Stages(change, memory: memory))
                    {
                        (stages++ == 0 ? times : measured).Add(clock.Elapsed.TotalMilliseconds);
                        unsettled += verdict.Kind == VerdictKind.Unsettled ? 1 : 0;
                    }
                }
                // Each seed has its own memory, so its count must be added before the next seed
                // starts a new one.
                recalled += memory.Recalled;
                bar.Report(seed);
            }
            // Ascending order puts the worst time last, where the row reads it with [^1].
            times.Sort();
            measured.Sort();
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {size}x{size} | {times.Count} | {recalled} | {BenchFigures.Median(times):F2} | {times[^1]:F0} | {BenchFigures.Median(measured):F0} | {measured[^1]:F0} | {unsettled} |"));
        }
        // Printed before the report is written, so the figures are still shown if writing the file
        // fails.
        output.Write(text);
        BenchFigures.WriteSection(report, Heading, text.ToString());
        return Forge.Ok;
    }
}
