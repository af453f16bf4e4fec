using System.Numerics;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Journey;

/// <summary>
/// The game of the journey in its window: clicks that are repeated until the game logs that it took them, drags that
/// wait for the game to pick each tile, keys, and numbered screenshots kept under artifacts/screenshots.
/// </summary>
public sealed class JourneyWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly Xdo _xdo;
    private readonly string _id;

    private JourneyWindow(GameProcess game, Xdo xdo, string id)
    {
        Game = game;
        _xdo = xdo;
        _id = id;
    }

    public GameProcess Game { get; }

    public static JourneyWindow Open(string display, string dataDir)
    {
        var game = GameProcess.Start(display, ["--size", $"{Width}x{Height}"], dataDir);
        try
        {
            game.WaitForLine($"Window ready {Width}x{Height}");
            var xdo = new Xdo(display);
            var id = xdo.FindWindowOf(game.ProcessId);
            xdo.MoveToOrigin(id);
            return new JourneyWindow(game, xdo, id);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Clicks until the game has printed <paramref name="line"/> <paramref name="count"/> times: a click in a stalled frame can be lost.</summary>
    public void ClickUntil(Vector2 at, string line, int? count = null)
    {
        var wanted = count ?? Game.CountLines(line) + 1;
        for (var attempt = 0; Game.CountLines(line) < wanted; attempt++)
        {
            _xdo.Click(_id, at);
            try
            {
                Game.WaitForLineCount(line, wanted, TimeSpan.FromSeconds(attempt < 5 ? 2 : 15));
            }
            catch (TimeoutException) when (attempt < 6 && !Game.HasExited)
            {
            }
        }
    }

    /// <summary>
    /// Presses on the first tile and moves onto each next one, waiting each time for the game's own line saying it
    /// picked that tile, so a slow frame cannot lose a step; then releases.
    /// </summary>
    public void Drag(IReadOnlyList<(int Column, int Row)> tiles, Func<int, int, Vector2> place)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            var (column, row) = tiles[i];
            var seen = Game.Lines.Count;
            _xdo.MoveTo(_id, place(column, row));
            if (i == 0)
            {
                _xdo.Down();
            }
            var hit = $"Hit {column}x{row} ";
            Game.WaitUntil(lines => lines.Skip(seen).Any(l => l.StartsWith(hit, StringComparison.Ordinal)), $"the pick of {column}x{row}");
        }
        _xdo.Up();
    }

    public void Click(Vector2 at) => _xdo.Click(_id, at);

    public void Key(string key) => _xdo.Key(_id, key);

    /// <summary>Screenshots until the picture shows what <paramref name="shows"/> looks for, and fails with the picture's path if it never does.</summary>
    public Picture Shot(string name, Func<Picture, bool> shows, string what, TimeSpan? patience = null)
    {
        var picture = ScreenCapture.WaitFor(_xdo.Display, _id, name, shows, patience ?? TimeSpan.FromSeconds(20));
        Assert.True(shows(picture), $"{what} (see {picture.Path})");
        return picture;
    }

    /// <summary>
    /// Like <see cref="Shot"/>, then once more after the page's second-long fade and the tabs' motion: the kept
    /// picture shows the settled screen, which must still show the same.
    /// </summary>
    public Picture Settled(string name, Func<Picture, bool> shows, string what)
    {
        Shot(name, shows, what);
        Thread.Sleep(1200);
        var picture = ScreenCapture.Capture(_xdo.Display, _id, name);
        Assert.True(shows(picture), $"{what}, once settled (see {picture.Path})");
        return picture;
    }

    public void Quit()
    {
        Assert.Equal(0, _xdo.QuitAndWait(_id, Game));
    }

    public void Dispose() => Game.Dispose();
}
