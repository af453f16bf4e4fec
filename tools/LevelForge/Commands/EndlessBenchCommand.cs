/*
 * Measures how long endless boards take to make, one table row per board size. Run pins the
 * process to one core, makes one board as a warm-up, then walks the sizes, taking levels from
 * LevelsOfSize and timing EndlessMaker.Make on each. The finished table goes to the output and,
 * under Heading, into the report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle.Endless;

namespace Linkline.LevelForge.Commands;

/// <summary>
/// Times making endless boards on one core: for every size, the first levels of that size along the
/// road (its climbing pack, easiest to hardest, then the mixed packs). The figures replace their own
/// section of the report file.
/// </summary>
public static class EndlessBenchCommand
{
    public const string Heading = "## Making endless boards";

    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var count = args.Int("count", fallback: 100, min: 1, max: 10_000);
        var report = args.Text("out");
        _ = args.Text("colors");
        args.RejectUnknown();
        // Done before the warm-up, so that all the boards, the unmeasured one included, are made
        // under the same conditions.
        BenchCommand.PinToOneCore(error);
        // Warm up the just-in-time compiler so the first board is not charged for it.
        EndlessMaker.Make(EndlessRoad.FirstLevel);

        var text = new StringBuilder();
        text.AppendLine(Heading);
        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`LevelForge bench-endless --count {count}`, one core, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, road version {EndlessRoad.Version}, load average before {BenchFigures.Load()}; the first {count} levels of each size along the road (9x9 and 10x10 have only their climbing pack); times in ms, colours per board."));
        text.AppendLine();
        text.AppendLine("| size | levels | median | worst | colours (fewest-most) |");
        text.AppendLine("|---|---:|---:|---:|---|");
        foreach (var size in EndlessRoad.ClimbSizes)
        {
            // Take must come before ToList, because LevelsOfSize may never end. A size found only
            // in the climb can yield fewer levels than asked for, which is why the row prints the
            // real number.
            var levels = LevelsOfSize(size).Take(count).ToList();
            var bar = new ProgressBar(error, $"{size}x{size}", levels.Count, !Console.IsErrorRedirected);
            var times = new List<double>();
            var colors = new List<int>();
            for (var i = 0; i < levels.Count; i++)
            {
                var level = levels[i];
                var clock = Stopwatch.StartNew();
                var made = EndlessMaker.Make(level);
                // Read straight after Make, so that counting colours and drawing the progress bar
                // stay out of the time.
                times.Add(clock.Elapsed.TotalMilliseconds);
                colors.Add(made.Board.Pairs.Count);
                bar.Report(i + 1);
            }
            // Ascending order puts the slowest board last, where times[^1] reads it as the worst.
            times.Sort();
            text.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {size}x{size} | {levels.Count} | {BenchFigures.Median(times):F1} | {times[^1]:F0} | {colors.Min()}-{colors.Max()} |"));
        }
        output.Write(text);
        BenchFigures.WriteSection(report, Heading, text.ToString());
        return Forge.Ok;
    }

    /// <summary>
    /// Yields the levels of one size in road order. For a size among the mixed ones the sequence
    /// has no end, so callers must bound it.
    /// </summary>
    private static IEnumerable<int> LevelsOfSize(int size)
    {
        // First level after the climbing packs, one pack per climb size. If the road began at
        // level 101 with 3 sizes and packs of 10, this would be 131 and the climb would end at
        // 130.
        var climbEnd = EndlessRoad.FirstLevel + EndlessRoad.ClimbSizes.Count * EndlessRoad.ClimbPackLength;
        // A size outside the mixed packs cannot turn up after the climb, so the search stops there
        // instead of running on forever.
        for (var level = EndlessRoad.FirstLevel; level < climbEnd || EndlessRoad.MixSizes.Contains(size); level++)
        {
            if (EndlessRoad.StepOf(level).Size == size)
            {
                yield return level;
            }
        }
    }
}
