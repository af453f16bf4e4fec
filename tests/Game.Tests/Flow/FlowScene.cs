using System.Globalization;
using System.Numerics;
using Linkline.Game.Background;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Coins;
using Linkline.Game.Content;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Flow;

/// <summary>
/// The real game scene with a small level sequence of empty maps (every tile transparent) named by type and index
/// ("Four 3" is image 3 of the 4x4 boards). Taps are in canvas units (the screen is 1080x1920).
/// </summary>
public sealed class FlowScene
{
    public static readonly (MapType Type, bool Mirror, int Amount)[] DefaultSequence =
    [
        (MapType.Four, false, 10),
        (MapType.Five, true, 20),
        (MapType.Six, false, 30),
    ];

    public FlowScene(int? storedLevel = null, int? coins = null, Action<MemoryStoreSetup>? store = null,
        (MapType Type, bool Mirror, int Amount)[]? sequence = null, int seed = 7,
        LeaderboardAssets? leaderboard = null, MenuContent? menus = null, Linkline.Puzzle.Workshop.WorkshopShelf? shelf = null)
    {
        Test = new TestWorld(seed: seed);
        if (storedLevel is { } level)
        {
            Test.Store.SetInt(StoreKeys.GameLevel, level);
        }
        if (coins is { } balance)
        {
            Test.Store.SetInt(StoreKeys.Coins, balance);
            Test.Store.SetInt(StoreKeys.FirstMoneyStatus, 1);
        }
        store?.Invoke(new MemoryStoreSetup(Test.Store));
        Content = MakeContent(sequence ?? DefaultSequence) with { Leaderboard = leaderboard, Menus = menus, WorkshopShelf = shelf };
        World.RegisterScene(w => GameScene.Build(w, Content, developmentKeys: true));
        World.LoadSceneNow(0);
    }

    public TestWorld Test { get; }
    public World World => Test.World;
    public GameContent Content { get; }

    public LevelManager LevelManager => World.The<LevelManager>();
    public LevelMaps MapManager => World.The<LevelMaps>();
    public ScreenFlow UI => World.The<ScreenFlow>();
    public Wallet Wallet => World.The<Wallet>();
    public SkipControl Skip => World.FindAll<SkipControl>().Single();
    public BoardBuilder Board => World.The<BoardBuilder>();
    public BoardPointer Pointer => World.The<BoardPointer>();

    /// <summary>How many boards have been built in this scene.</summary>
    public int BoardsBuilt => Test.LogSink.Count(LogTexts.GenerateLevel);

    /// <summary>The board size index of the last resize.</summary>
    public int LastResize => int.Parse(Test.LogSink.Lines.Last(l => l.Text.StartsWith("Resize ", StringComparison.Ordinal)).Text.Split(' ')[1], CultureInfo.InvariantCulture);
    public Camera Camera => World.FindFirst<Camera>()!;

    public int StoredLevel => Test.Store.GetInt(StoreKeys.GameLevel, 1);
    public int StoredCoins => Test.Store.GetInt(StoreKeys.Coins, 0);
    public string? BuiltMap => BoardsBuilt > 0 ? Board.Map?.Name : null;

