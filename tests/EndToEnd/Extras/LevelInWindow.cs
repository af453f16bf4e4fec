using System.Numerics;
using Linkline.EndToEnd.Support;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Core;
using Linkline.Game.Hints;
using Linkline.Game.Home;
using Linkline.Game.Levels;
using Linkline.Puzzle;

namespace Linkline.EndToEnd.Extras;

/// <summary>
/// The game in a 540x960 window, started on a given level with a given balance and opened from the home menu, with
/// the same scene built headless beside it so tests know where the board's tiles are and what solves it.
/// </summary>
public sealed class LevelInWindow : IDisposable
{
    public const int Width = PlainWindow.Width;
    public const int Height = PlainWindow.Height;

    private readonly GameWindow _window;

    private LevelInWindow(GameWindow window, GameLayout layout, string dataDir)
    {
        _window = window;
        Layout = layout;
        DataDir = dataDir;
    }

    public GameProcess Game => _window.Game;
    public Xdo Xdo => _window.Xdo;
    public string Window => _window.Id;
    public GameLayout Layout { get; }
    public string DataDir { get; }
    public string Display => _window.Display;

    public static LevelInWindow Open(DisplayServer server, int level, int coins = 1000)
    {
        var display = server.Require("xdotool", "import");
        var dataDir = Directory.CreateTempSubdirectory("linkline-extras-").FullName;
        var store = Players.AtLevel(level, coins);
        // Every board size has been announced before, so no card covers the board.
        for (var size = NewSizeCard.FirstSize + 1; size <= Linkline.Puzzle.Board.MaxSize; size++)
        {
            store[NewSizeCard.SeenKey(size)] = 1;
        }
        new StoreFile(dataDir).Write(store);
        var window = GameWindow.Start(display, dataDir, Width, Height, []);
        try
        {
            window.WaitForLine(LogTexts.CurrentLevelPrefix + level);
            var opened = new LevelInWindow(window, new GameLayout(Width, Height, store), dataDir);
            opened.Play();
            return opened;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>The solution of the board on screen: one path of board coordinates per colour, from node to node.</summary>
    public List<(PathType Type, List<(int Column, int Row)> Tiles)> Solution()
    {
        var solution = new HintPlanner().SolutionOf(Layout.Board) ?? throw new InvalidOperationException("the level has no solution");
        var board = solution.Board;
        return solution.Paths
            .Select((path, i) => (board.Pairs[i].Color, path.Select(cell => (board.Column(cell), board.Row(cell))).ToList()))
            .ToList();
    }

    public void Drag(IReadOnlyList<(int Column, int Row)> tiles) => _window.Drag(tiles, Layout.Tile);

    public void ClickUntil(string element, string line, int count = 1) => _window.ClickUntil(Layout.Element(element), line, count);

    public void Key(string key) => _window.Key(key);

    public Picture Capture(string name) => _window.Capture(name);

    public Picture WaitForPicture(string name, Func<Picture, bool> ready, TimeSpan? timeout = null) => _window.WaitForPicture(name, ready, timeout);

    public Vector2 Tile(int column, int row) => Layout.Tile(column, row);

    /// <summary>The display colour of a path colour, as the window paints it.</summary>
    public Rgb ColorOf(PathType type) => Rgb.FromHex(Array.Find(Layout.Board.ColorEntries, g => g.PathColor == type)!.PaintColor.ToHex());

    /// <summary>Leaves with Ctrl+Q, the desktop's way to quit, and expects a clean exit.</summary>
    public int Quit() => _window.Quit();

    public void Dispose()
    {
        _window.Dispose();
        Folders.Remove(DataDir);
    }

    // The home menu opens on a level past the first; its play control opens the board, here and in the layout.
    private void Play()
    {
        Layout.World.FindFirst<HomeMenu>()!.Play();
        for (var frame = 0; frame < 120; frame++)
        {
            Layout.World.Step(1f / 60f);
        }
        // A board of the endless road is made on a worker: the layout's own copy is built when it is ready.
        var endless = Layout.World.FindFirst<LevelMaps>();
        var until = DateTime.UtcNow.AddSeconds(60);
        while (endless is { EndlessPending: true } && DateTime.UtcNow < until)
        {
            Thread.Sleep(10);
            Layout.World.Step(1f / 60f);
        }
        // Then the camera eases to the new board's size, as it does in the window.
        for (var frame = 0; endless?.EndlessOnScreen is not null && frame < 120; frame++)
        {
            Layout.World.Step(1f / 60f);
        }
        _window.ClickUntil(Layout.Element("Play Button"), LogTexts.GenerateLevel);
        Game.WaitFor(l => l.StartsWith(LogTexts.MoneyStatusPrefix, StringComparison.Ordinal), "the skip offer");
    }
}
