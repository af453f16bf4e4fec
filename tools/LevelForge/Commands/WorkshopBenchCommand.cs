using System.Diagnostics;
using System.Globalization;
using System.Text;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Workshop;

namespace Linkline.LevelForge.Commands;

/// <summary>
/// Times the workshop's verdict after every change of a recorded session of edits: a made puzzle's nodes
/// placed one by one from an empty board, then each colour's first node moved a tile and back and its
/// second node taken away and put back. The figures replace their own section of the report file.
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
        foreach (var change in Session(Made(6, 1)))
        {
            VerdictJudge.Judge(change);
        }

        var text = new StringBuilder();
        text.AppendLine(Heading);
        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`LevelForge bench-workshop --boards {boards}`, all cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, load average before {BenchFigures.Load()}; one recorded session of edits per made puzzle (seeds 1 to {boards}); time to the verdict after each change and to the verdict with its difficulty figure (measured after the verdict is shown, for one answer), in ms."));
        text.AppendLine();
        text.AppendLine("| size | changes | verdict median | verdict worst | with difficulty median | with difficulty worst | unsettled |");
        text.AppendLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var size in Sizes)
        {
            var times = new List<double>();
            var measured = new List<double>();
            var unsettled = 0;
            var bar = new ProgressBar(error, $"{size}x{size}", boards, !Console.IsErrorRedirected);
            for (var seed = 1; seed <= boards; seed++)
            {
                foreach (var change in Session(Made(size, (ulong)seed)))
                {
                    var clock = Stopwatch.StartNew();
                    var stages = 0;
                    foreach (var verdict in VerdictJudge.Stages(change))
                    {
                        (stages++ == 0 ? times : measured).Add(clock.Elapsed.TotalMilliseconds);
                        unsettled += verdict.Kind == VerdictKind.Unsettled ? 1 : 0;
                    }
                }
                bar.Report(seed);
            }
            times.Sort();
            measured.Sort();
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {size}x{size} | {times.Count} | {BenchFigures.Median(times):F2} | {times[^1]:F0} | {BenchFigures.Median(measured):F0} | {measured[^1]:F0} | {unsettled} |"));
        }
        output.Write(text);
        BenchFigures.WriteSection(report, Heading, text.ToString());
        return Forge.Ok;
    }

    private static Board Made(int size, ulong seed)
    {
        var colors = ColorRange.ForSize(size);
        return RepairingGenerator.Generate(size, colors, colors.Min, seed).Board;
    }

    /// <summary>The board after every change of the session, in order.</summary>
    private static IEnumerable<Draft> Session(Board made)
    {
        var draft = new Draft(made.Size);
        foreach (var pair in made.Pairs)
        {
            yield return draft = draft.With(pair.First, pair.Color);
            yield return draft = draft.With(pair.Second, pair.Color);
        }
        foreach (var pair in made.Pairs)
        {
            if (made.Neighbours(pair.First).FirstOrDefault(c => draft.ColorAt(c) is null, -1) is var aside and >= 0)
            {
                yield return draft = draft.Without(pair.First).With(aside, pair.Color);
                yield return draft = draft.Without(aside).With(pair.First, pair.Color);
            }
            yield return draft = draft.Without(pair.Second);
            yield return draft = draft.With(pair.Second, pair.Color);
        }
    }
}
