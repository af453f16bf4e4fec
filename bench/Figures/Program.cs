using System.Diagnostics;
using System.Globalization;
using Linkline.Bench;
using Linkline.Desktop;
using Linkline.Game.Content;

// The game's figures in one run: start-up against a bare Raylib window, cold and warm; frame time in the real
// window on the busiest screen; the same frames headless, with the bytes they allocate; peak memory.
// Run in Release under a display: xvfb-run -a dotnet run -c Release --project bench/Figures
// -- --published PROGRAM (again for more) times the start of published builds beside the build's;
// -- --start-only leaves out the frame figures.
switch (args.FirstOrDefault())
{
    case "--bare-window":
        return BareWindow.Run();
    case "--start-steps":
        return StartSteps.Run();
    case "--window":
        return BusyFrames.InWindow(Content(), args[1]);
    case "--window-making":
        // The frames of the window alone and then while endless boards are made on their worker.
        return BusyFrames.InWindow(Content(), args[1], whileMaking: true);
    case "--window-judging":
        // The frames of the window alone and then while the workshop judges a session of edits on its worker.
        return BusyFrames.InWindow(Content(), args[1], whileJudging: true);
    case "--headless":
        return BusyFrames.Headless(Content());
    case "--allocations":
        return BusyFrames.Headless(Content(), sampleAllocations: true);
}
if (DisplayCheck.ForThisProcess() is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 2;
}

var scratch = Directory.CreateTempSubdirectory("linkline-figures-").FullName;
// A null sound device, as in the tests: the sound opens without a card and without ALSA's noise.
File.WriteAllText(Path.Combine(scratch, ".asoundrc"), "pcm.!default { type null }\n");
try
{
    var configuration = AppContext.BaseDirectory.Contains("/bin/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
    var root = GameContentFiles.RootOf(GameAssets.FindDataFolder() ?? throw new InvalidOperationException("no assets/data above the bench"));
    var gameDll = Path.Combine(root, "src", "Desktop", "bin", configuration, "net10.0", "linkline.dll");
    var benchDll = Path.Combine(AppContext.BaseDirectory, "Figures.dll");
    Console.WriteLine($"Linkline figures ({configuration}, {Environment.ProcessorCount} cores, {DateTime.Now:yyyy-MM-dd HH:mm})");

    var published = args.Select((a, i) => (a, i)).Where(p => p.a == "--published" && p.i + 1 < args.Length).Select(p => args[p.i + 1]).ToList();
    var programs = new[] { ("dotnet build", StartTimes.Program.Dll(gameDll)) }
        .Concat(published.Select(p => ($"published {p}", new StartTimes.Program(Path.GetFullPath(p), []))));
    foreach (var (name, program) in programs)
    {
        var starts = new StartTimes(program, benchDll, scratch).Measure();
        Console.WriteLine($"Start to the first frame that takes input (window ready) and to the first frame drawn, ms ({name}):");
        Console.WriteLine(Invariant(
            $"  first start ever{(starts.CacheDropped ? ", page cache dropped" : "")}: game {starts.FirstGame.ReadyMs:0} / {starts.FirstGame.FirstFrameMs:0}"));
        if (starts.ColdGame is { } coldGame && starts.ColdBare is { } coldBare)
        {
            Row("  cold  game", coldGame, coldBare);
        }
        else
        {
            Console.WriteLine("  cold  (the page cache cannot be dropped here; every start below is warm)");
        }
        Row("  warm  game", starts.WarmGame, starts.WarmBare);
        Console.WriteLine(Invariant($"  peak memory of the game at its first frame: {starts.WarmGame.PeakMegabytes:0.0} MB"));
    }
    if (args.Contains("--start-only"))
    {
        return 0;
    }

    var window = Child(benchDll, ["--window", Directory.CreateDirectory(Path.Combine(scratch, "window")).FullName], scratch).Split(' ');
    Console.WriteLine("Bonus level 10x10, clock running, drag with every effect (pops, node flashes, arms, shake, confetti, music):");
    Console.WriteLine(Invariant($"  real window  frame median {Number(window[1]):0.000} ms, p99 {Number(window[2]):0.000} ms over {window[3]} frames, uncapped ({string.Join(' ', window[6..])})"));
    Console.WriteLine(Invariant($"               peak memory {Number(window[4]):0.0} MB, exceptions {window[5]}"));
    var headless = Child(benchDll, ["--headless"], scratch).Split(' ');
    Console.WriteLine(Invariant($"  headless     frame median {Number(headless[1]):0.0} µs, p99 {Number(headless[2]):0.0} µs, mean {Number(headless[3]):0.0} µs over {headless[9]} frames"));
    Console.WriteLine(Invariant($"               {headless[4]} bytes a frame, of which about {headless[6]} are the texts of {headless[5]} log lines; gen-0 collections {headless[7]}, gen-2 {headless[8]}, exceptions {headless[10]}"));
    return 0;
}
finally
{
    Directory.Delete(scratch, recursive: true);
}

static GameContent Content() =>
    GameContentFiles.Load(GameContentFiles.RootOf(GameAssets.FindDataFolder() ?? throw new InvalidOperationException("no assets/data")));

// A ratio is the game's time over the bare window's: 600 ms against 300 ms prints 2.00.
static void Row(string what, StartTimes.Start game, StartTimes.Start bare) => Console.WriteLine(Invariant(
    $"{what} {game.ReadyMs,7:0} / {game.FirstFrameMs,7:0}   bare Raylib {bare.ReadyMs,7:0} / {bare.FirstFrameMs,7:0}   ratio {game.ReadyMs / bare.ReadyMs:0.00} / {game.FirstFrameMs / bare.FirstFrameMs:0.00}"));

static string Child(string dll, string[] args, string home)
{
    var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
    start.ArgumentList.Add(dll);
    foreach (var arg in args)
    {
        start.ArgumentList.Add(arg);
    }
    start.Environment["HOME"] = home;
    using var process = Process.Start(start)!;
    // Read to the end before waiting: a child blocked on a full pipe would never exit. Standard
    // error is not redirected, so it goes straight to the console.
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    // The result line starts with the mode without its dashes, "window" for "--window"; the last
    // such line wins, and other output is passed over.
    var line = output.Split('\n').LastOrDefault(l => l.StartsWith(args[0][2..], StringComparison.Ordinal));
    // Figures from a run that crashed on its way out are not figures to trust: the crash is the finding.
    if (line is null || process.ExitCode != 0)
    {
        throw new InvalidOperationException($"{string.Join(' ', args)} exited with {process.ExitCode}: {output}");
    }
    return line;
}

static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

// Taking a FormattableString delays the formatting, so a locale with decimal commas cannot change
// the figures.
static string Invariant(FormattableString text) => FormattableString.Invariant(text);
