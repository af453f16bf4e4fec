/*
 * Checks the puzzle solver's verdicts against those of external SAT solvers and writes the timings
 * as Markdown tables. Run validates the options, makes all the boards, pins the process to one
 * core, and only then times each board through TimeOurs and SatVerdict.Decide. Generated and hard
 * sets get one table row each through Row, while hand-made boards get a table with a line per
 * case. Disagreements from both tables gather in one list, which alone decides the exit code.
 * Boards not settled in time go to a separate list that is only reported.
 */
using System.Diagnostics;
using System.Globalization;
using System.ComponentModel;
using System.Text;
using Linkline.LevelForge.Bench;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Commands;

/// <summary>
/// Our uniqueness verdict against SAT solvers on the same puzzles, on one core. Any verdict that
/// differs from a SAT solver's fails the bench.
/// </summary>
public static class BenchCommand
{
    /// <summary>
    /// Odd, so the median is the time of a real run: with 3 sorted times it is the one at index 1.
    /// </summary>
    private const int Repeats = 3;

    /// <summary>
    /// Serves both as the key under which the section is written to the report and as the first
    /// line of that section.
    /// </summary>
    public const string Heading = "## Verdicts against SAT solvers";

    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var seed = args.Text("seed") is null ? 2026UL : args.ULong("seed");
        // An absent option makes ParseList return null, which is what lets the default after ??
        // apply. The solver and hard-size options work the same way.
        var sizes = ParseList(args.Text("sizes"), s => int.Parse(s, CultureInfo.InvariantCulture)) ?? BenchSet.DefaultSizes;
        var wanted = ParseList(args.Text("solvers"), s => s) ?? SatSolver.Known.Select(s => s.Name).ToList();
        var report = args.Text("out");
        var hardCount = args.Int("hard", fallback: 0, min: 0, max: 100);
        var hardSizes = ParseList(args.Text("hard-sizes"), s => int.Parse(s, CultureInfo.InvariantCulture)) ?? BenchSet.HardSizes;
        // Applies to the hard sets only; generated and hand-made boards run without this limit.
        var limit = TimeSpan.FromSeconds(args.Int("time", fallback: 60, min: 1, max: 100_000));
        // Taken by every command; the bench needs no colours.
        _ = args.Text("colors");
        // Comes after the options have been read, the unused colors among them, so that an
        // accepted option is not reported as unknown.
        args.RejectUnknown();
        args.NoPositional();
        // The loop body throws, so only the first unknown name is reported. Names must match
        // exactly, including case.
        foreach (var name in wanted.Where(n => SatSolver.Known.All(s => s.Name != n)))
        {
            throw new UsageException($"unknown solver '{name}' (known: {string.Join(", ", SatSolver.Known.Select(s => s.Name))})");
        }
        // The hard sizes are checked as well, even when --hard is 0 and no hard board will be
        // made.
        foreach (var size in sizes.Concat(hardSizes).Where(s => s is < 3 or > Board.MaxSize))
        {
            throw new UsageException($"--sizes: {size} is not a board size from 3 to {Board.MaxSize}");
        }

