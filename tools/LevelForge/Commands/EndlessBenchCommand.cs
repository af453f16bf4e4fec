using System.Diagnostics;
using System.Globalization;
using System.Text;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Endless;

namespace Linkline.LevelForge.Commands;

/// <summary>
/// Times making endless boards on one core: for every size, the levels of the road's first pack of
/// that size (its easiest to its hardest). The figures replace their own section of the report file.
/// </summary>
public static class EndlessBenchCommand
{
    public const string Heading = "## Making endless boards";

    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var count = args.Int("count", fallback: EndlessRoad.ClimbPackLength, min: 1, max: EndlessRoad.ClimbPackLength);
        var report = args.Text("out");
        _ = args.Text("colors");
        args.RejectUnknown();
        BenchCommand.PinToOneCore(error);
        // Warm up the just-in-time compiler so the first board is not charged for it.
        EndlessMaker.Make(EndlessRoad.FirstLevel);

        var text = new StringBuilder();
        text.AppendLine(Heading);
        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`LevelForge bench-endless --count {count}`, one core, {DateTime.UtcNow:yyyy-MM-dd}, road version {EndlessRoad.Version}; the first {count} levels of each size's first pack; times in ms, colours per board."));
        text.AppendLine();
        text.AppendLine("| size | levels | median | worst | colours (fewest-most) |");
        text.AppendLine("|---|---:|---:|---:|---|");
        for (var pack = 0; pack < EndlessRoad.ClimbSizes.Count; pack++)
        {
            var size = EndlessRoad.ClimbSizes[pack];
            var bar = new ProgressBar(error, $"{size}x{size}", count, !Console.IsErrorRedirected);
            var times = new List<double>();
            var colors = new List<int>();
            for (var i = 0; i < count; i++)
            {
                var level = EndlessRoad.FirstLevel + pack * EndlessRoad.ClimbPackLength + i;
                var clock = Stopwatch.StartNew();
                var made = EndlessMaker.Make(level);
                times.Add(clock.Elapsed.TotalMilliseconds);
                colors.Add(made.Board.Pairs.Count);
                bar.Report(i + 1);
            }
            times.Sort();
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {size}x{size} | {count} | {Median(times):F1} | {times[^1]:F0} | {colors.Min()}-{colors.Max()} |"));
        }
        output.Write(text);
        if (report is not null)
        {
            File.WriteAllText(report, ReportSection.Replace(File.Exists(report) ? File.ReadAllText(report) : "", Heading, text.ToString()));
        }
        return Forge.Ok;
    }

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
