using System.Numerics;
using Linkline.Desktop;
using Linkline.Game.Core;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// The game running in a window of a known size, found and moved to the screen's origin, and the steps every window
/// test takes on it: wait for a log line, click until the game or the screen shows the click was taken, drag through
/// tiles, take screenshots, quit and wait for the exit.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>
    /// The window's title as xdotool searches for it: the game's window adds the level ("Linkline — Level 3"), the
    /// demo's and the map preview's do not.
    /// </summary>
    public const string Title = "Linkline( .+ Level [0-9]+)?";

    /// <summary>How long each try of a click waits for its answer; a busy machine gets more and longer tries.</summary>
    private static readonly TimeSpan[] Answers = [.. new[] { 5, 8, 12, 20, 30 }.Select(s => TimeSpan.FromSeconds(s))];

    /// <summary>How long a retried click waits for the screen around it to stop moving (a control growing in).</summary>
    private static readonly TimeSpan StillPatience = TimeSpan.FromSeconds(4);

    private readonly object _pointer;
    private readonly bool _owned;

    private GameWindow(GameProcess game, Xdo xdo, string id, object? pointer, bool owned)
    {
        Game = game;
        Xdo = xdo;
        Id = id;
        _pointer = pointer ?? new object();
        _owned = owned;
    }

    public GameProcess Game { get; }
    public Xdo Xdo { get; }
    public string Id { get; }
    public string Display => Xdo.Display;

    public static GameWindow Open(DisplayServer server, int width, int height, params string[] args) =>
        OpenOn(server, null, width, height, args);

    /// <summary>The game on an existing data directory (a restart), or a fresh one when null.</summary>
    public static GameWindow OpenOn(DisplayServer server, string? dataDir, int width, int height, params string[] args) =>
        Start(server.Require("xdotool", "import"), dataDir, width, height, args);

    /// <summary>The game on a display the caller has checked, on <paramref name="dataDir"/> (a fresh one when null).</summary>
    public static GameWindow Start(string display, string? dataDir, int width, int height, IEnumerable<string> args)
    {
        var game = GameProcess.Start(display, [.. args, "--size", $"{width}x{height}"], dataDir);
        try
        {
            game.WaitForLine(HostLogTexts.WindowReady(width, height));
            var xdo = new Xdo(display);
            // Found by its process: a window of an earlier run can linger for a moment under the same title.
            var id = xdo.FindWindowOf(game.ProcessId);
            xdo.MoveToOrigin(id);
            return new GameWindow(game, xdo, id, pointer: null, owned: true);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The window of a game the caller started and ends itself. Games side by side on one display share its pointer:
    /// each click and drag holds <paramref name="pointer"/> throughout.
    /// </summary>
    public static GameWindow Attach(GameProcess game, Xdo xdo, string id, object? pointer = null) =>
        new(game, xdo, id, pointer, owned: false);

    public int WaitForLine(string text, TimeSpan? timeout = null) => Game.WaitForLine(text, timeout);

    public void Click(Vector2 at, TimeSpan? hold = null)
    {
        lock (_pointer)
        {
            Xdo.Click(Id, at, hold);
        }
    }

    public void Key(string key) => Xdo.Key(Id, key);

    /// <summary>
    /// A click that cannot be lost to a slow frame: press, wait for the game's own line saying the
    /// press arrived, then release.
    /// </summary>
    public void Tap(Vector2 at, string pressedLine)
    {
        var seen = Game.CountLines(pressedLine);
        lock (_pointer)
        {
            Xdo.MoveTo(Id, at);
            Xdo.Down();
            try
            {
                Game.WaitForLineCount(pressedLine, seen + 1);
            }
            finally
            {
                Xdo.Up();
            }
        }
    }

    /// <summary>Clicks until the game has printed <paramref name="line"/> <paramref name="count"/> times in all; no click when it already has.</summary>
    public void ClickUntil(Vector2 at, string line, int count = 1) =>
        ClickUntilAnswered(at, patience => Answered(() => Game.WaitForLineCount(line, count, patience)), $"the line \"{line}\" {count} times");

    /// <summary>Clicks until the game prints <paramref name="line"/> once more than it has so far.</summary>
    public void ClickForNext(Vector2 at, string line) => ClickUntil(at, line, Game.CountLines(line) + 1);

    /// <summary>Clicks until a line starting with <paramref name="prefix"/> follows the first click.</summary>
    public void ClickUntilLineStarts(Vector2 at, string prefix)
    {
        var seen = Game.Lines.Count;
        ClickUntilAnswered(at, patience => Answered(() => Game.WaitUntil(
            lines => lines.Skip(seen).Any(l => l.StartsWith(prefix, StringComparison.Ordinal)), $"a line starting \"{prefix}\"", patience)),
            $"a line starting \"{prefix}\"");
    }

    /// <summary>Clicks until a screenshot shows what <paramref name="shows"/> looks for (for controls that log nothing); returns that screenshot.</summary>
    public Picture ClickUntilShown(Vector2 at, string name, Func<Picture, bool> shows)
    {
        Picture? shown = null;
        ClickUntilAnswered(at, patience => shows(shown = WaitForPicture(name, shows, patience)), $"the screenshot {name}");
        return shown!;
    }

    /// <summary>
    /// Instant clicks (<see cref="Xdo.InstantClick"/>) until a line starting with <paramref name="linePrefix"/> follows
    /// one: a control still growing in may not take the first. A game that misses instant clicks misses every try.
    /// </summary>
    public void InstantClickUntil(Vector2 at, string linePrefix)
    {
        for (var attempt = 0; ; attempt++)
        {
            var seen = Game.Lines.Count;
            lock (_pointer)
            {
                Xdo.InstantClick(Id, at);
            }
            try
            {
                Game.WaitUntil(lines => lines.Skip(seen).Any(l => l.StartsWith(linePrefix, StringComparison.Ordinal)),
                    $"a line starting \"{linePrefix}\" after an instant click", TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (attempt < 2 && !Game.HasExited)
            {
                WaitForStill(at);
            }
        }
    }

    /// <summary>
    /// Presses on the first tile and moves onto each next one, waiting each time for the game's own line saying it
    /// picked that tile, so a slow frame cannot lose a step; then releases. A press the game did not take (the board
    /// still growing in) is let go and given again once the screen there stands still.
    /// </summary>
    public void Drag(IReadOnlyList<(int Column, int Row)> tiles, Func<int, int, Vector2> place)
    {
        lock (_pointer)
        {
            var started = Game.Lines.Count;
            Press(tiles[0], place);
            for (var i = 1; i < tiles.Count; i++)
            {
                var (column, row) = tiles[i];
                var seen = Game.Lines.Count;
                Xdo.MoveTo(Id, place(column, row));
                Game.WaitUntil(Picked(column, row, seen), $"the pick of {column}x{row}");
            }
            Release(started);
        }
    }

    /// <summary>
    /// Lets go and waits for the game to take the release (its merge line), so that the next press cannot fall into
    /// the same slow frame and be seen as the same drag going on; a drag that won the level (its line may come before
    /// the release) needs no wait, the board takes no more input.
    /// </summary>
    private void Release(int seen)
    {
        Xdo.Up();
        Answered(() => Game.WaitUntil(
            lines => lines.Skip(seen).Any(l => l.StartsWith("Merge ", StringComparison.Ordinal) || l == LogTexts.LevelFinished),
            "the release", TimeSpan.FromSeconds(10)));
    }

    private void Press((int Column, int Row) tile, Func<int, int, Vector2> place)
    {
        var at = place(tile.Column, tile.Row);
        for (var attempt = 0; ; attempt++)
        {
            var seen = Game.Lines.Count;
            Xdo.MoveTo(Id, at);
            Xdo.Down();
            try
            {
                Game.WaitUntil(Picked(tile.Column, tile.Row, seen), $"the pick of {tile.Column}x{tile.Row}", Answers[attempt]);
                return;
            }
            catch (TimeoutException) when (attempt < Answers.Length - 1 && !Game.HasExited)
            {
                Xdo.Up();
                WaitForStill(at);
            }
        }
    }

    private static Func<List<string>, bool> Picked(int column, int row, int seen)
    {
        var hit = $"Hit {column}x{row} ";
        return lines => lines.Skip(seen).Any(l => l.StartsWith(hit, StringComparison.Ordinal));
    }

    public Picture Capture(string name) => ScreenCapture.Capture(Display, Id, name);

    /// <summary>Screenshots until <paramref name="ready"/> holds or the time is up; the last one is kept under artifacts/screenshots.</summary>
    public Picture WaitForPicture(string name, Func<Picture, bool> ready, TimeSpan? timeout = null) =>
        ScreenCapture.WaitFor(Display, Id, name, ready, timeout);

    /// <summary>Screenshots until the picture shows what <paramref name="shows"/> looks for, and fails with the picture's path if it never does.</summary>
    public Picture Shot(string name, Func<Picture, bool> shows, string what, TimeSpan? patience = null)
    {
        var picture = WaitForPicture(name, shows, patience ?? TimeSpan.FromSeconds(20));
        Assert.True(shows(picture), $"{what} (see {picture.Path})");
        return picture;
    }

    /// <summary>
    /// Like <see cref="Shot"/>, then once more when the screen has stopped moving (a page's fade, the tabs' motion):
    /// the kept picture shows the settled screen, which must still show the same.
    /// </summary>
    public Picture Settled(string name, Func<Picture, bool> shows, string what)
    {
        Shot(name, shows, what);
        var picture = WaitForStill(name);
        Assert.True(shows(picture), $"{what}, once settled (see {picture.Path})");
        return picture;
    }

    /// <summary>Waits for the picture and, once it shows, for the screen to stop moving; returns the last screenshot.</summary>
    public Picture WaitForSettled(string name, Func<Picture, bool> ready)
    {
        var picture = WaitForPicture(name, ready);
        return ready(picture) ? WaitForStill(name) : picture;
    }

    /// <summary>
    /// Screenshots until two in a row are the same (or a few seconds have passed, for a screen that never rests) and
    /// keeps the last as <paramref name="name"/>.
    /// </summary>
    public Picture WaitForStill(string name)
    {
        var last = Capture(name);
        return WaitForPicture(name, p => Same(ref last, p, (0, 0, p.Width, p.Height)), StillPatience);
    }

    /// <summary>Waits until the screen around <paramref name="at"/> stops moving (a control growing in), or a few seconds have passed.</summary>
    public void WaitForStill(Vector2 at)
    {
        var name = $"still-{Game.ProcessId}";
        var last = Capture(name);
        ScreenCapture.WaitFor(Display, Id, name, p => Same(ref last, p, Around(p, at)), StillPatience);
        File.Delete(last.Path);
    }

    /// <summary>
    /// Clicks, each try held longer than the one before; a try that brings no answer is given again once the screen
    /// around the control has stopped moving (a click during its grow-in is not taken).
    /// </summary>
    private void ClickUntilAnswered(Vector2 at, Func<TimeSpan, bool> answered, string what)
    {
        if (answered(TimeSpan.Zero))
        {
            return;
        }
        for (var attempt = 0; ; attempt++)
        {
            Click(at, Xdo.HoldFor(attempt));
            if (answered(Answers[attempt]))
            {
                return;
            }
            if (Game.HasExited || attempt == Answers.Length - 1)
            {
                throw new TimeoutException($"{attempt + 1} clicks at {at.X:0},{at.Y:0} never brought {what}; " +
                    $"{(Game.HasExited ? $"the game exited with code {Game.ExitCode}" : "the game is still running")}. Output:\n{Game.Transcript()}");
            }
            WaitForStill(at);
        }
    }

    private static bool Answered(Action wait)
    {
        try
        {
            wait();
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    private static bool Same(ref Picture last, Picture next, (int X, int Y, int Width, int Height) rect)
    {
        var same = next.SameAs(last, rect);
        last = next;
        return same;
    }

    /// <summary>A control's neighbourhood, inside the picture.</summary>
    private static (int X, int Y, int Width, int Height) Around(Picture picture, Vector2 at)
    {
        var left = Math.Clamp((int)at.X - 80, 0, picture.Width - 1);
        var top = Math.Clamp((int)at.Y - 40, 0, picture.Height - 1);
        return (left, top, Math.Min(160, picture.Width - left), Math.Min(80, picture.Height - top));
    }

    public void Dispose()
    {
        if (_owned)
        {
            Game.Dispose();
        }
    }

    /// <summary>Quits with Ctrl+Q and returns the exit code once the game has gone.</summary>
    public int Quit() => Xdo.QuitAndWait(Id, Game);
}
