/*
 * Generates a batch of distinct puzzles of one size and writes them as numbered map images. Run
 * checks the options, lets BatchGenerator make the levels on several threads, clears the numbered
 * images of an earlier batch from the folder and writes the new ones. It then reports timing,
 * colours and difficulty, or an error if too few puzzles were found.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Linkline.LevelForge.Cli;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Quality;

namespace Linkline.LevelForge.Commands;

public static partial class GenerateCommand
{
    public static int Run(Arguments args, TextWriter output, TextWriter error)
    {
        var size = args.Int("size", min: 3, max: Board.MaxSize);
        var count = args.Int("count", min: 1, max: 999);
        var seed = args.ULong("seed");
        var dir = args.RequiredText("out");
        var threads = args.Int("threads", fallback: Environment.ProcessorCount, min: 1, max: 256);
        // Without --color-count the range follows from the board size.
        var range = ParseRange(args.Text("color-count")) ?? ColorRange.ForSize(size);
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        args.RejectUnknown();
        args.NoPositional();
        // ParseRange checks only the form of the text, so 0-5 or 9-4 gets this far and is refused
        // here, before any work is done.
        if (range.Min < 1 || range.Max > BoardPalette.MaxColors || range.Min > range.Max)
        {
            throw new UsageException($"--color-count {range} must lie within 1-{BoardPalette.MaxColors}");
        }

        var options = new GeneratorOptions(size, range);
        var clock = Stopwatch.StartNew();
        // Processor time sums over all threads of the process, so it can exceed the elapsed time.
        // The difference to the second reading covers the generation alone, not the writing of
        // images.
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var bar = new ProgressBar(error, $"{size}x{size}", count, interactive: !Console.IsErrorRedirected);
        var levels = BatchGenerator.Generate(options, count, seed, threads, bar);
        var cpuUsed = Process.GetCurrentProcess().TotalProcessorTime - cpu;

        Directory.CreateDirectory(dir);
        // Only names of three digits are deleted; other images in the folder stay. Without this, a
        // batch of 50 written over one of 100 would leave 050.png to 099.png behind. It runs after
        // generation, so a generator that throws leaves the old batch in place.
        foreach (var old in Directory.GetFiles(dir, "*.png").Where(f => LevelFile().IsMatch(Path.GetFileName(f))))
        {
            File.Delete(old);
        }
        for (var i = 0; i < levels.Count; i++)
        {
            // Boards of more than twelve colours take the colours that stay apart on one board.
            var board = levels[i].Puzzle.Board;
            // Numbers start at 000 and follow the order of the list. The count is capped at 999,
            // so three digits are enough and the names match the pattern used for clearing.
            MapImage.Write(Path.Combine(dir, $"{i:D3}.png"), board.Pairs.Count > PathTypes.Count ? BoardPalette.Repaint(board) : board, colors);
        }

        // The levels found are already on disk at this point, yet the run counts as failed.
        // Returning here also keeps an empty list from reaching the division and the Min and Max
        // calls below.
        if (levels.Count < count)
        {
            error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"LevelForge: only {levels.Count} distinct {size}x{size} puzzles with {range} colours were found, " +
                $"not the {count} asked for; the {levels.Count} are written to {dir}"));
            return Forge.BadInput;
        }
        var difficulties = levels.Select(l => l.Metrics.Difficulty).ToList();
        var colorCounts = levels.Select(l => l.Metrics.Colors).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{levels.Count} {size}x{size} levels in {clock.Elapsed.TotalSeconds:F1} s on {threads} threads " +
            $"({cpuUsed.TotalMilliseconds / levels.Count:F1} ms of processor time per level), written to {dir}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"colours {colorCounts.Min()}-{colorCounts.Max()}, difficulty {difficulties.Min():F1} (first) to {difficulties.Max():F1} (last), " +
            $"candidates checked per level: median {Median(levels.Select(l => (double)l.Puzzle.Candidates)):F0}"));
        return Forge.Ok;
    }

    /// <summary>
    /// Returns null when the option is absent, so that the caller can choose the default range;
    /// text of the wrong form throws instead.
    /// </summary>
    private static ColorRange? ParseRange(string? text)
    {
        if (text is null)
        {
            return null;
        }
        var m = RangePattern().Match(text);
        if (!m.Success)
        {
            throw new UsageException($"--color-count must look like 4-6, got '{text}'");
        }
        // The pattern allows two digits at most, so the numbers cannot overflow an int.
        return new ColorRange(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        // For an even count this takes the upper of the middle two: 1, 2, 4, 10 gives 4. The list
        // must not be empty.
        return sorted[sorted.Count / 2];
    }

    [GeneratedRegex(@"^(\d{1,2})-(\d{1,2})$")]
    private static partial Regex RangePattern();

    [GeneratedRegex(@"^\d{3}\.png$")]
    private static partial Regex LevelFile();
}
