using System.Diagnostics;
using Linkline.Desktop;

namespace Linkline.Bench;

/// <summary>
/// Time from starting a program to its window being ready for input and to its first frame on screen: the game (a new
/// player, a fresh data directory) against <see cref="BareWindow"/>. First the game's first start ever (nothing
/// compiled ahead; page cache dropped where the machine allows it); then cold starts (page cache dropped before each,
/// the game having run before, as after a reboot) and warm ones (alternating runs, medians).
/// </summary>
/// <param name="game">How the game is started: the build's `dotnet linkline.dll`, or a published `linkline`.</param>
public sealed class StartTimes(StartTimes.Program game, string benchDll, string scratch)
{
    public const int Width = DesktopOptions.DefaultWidth;
    public const int Height = DesktopOptions.DefaultHeight;
    public const string FirstFrameLine = HostLogTexts.FirstFrameDrawn;
    private const int ColdRuns = 3;
    private const int WarmRuns = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan AfterFirstFrame = TimeSpan.FromSeconds(1);

    public sealed record Start(double ReadyMs, double FirstFrameMs, double PeakMegabytes);

    /// <summary>A program and the arguments that come before the measured run's own.</summary>
    public sealed record Program(string FileName, IReadOnlyList<string> Arguments)
    {
        public static Program Dll(string dll) => new("dotnet", [dll]);

        public string Name => Path.GetFileName(Arguments.Count > 0 ? Arguments[0] : FileName);
    }

    public sealed record Figures(Start FirstGame, Start? ColdGame, Start? ColdBare, Start WarmGame, Start WarmBare, bool CacheDropped);

    public Figures Measure()
    {
        var dropped = DropCaches();
        var first = Game(0);
        var coldGames = new List<Start>();
        var coldBares = new List<Start>();
        for (var i = 0; dropped && i < ColdRuns; i++)
        {
            dropped = DropCaches();
            coldGames.Add(Game(100 + i));
            dropped = dropped && DropCaches();
            coldBares.Add(Bare());
        }
        var games = new List<Start>();
        var bares = new List<Start>();
        for (var i = 0; i < WarmRuns; i++)
        {
            games.Add(Game(i + 1));
            bares.Add(Bare());
        }
        return dropped
            ? new Figures(first, MedianOf(coldGames), MedianOf(coldBares), MedianOf(games), MedianOf(bares), true)
            : new Figures(first, null, null, MedianOf(games), MedianOf(bares), false);
    }

    private Start Game(int run)
    {
        var data = Path.Combine(scratch, $"data-{run}");
        return Time(game, ["--data-dir", data, "--size", $"{Width}x{Height}"]);
    }

    private Start Bare() => Time(Program.Dll(benchDll), ["--bare-window"]);

    private Start Time(Program program, string[] args)
    {
        var start = new ProcessStartInfo(program.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = scratch,
        };
        foreach (var arg in program.Arguments.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["HOME"] = scratch;
        var ready = new TaskCompletionSource<double>();
        var drawn = new TaskCompletionSource<double>();
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            if (e.Data.StartsWith(HostLogTexts.WindowReadyPrefix, StringComparison.Ordinal))
            {
                ready.TrySetResult(clock.Elapsed.TotalMilliseconds);
            }
            else if (e.Data == FirstFrameLine)
            {
                drawn.TrySetResult(clock.Elapsed.TotalMilliseconds);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!drawn.Task.Wait(Patience))
        {
            process.Kill();
            throw new TimeoutException($"{program.Name} never drew its first frame");
        }
        var peak = process.HasExited ? double.NaN : PeakMemory.OfProcess(process.Id);
        // A player's game runs on for minutes; given a moment, it writes down what its start compiled, as it does
        // once its first frame is drawn, and the next start has that ready (the desktop's StartupProfile).
        process.WaitForExit(AfterFirstFrame);
        if (!process.HasExited)
        {
            process.Kill();
        }
        process.WaitForExit();
        return new Start(ready.Task.Result, drawn.Task.Result, peak);
    }

    /// <summary>Empties the page cache, so the next start reads its files from the disk; false where that is not allowed.</summary>
    private static bool DropCaches()
    {
        try
        {
            ProcessStartInfo sync = new("sync") { UseShellExecute = false };
            Process.Start(sync)?.WaitForExit();
            File.WriteAllText("/proc/sys/vm/drop_caches", "3\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static Start MedianOf(List<Start> starts)
    {
        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToList();
            return sorted[sorted.Count / 2];
        }
        return new Start(Median(starts.Select(s => s.ReadyMs)), Median(starts.Select(s => s.FirstFrameMs)),
            Median(starts.Select(s => s.PeakMegabytes).Where(double.IsFinite).DefaultIfEmpty(double.NaN)));
    }
}
