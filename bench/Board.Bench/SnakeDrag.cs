using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Board.Labels;
using Linkline.Game.Content;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;

namespace Linkline.Bench;

/// <summary>
/// A 10×10 board whose two Blue nodes are joined by a path through every tile (a snake along the rows), and a finger
/// that presses the first node, drags along the snake to the partner, drags all the way back, and lets go; over and
/// over. The finger moves a tile in <see cref="FramesPerTile"/> frames, as a quick hand does at 60 frames a second.
/// </summary>
public sealed class SnakeDrag
{
    public const int Size = 10;
    public const int FramesPerTile = 4;

    private readonly List<Vector2> _route = new();
    private readonly Camera _camera;
    private InputFrame _input;
    private int _frame;

    public SnakeDrag(string dataFolder)
    {
        World = new World();
        // As in the game's scene: every tile reads the colour-label switch each frame.
        var labels = World.CreateObject("Extras").AddComponent<ColorLabelSwitch>();
        var content = BoardContent.Load(dataFolder);
        var board = BoardScene.Build(World, content);
        board.Generator.Labels = labels;
        _camera = board.Camera;
        Generator = board.Generator;
        Pointer = board.Pointer;
        var blue = Array.Find(content.ColorMappings, g => g.PathColor == PathType.Blue)!.KeyColor;
        var map = new ImageData(Size, Size, "snake");
        map.SetPixel(0, 0, blue);
        map.SetPixel(0, Size - 1, blue);
        World.Step(1f / 60f);
        Generator.Resize(BoardLayouts.IndexOfSize(Size));
        Generator.Init(map, false);
        World.Step(1f / 60f);
        BuildRoute();
    }

    public World World { get; }
    public BoardBuilder Generator { get; }
    public BoardPointer Pointer { get; }

    /// <summary>Frames of one press–snake–back–release cycle.</summary>
    public int CycleFrames => _route.Count + 2;

    public void Step()
    {
        var at = _frame % CycleFrames;
        // The last two frames of a cycle: lift the finger, then one frame with nothing held.
        var held = at < _route.Count;
        _input.PointerHeld = held;
        _input.PointerPosition = _route[Math.Min(at, _route.Count - 1)];
        World.Input.Feed(_input);
        World.Step(1f / 60f);
        _frame++;
    }

    private void BuildRoute()
    {
        var tiles = new List<Vector2>();
        for (var row = 0; row < Size; row++)
        {
            for (var i = 0; i < Size; i++)
            {
                tiles.Add(new Vector2(row % 2 == 0 ? i : Size - 1 - i, row));
            }
        }
        var there = new List<Vector2>(tiles);
        tiles.Reverse();
        there.AddRange(tiles.Skip(1));
        for (var i = 0; i < there.Count - 1; i++)
        {
            for (var f = 0; f < FramesPerTile; f++)
            {
                _route.Add(ScreenAt(Vector2.Lerp(there[i], there[i + 1], f / (float)FramesPerTile)));
            }
        }
        _route.Add(ScreenAt(there[^1]));
    }

    private Vector2 ScreenAt(Vector2 tile) =>
        _camera.WorldToScreenPoint(new Vector3(tile.X - (Size - 1) / 2f, tile.Y - Size / 2f, 0f));
}
