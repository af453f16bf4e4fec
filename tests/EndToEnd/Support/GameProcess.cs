using System.Diagnostics;
using System.Text;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// The built executable, started with a fresh data directory and a quiet sound setup, its output
/// collected line by line so a test can wait for the log lines it expects.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly string _scratch;

    private GameProcess(Process process, string scratch, string dataDir)
    {
        _process = process;
        _scratch = scratch;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    public int ProcessId => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Standard output and standard error so far, in arrival order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToList();
            }
        }
    }

    /// <param name="display">DISPLAY for the window; null starts it with no display at all.</param>
    /// <param name="dataDir">An existing data directory to reuse (a restart); a fresh one by default.</param>
    public static GameProcess Start(string? display, IEnumerable<string> args, string? dataDir = null) =>
        Launch(display, args, dataDir, home: null);

    /// <summary>
    /// The game as a player starts it, with no --data-dir: its folders are the XDG ones under <paramref name="home"/>
    /// (which gets a quiet sound setup); <see cref="DataDir"/> is ~/.local/share/linkline there.
    /// </summary>
    public static GameProcess StartAsPlayer(string display, IEnumerable<string> args, string home) => Launch(display, args, null, home);

    private static GameProcess Launch(string? display, IEnumerable<string> args, string? dataDir, string? home)
    {
        var program = GameProgram.Locate();
        var scratch = Directory.CreateTempSubdirectory("linkline-e2e-").FullName;
        var asPlayer = home is not null;
        home ??= Path.Combine(scratch, "home");
        Directory.CreateDirectory(home);
        // A null sound device: audio opens cleanly on machines without a sound card, and nothing plays aloud.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        dataDir ??= asPlayer ? Path.Combine(home, ".local", "share", "linkline") : Path.Combine(scratch, "data");

        var start = new ProcessStartInfo(program.FileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = scratch,
        };
        foreach (var arg in program.Arguments)
        {
            start.ArgumentList.Add(arg);
        }
        if (!asPlayer)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("XDG_STATE_HOME");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var game = new GameProcess(process, scratch, dataDir);
        process.OutputDataReceived += (_, e) => game.Add(e.Data);
        process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until a line equal to <paramref name="text"/> has been printed; returns its index.</summary>
    public int WaitForLine(string text, TimeSpan? timeout = null) => WaitFor(l => l == text, $"the line \"{text}\"", timeout);

    public int WaitFor(Func<string, bool> match, string what, TimeSpan? timeout = null)
    {
        var index = -1;
        WaitUntil(lines => (index = lines.FindIndex(l => match(l))) >= 0, what, timeout);
        return index;
    }

    /// <summary>Waits until <paramref name="text"/> has been printed <paramref name="count"/> times in all.</summary>
    public void WaitForLineCount(string text, int count, TimeSpan? timeout = null) =>
        WaitUntil(lines => lines.Count(l => l == text) >= count, $"the line \"{text}\" {count} times", timeout);

    public int CountLines(string text)
    {
        lock (_gate)
        {
            return _lines.Count(l => l == text);
        }
    }

    /// <summary>Waits until the output so far satisfies <paramref name="condition"/>, or fails with the transcript.</summary>
    public void WaitUntil(Func<List<string>, bool> condition, string what, TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? DefaultTimeout);
        while (true)
        {
            var exited = _process.HasExited;
            if (exited)
            {
                // Lets the output readers reach the end, so no last line is missed.
                _process.WaitForExit();
            }
            lock (_gate)
            {
                if (condition(_lines))
                {
                    return;
                }
                if (exited || DateTime.UtcNow > deadline)
                {
                    var state = exited ? $"the game exited with code {_process.ExitCode}" : "the game is still running";
                    throw new TimeoutException($"waited for {what}; {state}. Output:\n{Transcript()}");
                }
                Monitor.Wait(_gate, 100);
            }
        }
    }

    /// <summary>Ends the game at once with SIGKILL, as a crash or a power cut would: none of its shut-down code runs.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already exited.
        }
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan? timeout = null)
    {
        if (!_process.WaitForExit(timeout ?? DefaultTimeout))
        {
            throw new TimeoutException($"the game did not exit in time. Output:\n{Transcript()}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public string Transcript()
    {
        lock (_gate)
        {
            var text = new StringBuilder();
            foreach (var line in _lines)
            {
                text.AppendLine(line);
            }
            return text.ToString();
        }
    }

    private void Add(string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (_gate)
        {
            _lines.Add(line);
            Monitor.PulseAll(_gate);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Never started, or already reaped.
        }
        _process.Dispose();
        Folders.Remove(_scratch);
    }
}
