/*
 * Tests how LevelForge behaves on boards too hard to settle in the time allowed. The verify
 * command runs in a process of its own under a hard heap limit and must still report every map;
 * the solve command runs in this process and must admit that it is undecided. HardBoards and
 * WindingBoards supply the boards: both try seed after seed without end and yield only boards that
 * a solver gave up on, so callers must take just as many as they need.
 */
using System.Diagnostics;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Solving;
using Linkline.Puzzle.Solving.Clauses;
using Forge = Linkline.LevelForge.Forge;

namespace Linkline.Puzzle.Tests.Tools;

public sealed class HardBoardCommandTests : IDisposable
{
    private static readonly string ColorsFile = ForgeRun.ColorsFile;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("verify-hard");

    public void Dispose() => _dir.Delete(recursive: true);

    [Fact]
    public async Task VerifyOverAFolderOfHardBoardsFinishesUnderAHeapLimit()
    {
        var colors = ShippedColors.Table;
        var hard = HardBoards().Take(4).ToList();
        for (var i = 0; i < hard.Count; i++)
        {
            MapImage.Write(Path.Combine(_dir.FullName, $"{i:000}.png"), hard[i], colors);
        }

        // The whole process may not pass 700 MB of heap; the verdicts' tables share 256 MB.
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_GCHeapHardLimit"] = "0x2BC00000" },
        };
        // The built assembly is started through dotnet in a new process, because the runtime reads
        // its heap limit only at start-up.
        foreach (var arg in new[] { typeof(Forge).Assembly.Location, "verify", _dir.FullName, "--memory", "256", "--time", "3", "--colors", ColorsFile })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        // Both streams are read from the start, before waiting for the exit: a child whose output
        // pipe fills up would block and never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // Bounds the wait: after three minutes it throws instead of holding up the test run.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        await process.WaitForExitAsync(patience.Token);
        var printed = await output;
        Assert.DoesNotContain("OutOfMemory", await error);
        // Failed is the ordinary result for bad maps, so a process that died from lack of memory
        // does not pass.
        Assert.Equal(Forge.Failed, process.ExitCode);
        Assert.Contains($"{hard.Count} maps checked, {hard.Count} bad", printed);
        // One line for each map: the summary alone would not show that every file was named.
        Assert.Equal(hard.Count, printed.Split('\n').Count(line => line.Contains(".png: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void SolveSaysUndecidedOnceItsTimeRunsOut()
    {
        var colors = ShippedColors.Table;
        var file = Path.Combine(_dir.FullName, "hard.png");
        MapImage.Write(file, WindingBoards().First(), colors);
        var (code, output, _) = ForgeRun.Run("solve", file, "--time", "1");
        Assert.Equal(Forge.Ok, code);
        Assert.Contains("20x20", output);
        Assert.Contains(", undecided (", output);
    }

    /// <summary>
    /// Ten colours winding over a 20x20 board, whose first answer takes the search by clauses far more
    /// conflicts than it meets in a second (and the frontier count and the searches by paths longer still).
    /// </summary>
    private static IEnumerable<Board> WindingBoards()
    {
        for (var seed = 0UL; ; seed++)
        {
            var board = CoverBoard.Make(20, 10, seed);
            var clauses = new ClauseVerdict(board, 2);
            // The callback ends the run once it has passed 150,000 conflicts; a board settled
            // before that is too easy and is skipped.
            if (clauses.Run(() => clauses.Conflicts > 150_000).Verdict == Verdict.Undecided)
            {
                yield return board;
            }
        }
    }

    /// <summary>Few colours winding over a 16x16 board with one pair taken away, which the search cannot settle quickly.</summary>
    private static IEnumerable<Board> HardBoards()
    {
        for (var seed = 0UL; ; seed++)
        {
            var cover = CoverBoard.Make(16, 6, seed);
            // Leaving out the first pair would make the colours start at 1, so they are numbered
            // again from 0: six pairs become five, coloured 0 to 4.
            var board = new Board(16, cover.Pairs.Skip(1).Select((p, i) => p with { Color = (PathType)i }).ToList());
            // The cheap checks come first. Boards that shade balance or a rim crossing already
            // rules out are dropped, since they would be settled at once; the rest must outlast
            // 20,000 positions of search.
            if (board.Pairs.Count <= PathTypes.Count && ShadeBalance.Holds(board) && !RimCrossing.Found(board)
                && Solver.Search(board, 2, 20_000).Verdict == Verdict.Undecided)
            {
                yield return board;
            }
        }
    }
}
