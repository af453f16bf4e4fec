/*
 * Solves one map and prints the verdict, the time, the search positions visited and each solution
 * found as text art. The time covers the solver alone, not reading the image.
 */
using System.Diagnostics;
using System.Globalization;
using Linkline.LevelForge.Cli;
using Linkline.LevelForge.Drawing;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;

namespace Linkline.LevelForge.Commands;

public static class SolveCommand
{
    public static int Run(Arguments args, TextWriter output)
    {
        var colors = ContentPaths.LoadColors(args.Text("colors"));
        var time = TimeLimit.Read(args);
        args.RejectUnknown();
        var file = args.Single("solve", "one map file");
        var board = MapImage.Read(file, colors);
        var clock = Stopwatch.StartNew();
        // Only the time limit differs from the default budget.
        var result = Solver.Solve(board, SolveBudget.Default with { Time = time });
        var ms = clock.Elapsed.TotalMilliseconds;
        var verdict = Describe(result.Verdict);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{file}: {board.Size}x{board.Size}, {board.Pairs.Count} colours, {verdict} ({ms:F2} ms, {result.Stats.Nodes} search positions)"));
        // Solutions are numbered only when there are several to tell apart.
        foreach (var (solution, i) in result.Solutions.Select((s, i) => (s, i)))
        {
            if (result.Solutions.Count > 1)
            {
                output.WriteLine($"solution {i + 1}:");
            }
            output.Write(TextArt.Draw(solution));
        }
        // Only a board without a solution fails; several solutions or an undecided result still
        // return Ok.
        return result.Verdict == Verdict.NoSolution ? Forge.Failed : Forge.Ok;
    }

    /// <summary>
    /// Shared with DecodeCommand, so a change of wording shows in both outputs.
    /// </summary>
    public static string Describe(Verdict verdict) => verdict switch
    {
        Verdict.Unique => "one solution",
        Verdict.Multiple => "more than one solution",
        Verdict.NoSolution => "no solution that covers every tile",
        _ => "undecided",
    };
}
