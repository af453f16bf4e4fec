using System.Numerics;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// The game running in a window of a known size, found and moved to the screen's origin, ready for
/// clicks and screenshots: the start of every window test.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>
    /// The window's title as xdotool searches for it: the game's window adds the level ("Linkline — Level 3"), the
    /// demo's and the map preview's do not.
    /// </summary>
    public const string Title = "Linkline( .+ Level [0-9]+)?";

    private GameWindow(GameProcess game, Xdo xdo, string id)
    {
        Game = game;
        Xdo = xdo;
        Id = id;
    }

    public GameProcess Game { get; }
    public Xdo Xdo { get; }
    public string Id { get; }
    public string Display => Xdo.Display;

    public static GameWindow Open(DisplayServer server, int width, int height, params string[] args) =>
        OpenOn(server, null, width, height, args);

    /// <summary>The game on an existing data directory (a restart), or a fresh one when null.</summary>
    public static GameWindow OpenOn(DisplayServer server, string? dataDir, int width, int height, params string[] args)
    {
        var display = server.Require("xdotool", "import");
        var game = GameProcess.Start(display, [.. args, "--size", $"{width}x{height}"], dataDir);
        try
        {
            game.WaitForLine($"Window ready {width}x{height}");
            var xdo = new Xdo(display);
            var id = xdo.FindOnlyWindow(Title);
            xdo.MoveToOrigin(id);
            return new GameWindow(game, xdo, id);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public void Click(Vector2 at, TimeSpan? hold = null) => Xdo.Click(Id, at, hold);

    /// <summary>
    /// A click that cannot be lost to a slow frame: press, wait for the game's own line saying the
    /// press arrived, then release.
    /// </summary>
    public void Tap(Vector2 at, string pressedLine)
    {
        var seen = Game.CountLines(pressedLine);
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

    /// <summary>
    /// Clicks until the game has printed <paramref name="line"/> <paramref name="count"/> times: a click a busy frame
    /// drops is given again, held longer each time.
    /// </summary>
    public void ClickUntil(Vector2 at, string line, int count = 1)
    {
        for (var attempt = 0; ; attempt++)
        {
            Xdo.Click(Id, at, Xdo.HoldFor(attempt));
            try
            {
                Game.WaitForLineCount(line, count, TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (attempt < 3 && !Game.HasExited)
            {
            }
        }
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
            Xdo.InstantClick(Id, at);
            try
            {
                Game.WaitUntil(lines => lines.Skip(seen).Any(l => l.StartsWith(linePrefix, StringComparison.Ordinal)),
                    $"a line starting \"{linePrefix}\" after an instant click", TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (attempt < 2 && !Game.HasExited)
            {
            }
        }
    }

    /// <summary>Screenshots until <paramref name="ready"/> holds or the time is up; the last one is kept under artifacts/screenshots.</summary>
    public Picture WaitForPicture(string name, Func<Picture, bool> ready, TimeSpan? timeout = null) =>
        ScreenCapture.WaitFor(Display, Id, name, ready, timeout);

    public void Dispose() => Game.Dispose();
}
