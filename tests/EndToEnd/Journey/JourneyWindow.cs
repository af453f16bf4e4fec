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

    private readonly GameWindow _window;

    private JourneyWindow(GameWindow window) => _window = window;

    public GameProcess Game => _window.Game;

    public static JourneyWindow Open(string display, string dataDir) => new(GameWindow.Start(display, dataDir, Width, Height, []));

    /// <summary>Clicks until the game has printed <paramref name="line"/> <paramref name="count"/> times (once more than now when null).</summary>
    public void ClickUntil(Vector2 at, string line, int? count = null) => _window.ClickUntil(at, line, count ?? Game.CountLines(line) + 1);

    public void Drag(IReadOnlyList<(int Column, int Row)> tiles, Func<int, int, Vector2> place) => _window.Drag(tiles, place);

    public void Click(Vector2 at) => _window.Click(at);

    public void Key(string key) => _window.Key(key);

    /// <summary>Waits until the screen around <paramref name="at"/> has stopped moving.</summary>
    public void WaitForStill(Vector2 at) => _window.WaitForStill(at);

    public Picture WaitForPicture(string name, Func<Picture, bool> ready) => _window.WaitForPicture(name, ready);

    public Picture Shot(string name, Func<Picture, bool> shows, string what, TimeSpan? patience = null) => _window.Shot(name, shows, what, patience);

    public Picture Settled(string name, Func<Picture, bool> shows, string what) => _window.Settled(name, shows, what);

    public void Quit() => Assert.Equal(0, _window.Quit());

    public void Dispose() => _window.Dispose();
}