        // Filtering the known list keeps its order and drops repeated names, whatever order the
        // user typed. The resulting order fixes the solver columns in both tables.
        var solvers = Prepare(SatSolver.Known.Where(s => wanted.Contains(s.Name)).ToList(), error);
        // Scratch folder handed to each SAT run; the finally block removes it with its contents,
        // also when a run throws.
        var work = Directory.CreateTempSubdirectory("linkline-bench");
        try
        {
            // Making the puzzles is not measured and may use every core.
            error.WriteLine("making the puzzles...");
            // ToList makes the boards here. Left lazy, they would be made after the process is
            // pinned, on one core and in the middle of the measuring.
            var sets = sizes.Select(size => (Label: $"{size}x{size}", Boards: BenchSet.Generated(size, seed))).ToList();
            var handMade = BenchSet.HandMade(seed);
            // Each family of hard boards becomes a set of its own, labelled with size and family,
            // so that one slow family does not hide in the figures of another. A count of 0 leaves
            // the list empty and drops the hard sets from the report.
            var hard = hardCount == 0 ? [] : hardSizes.SelectMany(size => BenchSet.Hard(size, hardCount, seed)
                .GroupBy(b => b.Family)
                .Select(g => (Label: $"{size}x{size} {g.Key}", Boards: (IReadOnlyList<Board>)g.Select(b => b.Board).ToList()))).ToList();
            var loadBefore = PeakMemory.Load();
            // Must follow the making of the puzzles, which may use all cores, and precede the
            // first timed run. Solver processes started later inherit the pinning.
            PinToOneCore(error);

            // Warm up the just-in-time compiler so the first puzzle is not charged for it.
            foreach (var (_, boards) in sets)
            {
                // Needs at least one board in each set. The verdict is thrown away.
                Solver.Solve(boards[0]);
            }

            var table = new StringBuilder();
            var disagreements = new List<string>();
            table.AppendLine(Header(solvers));
            table.AppendLine(Rule(solvers));
            // Kept apart from the disagreements, because running out of time contradicts nobody
            // and must not fail the bench.
            var unsettled = new List<string>();
            foreach (var (label, boards) in sets.Concat(hard))
            {
                // The hard sets can take minutes a board: one run each, and both sides held to the limit.
                var isHard = hard.Any(h => h.Label == label);
                // One run makes the median and the single time the same figure, so a hard board
                // costs at most one limit on our side instead of three.
                var repeats = isHard ? 1 : Repeats;
                TimeSpan? held = isHard ? limit : null;
                var ours = new List<double>();
                var peak = 0.0;
                // Keyed by solver name while collecting; Row later gets the lists in the order of
                // the solvers, since it matches them by index.
                var theirs = solvers.ToDictionary(s => s.Name, _ => new List<double>());
                var bar = new ProgressBar(error, label, boards.Count, !Console.IsErrorRedirected);
                // The count of disagreements before this set. If it is unchanged after the last
                // board, the set's row says yes: 2 before and 3 after gives NO, although the first
                // two belong to earlier sets.
                var agreed = disagreements.Count;
                for (var i = 0; i < boards.Count; i++)
                {
                    var (verdict, ms, mb) = TimeOurs(boards[i], repeats, held);
                    ours.Add(ms);
                    // A null reading, when no peak memory is to be had, counts as 0 and so never
                    // raises the set's peak.
                    peak = Math.Max(peak, mb ?? 0);
                    if (verdict == Verdict.Undecided)
                    {
                        unsettled.Add($"{label} puzzle {i}: ours not settled within {held?.TotalSeconds} s");
                    }
                    foreach (var solver in solvers)
                    {
                        // Gets the same limit as our own solver, so neither side is favoured on
                        // the hard boards.
                        var sat = SatVerdict.Decide(solver, boards[i], work.FullName, held);
                        // Added even when the verdict is undecided, so that the solver's median
                        // and worst include the boards it gave up on.
                        theirs[solver.Name].Add(sat.Seconds * 1000);
                        if (sat.Verdict == Verdict.Undecided)
                        {
                            unsettled.Add($"{label} puzzle {i}: {solver.Name} not settled within {held?.TotalSeconds} s");
                        }
                        else if (verdict != Verdict.Undecided && sat.Verdict != verdict)
                        {
                            disagreements.Add($"{label} puzzle {i}: ours {verdict}, {solver.Name} {sat.Verdict}");
                        }
                    }
                    bar.Report(i + 1);
                }
                // Needs at least one board in the set, as the medians and maxima have no value for
                // an empty list.
                table.AppendLine(Row(label, boards.Count, ours, peak, solvers, solvers.Select(s => theirs[s.Name]).ToList(), disagreements.Count == agreed));
            }

            var cases = new StringBuilder();
            cases.AppendLine(CultureInfo.InvariantCulture, $"| hand-made case | ours | time (ms) | {string.Join(" | ", solvers.Select(s => s.Name))} |");
            cases.AppendLine(CultureInfo.InvariantCulture, $"|---|---|---:|{string.Concat(solvers.Select(_ => "---|"))}");
            // These boards run without a limit, and any difference in verdict counts as a
            // disagreement, with no exception for an undecided one.
            foreach (var (name, board) in handMade)
            {
                var (verdict, ms, _) = TimeOurs(board, Repeats, null);
                var cells = new List<string>();
                foreach (var solver in solvers)
                {
                    var sat = SatVerdict.Decide(solver, board, work.FullName);
                    cells.Add($"{sat.Verdict} ({Reported(sat.Seconds * 1000, solver)} ms)");
                    if (sat.Verdict != verdict)
                    {
                        disagreements.Add($"{name}: ours {verdict}, {solver.Name} {sat.Verdict}");
                    }
                }
                cases.AppendLine(CultureInfo.InvariantCulture, $"| {name} | {verdict} | {Ms(ms)} | {string.Join(" | ", cells)} |");
            }

            var text = new StringBuilder();
            text.AppendLine(CultureInfo.InvariantCulture, $"LevelForge bench, seed {seed}, one core, {DateTime.UtcNow:yyyy-MM-dd}; times in ms; machine load (1, 5, 15 min) {loadBefore} at the start, {PeakMemory.Load()} at the end.");
            text.AppendLine(CultureInfo.InvariantCulture, $"Ours: wall time of the whole verdict, median of {Repeats} runs per puzzle. SAT: the sum of each solver's own reported");
            text.AppendLine("solve times over every call the verdict needed (loop blocking and the second solve included).");
            // Resolution is in seconds, so a clock step of 0.01 is printed as 10 ms.
            text.AppendLine(string.Join("; ", solvers.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Name} prints its time to {s.Resolution * 1000:0.###} ms"))) + ";");
            text.AppendLine("a printed zero is shown as below half that step, and such figures are left out when picking the fastest SAT solver.");
            text.AppendLine("Peak: the most resident memory of the whole bench process during one of our verdicts, the worst over the set.");
            if (hard.Count > 0)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"The sets named after their kind are boards our generator would never make: one run each, both sides stopped at {limit.TotalSeconds} s");
                text.AppendLine("(a board not settled counts as that long; see the list below the tables).");
            }
            text.AppendLine();
            text.Append(table);
            text.AppendLine();
            text.Append(cases);
            text.AppendLine();
            if (unsettled.Count > 0)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"Not settled within the limit:\n{string.Join("\n", unsettled.Select(u => $"- {u}"))}");
                text.AppendLine();
            }
            text.AppendLine(disagreements.Count == 0 ? "All verdicts agree." : $"DISAGREEMENTS:\n{string.Join("\n", disagreements)}");
            output.Write(text);
            // The other benches keep their own sections of the same report.
            BenchFigures.WriteSection(report, Heading, $"{Heading}\n\n{text}");
            // Only disagreements fail the bench; unsettled boards and solvers that are not
            // installed leave the result at Ok. The report is written first, so a failing run
            // still leaves its figures behind.
            return disagreements.Count == 0 ? Forge.Ok : Forge.Failed;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Our verdict, its median time over the runs, and the process's peak memory in MB during them.</summary>
    private static (Verdict, double, double?) TimeOurs(Board board, int repeats, TimeSpan? limit)
    {
        // Takes at least one repeat, since the median is read from this array and the verdict from
        // the last run.
        var times = new double[repeats];
        var verdict = Verdict.Undecided;
        // What earlier work left for the collector is given back first, so the peak is this verdict's.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        PeakMemory.Reset();
        for (var r = 0; r < repeats; r++)
        {
            var clock = Stopwatch.StartNew();
            // The limit replaces the Time of the default budget, null included, and holds for each
            // run separately rather than for all repeats together.
            verdict = Solver.Solve(board, SolveBudget.Default with { Time = limit }).Verdict;
            times[r] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // After sorting, index repeats / 2 is the middle: 1 for three runs, 0 for a single one.
        // Memory is read after the runs, so it covers all of them since the reset.
        return (verdict, times[repeats / 2], PeakMemory.Megabytes());
    }

    /// <summary>The solvers that are installed; the others are named with the command that installs them.</summary>
    private static List<SatSolver> Prepare(List<SatSolver> solvers, TextWriter error)
    {
        // Order is kept, so the columns follow the known list. Some missing solvers only cause a
        // warning, but when none of those asked for is installed there is nothing to compare with
        // and the bench stops.
        var ready = solvers.Where(s => s.IsInstalled()).ToList();
        var missing = solvers.Except(ready).ToList();
        if (missing.Count > 0)
        {
            // Distinct names a package once when several missing solvers come from it.
            var install = $"sudo apt-get install {string.Join(' ', missing.Select(s => s.Package).Distinct())}";
            var names = string.Join(", ", missing.Select(s => s.Name));
            if (ready.Count == 0)
            {
                throw new UsageException($"no SAT solver to compare with: {names} not installed (install with: {install})");
            }
            error.WriteLine($"{names} not installed, left out (install with: {install})");
        }
        return ready;
    }

    /// <summary>Runs the bench, and the solvers it starts, on one processor so that nobody gets more than one core.</summary>
    internal static void PinToOneCore(TextWriter error)
    {
        // .NET supports processor affinity on Linux and Windows only; elsewhere the bench goes on
        // unpinned, without a message.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            // The value is a bit mask with one bit per processor, so 1 selects the first processor
            // alone.
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        }
        catch (Exception e) when (e is Win32Exception or PlatformNotSupportedException or InvalidOperationException)
        {
            // A refused pin is no reason to stop, but the reader has to know that the times may
            // not be single-core ones.
            error.WriteLine($"could not pin to one core ({e.Message}); times may include parallel work");
        }
    }

    /// <summary>
    /// Five fixed columns, two for each solver and three closing ones. Rule and Row must keep the
    /// same count and order, or the Markdown table breaks.
    /// </summary>
    private static string Header(IReadOnlyList<SatSolver> solvers) =>
        $"| set | puzzles | ours median | ours worst | ours peak (MB) | {string.Join(" | ", solvers.Select(s => $"{s.Name} median | {s.Name} worst"))} | fastest SAT / ours, median | fastest SAT / ours, worst | agree |";

    private static string Rule(IReadOnlyList<SatSolver> solvers) =>
        $"|---|---:|---:|---:|---:|{string.Concat(solvers.Select(_ => "---:|---:|"))}---:|---:|---|";

    private static string Row(string label, int count, List<double> ours, double peak, IReadOnlyList<SatSolver> solvers, List<List<double>> theirs, bool agree)
    {
        // Medians and worsts stay in solver order, because the cells and Fastest find the solver
        // by index.
        var medians = theirs.Select(Median).ToList();
        var worsts = theirs.Select(t => t.Max()).ToList();
        return $"| {label} | {count} | {Ms(Median(ours))} | {Ms(ours.Max())} | {peak:F0} | " +
            string.Join(" | ", solvers.Select((s, i) => $"{Reported(medians[i], s)} | {Reported(worsts[i], s)}")) +
            $" | {Fastest(medians, solvers, Median(ours))} | {Fastest(worsts, solvers, ours.Max())} | {(agree ? "yes" : "NO")} |";
    }

    /// <summary>A SAT time as printed; zero means the solver's clock did not reach its first step.</summary>
    private static string Reported(double ms, SatSolver solver) =>
        ms > 0 ? Ms(ms) : string.Create(CultureInfo.InvariantCulture, $"<{solver.Resolution * 500:0.###}");

    /// <summary>How many times faster we are than the fastest SAT solver whose figure is resolved.</summary>
    private static string Fastest(List<double> theirs, IReadOnlyList<SatSolver> solvers, double ours)
    {
        // The name is attached before the zeros are filtered out, as the indexes no longer match
        // the solvers afterwards. With no resolved time, or with ours at zero, there is no
        // meaningful ratio and the cell shows a dash.
        var resolved = theirs.Select((ms, i) => (ms, solvers[i].Name)).Where(t => t.ms > 0).ToList();
        if (resolved.Count == 0 || ours <= 0)
        {
            return "-";
        }
        var (best, name) = resolved.MinBy(t => t.ms);
        // A best SAT time of 50 ms against our 2 ms gives 25.0x; a figure below 1 means the SAT
        // solver was faster. In the worst column the two times may come from different puzzles.
        return string.Create(CultureInfo.InvariantCulture, $"{best / ours:F1}x ({name})");
    }

    private static double Median(List<double> values)
    {
        // Sorts a copy, so the caller's list keeps its puzzle order. An even count averages the
        // middle two: 1, 2, 4, 10 gives 3. An empty list is not allowed.
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// Fewer decimals as times grow: 1.234 becomes 1.23, 12.34 becomes 12.3 and 123.4 becomes 123.
    /// </summary>
    private static string Ms(double ms) => ms.ToString(ms >= 100 ? "F0" : ms >= 10 ? "F1" : "F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null means the option was absent and lets the caller use its default. A text holding only
    /// commas gives an empty list instead, which does not bring the default back.
    /// </summary>
    private static List<T>? ParseList<T>(string? text, Func<string, T> parse)
    {
        if (text is null)
        {
            return null;
        }
        try
        {
            // Select is lazy, so ToList has to run inside the try for a bad item's FormatException
            // to be caught. Blank items are dropped: "7, 8,,9" gives three.
            return text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(parse).ToList();
        }
        catch (FormatException)
        {
            throw new UsageException($"'{text}' is not a comma-separated list");
        }
    }
}
