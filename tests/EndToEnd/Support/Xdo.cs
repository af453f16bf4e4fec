using System.Globalization;
using System.Numerics;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// Real X input through xdotool. Each step is a separate frame for the game: a press and a release in
/// the same frame would be seen as nothing, so steps are 50 ms apart.
/// </summary>
public sealed class Xdo(string display)
{
    private const string Step = "0.05";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public string Display { get; } = display;

    /// <summary>The id of the visible window whose title is exactly <paramref name="title"/>, once it is mapped.</summary>
    public string FindWindow(string title, TimeSpan? timeout = null)
    {
        var result = Run(timeout ?? Patience, "search", "--sync", "--onlyvisible", "--name", $"^{title}$");
        var id = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        if (result.ExitCode != 0 || id is null)
        {
            throw new InvalidOperationException($"no window titled '{title}' on {Display}: {result.Error}");
        }
        return id;
    }

    /// <summary>
    /// The window titled <paramref name="title"/> once it is the only visible one of that title: a window of an
    /// earlier run can linger for a moment after its process ended, and input sent to it is lost.
    /// </summary>
    public string FindOnlyWindow(string title, TimeSpan? timeout = null)
    {
        string[] ids = [];
        return Poll.Until(() => (ids = Run(Patience, "search", "--onlyvisible", "--name", $"^{title}$").Output
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)).Length == 1, timeout ?? Patience)
            ? ids[0]
            : throw new TimeoutException($"expected one window titled {title} on {Display}, found {ids.Length}");
    }

    /// <summary>The visible window of one process once it is mapped, for runs with several games on the display.</summary>
    public string FindWindowOf(int processId, TimeSpan? timeout = null)
    {
        var result = Run(timeout ?? Patience, "search", "--sync", "--onlyvisible", "--pid", processId.ToString(CultureInfo.InvariantCulture));
        var id = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        if (result.ExitCode != 0 || id is null)
        {
            throw new InvalidOperationException($"no window of process {processId} on {Display}: {result.Error}");
        }
        return id;
    }

    /// <summary>Where the window is on the screen and how large, as the X server has it.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var result = Run(Patience, "getwindowgeometry", "--shell", window);
        Check(result, "getwindowgeometry");
        var values = result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(p => p.Length == 2)
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Move(string window, int x, int y) =>
        Check(Run(Patience, "windowmove", "--sync", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)), "windowmove");

    /// <summary>Rolls the mouse wheel over a point: positive notches away from the player, as the game counts them.</summary>
    public void Wheel(string window, Vector2 at, int notches)
    {
        var args = new List<string> { "mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", Step };
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            args.AddRange(new[] { "click", notches > 0 ? "4" : "5", "sleep", Step });
        }
        Check(Run(Patience, args.ToArray()), "wheel");
    }

    /// <summary>Puts the window's top left at the screen's, so window and screen pixels agree.</summary>
    public void MoveToOrigin(string window) => Check(Run(Patience, "windowmove", "--sync", window, "0", "0"), "windowmove");

    public void Resize(string window, int width, int height) =>
        Check(Run(Patience, "windowsize", "--sync", window, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture)), "windowsize");

    public void MoveTo(string window, Vector2 at) => Check(Run(Patience, "mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", Step), "mousemove");

    public void Down() => Check(Run(Patience, "mousedown", "1", "sleep", Step), "mousedown");

    public void Up() => Check(Run(Patience, "mouseup", "1", "sleep", Step), "mouseup");

    /// <summary>
    /// A quick click, 50 ms a step; a frame slower than the hold (a loaded machine) sees the press and the release
    /// together and misses the click, so a retry holds longer (see <see cref="HoldFor"/>, <see cref="GameWindow.Tap"/>).
    /// </summary>
    public void Click(string window, Vector2 at, TimeSpan? hold = null) => Check(Run(Patience,
        "mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", Step,
        "mousedown", "1", "sleep", hold is { } held ? Seconds(held) : Step,
        "mouseup", "1", "sleep", Step), "click");

    /// <summary>A click with no time between the press and the release, as a trackpad's tap gives: one frame sees both.</summary>
    public void InstantClick(string window, Vector2 at) => Check(Run(Patience,
        "mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", Step,
        "click", "1", "sleep", Step), "click");

    /// <summary>A right click, its press and release in one go.</summary>
    public void RightClick(string window, Vector2 at) => Check(Run(Patience,
        "mousemove", "--window", window, Px(at.X), Px(at.Y), "sleep", Step,
        "click", "3", "sleep", Step), "right click");

    /// <summary>How long the n-th try of a click holds the button: longer each time, to outlast slower frames.</summary>
    public static TimeSpan HoldFor(int attempt) => TimeSpan.FromMilliseconds(50 + 250 * attempt);

    /// <summary>Presses at the first point, moves through the others one frame each, releases at the last.</summary>
    public void Drag(string window, IReadOnlyList<Vector2> path)
    {
        var args = new List<string> { "mousemove", "--window", window, Px(path[0].X), Px(path[0].Y), "sleep", Step, "mousedown", "1", "sleep", Step };
        for (var i = 1; i < path.Count; i++)
        {
            args.AddRange(new[] { "mousemove", "--window", window, Px(path[i].X), Px(path[i].Y), "sleep", Step });
        }
        args.AddRange(new[] { "mouseup", "1", "sleep", Step });
        Check(Run(Patience, args.ToArray()), "drag");
    }

    /// <summary>Types text as key presses, 60 ms apart, into the window (everything after it on the command line would be typed too).</summary>
    public void Type(string window, string text) =>
        Check(Run(Patience, "type", "--window", window, "--delay", "60", text), "type");

    /// <summary>Gives the keyboard focus to a window; <see cref="FocusRoot"/> takes it from every window.</summary>
    public void Focus(string window) => Check(Run(Patience, "windowfocus", "--sync", window), "windowfocus");

    /// <summary>Gives the keyboard focus to the screen itself: the game's window loses it, as when the player turns to another program.</summary>
    public void FocusRoot()
    {
        var root = Run(Patience, "search", "--maxdepth", "0", "--name", "");
        Check(root, "search root");
        Check(Run(Patience, "windowfocus", root.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim()), "windowfocus root");
    }

    public void Key(string window, string key) => Check(Run(Patience, "key", "--window", window, key), "key");

    /// <summary>A key held down for a while, as a player leans on it, then let go.</summary>
    public void Hold(string window, string key, TimeSpan held) => Check(Run(Patience,
        "keydown", "--window", window, key, "sleep", held.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture),
        "keyup", "--window", window, key, "sleep", Step), "hold");

    /// <summary>A key pressed while a modifier is held, each step a frame apart, as a hand plays a chord.</summary>
    public void Chord(string window, string modifier, string key) => Check(Run(Patience,
        "keydown", "--window", window, modifier, "sleep", Step,
        "key", "--window", window, key, "sleep", Step,
        "keyup", "--window", window, modifier, "sleep", Step), "chord");

    /// <summary>Ctrl+Q, the game's way to quit. The window is gone before the modifier is let go, so that last step goes to no window.</summary>
    public void Quit(string window) => Check(Run(Patience,
        "keydown", "--window", window, "ctrl", "sleep", Step,
        "key", "--window", window, "q", "sleep", Step,
        "keyup", "ctrl"), "quit");

    /// <summary>
    /// Quits with Ctrl+Q and returns the exit code once the game has gone; a chord that a stalled frame lost is given
    /// again. The game can close its window while the chord is still being sent, and xdotool then fails on a window
    /// that is gone: that is the quit working, as long as the game ends.
    /// </summary>
    public int QuitAndWait(string window, GameProcess game)
    {
        for (var attempt = 0; ; attempt++)
        {
            string? refused = null;
            try
            {
                Quit(window);
            }
            catch (InvalidOperationException e)
            {
                refused = e.Message;
            }
            try
            {
                return game.WaitForExit(TimeSpan.FromSeconds(attempt < 2 ? 10 : 30));
            }
            catch (TimeoutException) when (attempt < 2)
            {
                // Still running: the chord was lost, give it again.
            }
            catch (TimeoutException e) when (refused is not null)
            {
                throw new TimeoutException($"{e.Message}\nCtrl+Q was refused: {refused}", e);
            }
        }
    }

    private ToolRunner.Result Run(TimeSpan timeout, params string[] args) =>
        ToolRunner.Run("xdotool", args, timeout, new Dictionary<string, string?> { ["DISPLAY"] = Display });

    private static void Check(ToolRunner.Result result, string what)
    {
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {what} failed ({result.ExitCode}): {result.Error}");
        }
    }

    private static string Seconds(TimeSpan span) => span.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
