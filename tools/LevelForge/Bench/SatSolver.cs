/*
 * Runs an external SAT solver as a child process on a DIMACS file and turns its exit code, its
 * printed text and, where it writes one, its model file into a SatAnswer. Each entry of Known
 * pairs a command line with the pattern that finds the solve time in that solver's output, so
 * Solve itself needs no case per solver. IsInstalled can be asked first, since Solve throws when
 * the program cannot be started. An instance does not change after construction, but Solve uses a
 * model file named after its input, so runs at the same time need different input paths.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Linkline.LevelForge.Bench;

/// <summary>One SAT solver from the system's packages, run on a DIMACS file; the time is the one it reports itself.</summary>
public sealed partial class SatSolver
{
    /// <summary>
    /// The first group of the time pattern must capture the seconds as a plain decimal number,
    /// because Solve parses exactly that group.
    /// </summary>
    private SatSolver(string name, string package, string executable, Func<string, string, string[]> arguments, Regex time, double resolution)
    {
        Name = name;
        Package = package;
        Executable = executable;
        _arguments = arguments;
        _time = time;
        Resolution = resolution;
    }

    /// <summary>
    /// Takes the formula path and the model path and gives the command line; solvers that print
    /// their model ignore the second.
    /// </summary>
    private readonly Func<string, string, string[]> _arguments;
    private readonly Regex _time;

    public string Name { get; }

    public string Package { get; }

    public string Executable { get; }

    /// <summary>The smallest step of the time the solver prints, in seconds; a printed 0 means below half of it.</summary>
    public double Resolution { get; }

    public static IReadOnlyList<SatSolver> Known { get; } =
    [
        new("minisat", "minisat", "minisat", (cnf, model) => ["-verb=1", cnf, model], MinisatTime(), 1e-6),
        new("cadical", "cadical", "cadical", (cnf, _) => [cnf], CadicalTime(), 0.01),
        new("picosat", "picosat", "picosat", (cnf, _) => ["-v", cnf], PicosatTime(), 0.1),
        new("cryptominisat5", "cryptominisat", "cryptominisat5", (cnf, _) => ["--threads", "1", cnf], CryptominisatTime(), 0.01),
    ];

    public bool IsInstalled() => FindOnPath(Executable) is not null;

    /// <summary>
    /// Solves one formula: satisfiable or not, the true variables, and the solver's own time in seconds;
    /// null when it ran past <paramref name="limit"/> and was stopped.
    /// </summary>
    public SatAnswer? Solve(string cnfPath, TimeSpan? limit = null)
    {
        var modelPath = cnfPath + ".model";
        // A model left by an earlier run must go, because the mere existence of this file later
        // decides where the model is read from.
        File.Delete(modelPath);
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in _arguments(cnfPath, modelPath))
        {
            start.ArgumentList.Add(arg);
        }
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {Executable}");
        // Both streams are drained while the solver runs; if one pipe filled up unread, the solver
        // would block and never exit.
        var stderrTask = process.StandardError.ReadToEndAsync();
        var stdoutTask = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit ?? Timeout.InfiniteTimeSpan))
        {
            // Kill does not wait for the end, so the wait after it makes sure the solver is gone
            // before its model file is deleted.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            File.Delete(modelPath);
            return null;
        }
        var stdout = stdoutTask.Result;
        var stderr = stderrTask.Result;
        var wall = clock.Elapsed.TotalSeconds;
        // The time line is looked for in both streams, so it does not matter which one a solver
        // prints it to.
        var text = stdout + "\n" + stderr;
        var m = _time.Match(text);
        if (!m.Success)
        {
            throw new InvalidOperationException($"{Name} printed no solve time (exit {process.ExitCode})");
        }
        var seconds = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        // By the usual convention of SAT solvers 10 means satisfiable and 20 unsatisfiable;
        // anything else throws, so a crash is not taken for an answer.
        var satisfiable = process.ExitCode switch
        {
            10 => true,
            20 => false,
            _ => throw new InvalidOperationException($"{Name} ended with exit code {process.ExitCode}: {Last(text)}"),
        };
        var trueVars = new HashSet<int>();
        if (satisfiable)
        {
            // minisat writes "SAT" and the model to a file; the others print "v ..." lines among their comments.
            var fromFile = File.Exists(modelPath);
            var model = fromFile ? File.ReadAllText(modelPath) : stdout;
            foreach (var line in model.Split('\n'))
            {
                var body = fromFile ? (line.StartsWith("SAT", StringComparison.Ordinal) ? "" : line)
                    : line.StartsWith("v ", StringComparison.Ordinal) ? line[2..] : "";
                foreach (var word in body.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    // Only positive literals are kept: "v 1 -2 3 0" adds 1 and 3, and drops the
                    // false variable 2 and the closing 0.
                    if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var literal) && literal > 0)
                    {
                        trueVars.Add(literal);
                    }
                }
            }
        }
        File.Delete(modelPath);
        return new SatAnswer(satisfiable, trueVars, seconds, wall);
    }

    private static string Last(string text) => text.Trim().Split('\n').LastOrDefault() ?? "";

    /// <summary>
    /// Gives the first match in PATH order, or null when there is none or PATH is unset.
    /// </summary>
    private static string? FindOnPath(string executable) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, executable))
            .FirstOrDefault(File.Exists);

    [GeneratedRegex(@"CPU time\s*:\s*([0-9.]+) s")]
    private static partial Regex MinisatTime();

    [GeneratedRegex(@"total process time since initialization:\s*([0-9.]+)\s*seconds")]
    private static partial Regex CadicalTime();

    [GeneratedRegex(@"c ([0-9.]+) seconds total run time")]
    private static partial Regex PicosatTime();

    [GeneratedRegex(@"Total time \(this thread\)\s*:\s*([0-9.]+)")]
    private static partial Regex CryptominisatTime();
}
