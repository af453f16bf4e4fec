using System.Numerics;
using Linkline.Desktop;
using Linkline.Game.Board;
using Linkline.Game.Content;
using Linkline.Game.Levels;
using Linkline.Game.Screens;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// Where the game's pieces appear in a window of a given size, worked out from the same scene and content built
/// headless with the same stored values, so the tests drag and click where the game really draws.
/// </summary>
public sealed class GameLayout
{
    private readonly World _world;
    private readonly WindowLetterbox _box;

    /// <param name="store">Stored values the game starts with (a fresh player when empty).</param>
    public GameLayout(int windowWidth, int windowHeight, IReadOnlyDictionary<string, int>? store = null, float seconds = 2f)
    {
        var memory = new MemoryStore();
        foreach (var (key, value) in store ?? new Dictionary<string, int>())
        {
            memory.SetInt(key, value);
        }
        _world = new World(memory);
        _world.Input.ScreenSize = CanvasTarget.DesignSize;
        var content = Content.Value;
        _world.RegisterScene(w => GameScene.Build(w, content, developmentKeys: false));
        _world.LoadSceneNow(0);
        // The opening half second, the camera's ease and the offer's growth, as in a running game.
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            _world.Step(1f / 60f);
        }
        _box = WindowLetterbox.For(windowWidth, windowHeight);
    }

    /// <summary>The shipped content, read once for every layout of the run.</summary>
    public static Lazy<GameContent> Content { get; } = new(() => GameContentFiles.Load(Repository.Root));

    public World World => _world;

    public BoardBuilder Board => _world.FindFirst<BoardBuilder>() ?? throw new InvalidOperationException("no board in the scene");

    /// <summary>
    /// Builds image <paramref name="index"/> of a board type in the headless scene, as the map choice of a bonus level
    /// does, and lets the camera settle, so <see cref="Tile"/> answers for that board.
    /// </summary>
    public void OpenBoard(MapType type, int index, bool mirror)
    {
        Board.Resize((int)type);
        Board.Init(Content.Value.Maps[(int)type].Maps[index], mirror);
        for (var frame = 0; frame < 120; frame++)
        {
            _world.Step(1f / 60f);
        }
    }

    /// <summary>The window pixel at the centre of the tile at a board coordinate.</summary>
    public Vector2 Tile(int column, int row)
    {
        var camera = Camera.Main(_world) ?? throw new InvalidOperationException("the game has no camera");
        var tile = Board.Tiles[column, row];
        return _box.CanvasToWindow(camera.WorldToScreenPoint(tile.Transform.Position));
    }

    /// <summary>The window pixel at the centre of a UI element, by object name, as it stands once it has grown in.</summary>
    public Vector2 Element(string name) => _box.CanvasToWindow(Shown(Rect(name), r => r.CanvasCenter));

    /// <summary>A UI element's rectangle in window pixels: left, top, width, height.</summary>
    public (int X, int Y, int Width, int Height) WindowRect(string name)
    {
        var r = Shown(Rect(name), rect => rect.CanvasRect);
        var topLeft = _box.CanvasToWindow(new Vector2(r.X, r.Top));
        return ((int)topLeft.X, (int)topLeft.Y, (int)(r.Width * _box.Scale), (int)(r.Height * _box.Scale));
    }

    // Controls that grow in rest at scale 0 until then; measure them at their full size.
    private static T Shown<T>(UIRect rect, Func<UIRect, T> measure)
    {
        var scaled = new List<(Transform Transform, Vector3 Scale)>();
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            if (t.LocalScale != Vector3.One)
            {
                scaled.Add((t, t.LocalScale));
                t.LocalScale = Vector3.One;
            }
        }
        var result = measure(rect);
        foreach (var (transform, scale) in scaled)
        {
            transform.LocalScale = scale;
        }
        return result;
    }

    private UIRect Rect(string name)
    {
        foreach (var obj in _world.Objects)
        {
            if (obj.Name == name && obj.GetComponent<UIRect>() is { } rect)
            {
                return rect;
            }
        }
        throw new ArgumentException($"no UI element '{name}'");
    }
}