    /// <summary>Steps frames until the endless board asked for is built; the worker makes it on its own thread, in real time.</summary>
    public void WaitForEndless() => WaitOnWorker(() => !MapManager.EndlessPending, "the endless board was not made in a minute");

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds, for at most a minute of real time: the answer comes from a
    /// worker on its own thread, which frames alone do not hurry.
    /// </summary>
    public void WaitOnWorker(Func<bool> done, string failure)
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, failure);
            Thread.Sleep(5);
            Test.Step();
        }
    }

    /// <summary>The first frame, then the opening half second.</summary>
    public FlowScene Open()
    {
        Test.Step();
        // The scene opens its menu or first board half a second in; the extra 0.05 s puts the end
        // of the wait clearly past that moment.
        Test.StepSeconds(0.55f);
        return this;
    }

    /// <summary>Presses a key and steps the frame that reads it.</summary>
    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        World.Input.QueueKey(key, modifiers);
        Test.Step();
    }

    public FlowScene Seconds(float seconds)
    {
        Test.StepSeconds(seconds);
        return this;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the scene sees both states. A tap
    /// therefore moves game time on by two frames.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        World.Input.Press(canvasPoint);
        Test.Step();
        World.Input.Release();
        Test.Step();
    }

    /// <summary>Taps the centre of a UI element.</summary>
    public void Tap(Component element) => Tap(element.GetComponent<UIRect>()!.CanvasCenter);

    /// <summary>Every image of <paramref name="type"/> becomes the painted map, so each of its levels plays on it.</summary>
    public FlowScene Paint(MapType type, params string[] rowsTopFirst)
    {
        var images = MapManager.Maps[(int)type].Maps;
        for (var i = 0; i < images.Count; i++)
        {
            images[i] = Linkline.Game.Tests.Board.TestMaps.Parse(Board.ColorEntries, rowsTopFirst);
        }
        return this;
    }

    /// <summary>Press on the first tile, one frame on each next tile, release, and one more frame to judge the move.</summary>
    public FlowScene Drag(params (int Column, int Row)[] tiles)
    {
        World.Input.Press(ScreenOf(tiles[0]));
        Test.Step();
        foreach (var tile in tiles.Skip(1))
        {
            World.Input.MoveTo(ScreenOf(tile));
            Test.Step();
        }
        World.Input.Release();
        Test.Step();
        Test.Step();
        return this;
    }

    private Vector2 ScreenOf((int Column, int Row) tile) =>
        Camera.Main(World)!.WorldToScreenPoint(Board.TileAt(new Vector2(tile.Column, tile.Row)).Transform.Position);

    /// <summary>
    /// Throws for a missing object, so a misspelt name fails at once. IsShown answers false for the
    /// same name, so a check that something is hidden also passes when it does not exist.
    /// </summary>
    public SceneObject Find(string name) => Find(World, name) ?? throw new InvalidOperationException($"No object named {name}");

    public bool IsShown(string name) => Find(World, name)?.ActiveInHierarchy ?? false;

    /// <summary>The text of the named label.</summary>
    public string TextOf(string name) => Find(name).GetComponent<UIText>()!.Text;

    /// <summary>Where the named element stands on the design canvas.</summary>
    public Rect RectOf(string name) => Find(name).GetComponent<UIRect>()!.CanvasRect;

    /// <summary>
    /// Returns the first live object with the name, active or not. Destroyed ones are skipped,
    /// since a reload can leave an old object of the same name in the list.
    /// </summary>
    private static SceneObject? Find(World world, string name)
    {
        foreach (var obj in world.Objects)
        {
            if (obj.Name == name && !obj.IsDestroyed)
            {
                return obj;
            }
        }
        return null;
    }

    private static GameContent MakeContent((MapType Type, bool Mirror, int Amount)[] sequence)
    {
        var levels = sequence.Select(e => new LevelMaps.LevelRun { Type = e.Type, IsMirror = e.Mirror, LevelAmount = e.Amount }).ToList();
        var maps = new List<LevelMaps.MapSet>();
        foreach (var type in Enum.GetValues<MapType>())
        {
            var size = type == MapType.Ten ? 10 : (int)type + 4;
            var images = new List<ImageData>();
            for (var i = 0; i < 40; i++)
            {
                images.Add(new ImageData(size, size, type + " " + i));
            }
            maps.Add(new LevelMaps.MapSet { MapType = type, Maps = images });
        }
        var looks = new List<BackgroundLook>
        {
            new(new Material("gradient", Color.White, Color.Black), BackgroundPattern.Glow, Color.White),
            new(new Material("gradient", Color.Black, Color.White), BackgroundPattern.Dots, Color.White),
        };
        return new GameContent(levels, maps, ShippedFiles.Board, ShippedFiles.Flow, looks);
    }
}

/// <summary>Writes raw values into the store before the scene starts, including ones the game would never write.</summary>
public sealed class MemoryStoreSetup(Linkline.Platform.Services.MemoryStore store)
{
    public void Int(string key, int value) => store.SetInt(key, value);

    /// <summary>
    /// Text under a key that is read as a number lets a test check that the default is used
    /// instead.
    /// </summary>
    public void Text(string key, string value) => store.SetString(key, value);
}
