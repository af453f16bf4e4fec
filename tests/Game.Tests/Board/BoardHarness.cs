using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Content;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Puzzle;

namespace Linkline.Game.Tests.Board;

/// <summary>
/// A headless board played like a player: press, drag and release over tiles through the camera, one frame per step.
/// Uses the shipped colour table and layouts.
/// </summary>
public sealed class BoardHarness
{
    private static readonly Lazy<BoardContent> SharedContent = new(() => BoardContent.Load(RepoData.DataFolder));

    /// <param name="withFlow">Adds the level and screen managers, which reset the board at every load and freeze the
    /// pointer when a level is won.</param>
    public BoardHarness(bool withFlow = false)
    {
        Test = new TestWorld();
        Content = SharedContent.Value;
        ScreenFlow? flow = null;
        LevelManager? levels = null;
        if (withFlow)
        {
            var managers = World.CreateObject("Managers");
            levels = managers.AddComponent<LevelManager>();
            flow = managers.AddComponent<ScreenFlow>(f => f.Levels = levels);
            levels.Flow = flow;
        }
        Parts = BoardScene.Build(World, Content);
        if (flow is not null)
        {
            flow.Board = Parts.Generator;
            Parts.Generator.Flow = flow;
            Parts.Generator.Levels = levels;
            Parts.Pointer.Levels = levels;
        }
        Levels = levels;
        Flow = flow;
        Feedback = World.CreateObject("Feedback").AddComponent<RecordingFeedback>();
        Test.Step();
    }

    public TestWorld Test { get; }
    /// <summary>The level manager, when the harness was made with the flow.</summary>
    public LevelManager? Levels { get; }
    /// <summary>The screen flow, when the harness was made with it.</summary>
    public ScreenFlow? Flow { get; }
    public Linkline.Platform.Scene.World World => Test.World;
    public BoardContent Content { get; }
    public BoardScene.Parts Parts { get; }
    public RecordingFeedback Feedback { get; }
    public BoardBuilder Generator => Parts.Generator;
    public BoardPointer Pointer => Parts.Pointer;
    public Camera Camera => Parts.Camera;

    public static BoardHarness With(params string[] rowsTopFirst) => new BoardHarness().Load(false, rowsTopFirst);

    public static BoardHarness Mirrored(params string[] rowsTopFirst) => new BoardHarness().Load(true, rowsTopFirst);

    public ImageData Map(params string[] rowsTopFirst) => TestMaps.Parse(Content.ColorMappings, rowsTopFirst);

    /// <summary>Builds the board and runs one frame, so the new tiles have started and listen to the pointer.</summary>
    public BoardHarness Load(bool mirror, params string[] rowsTopFirst)
    {
        var image = Map(rowsTopFirst);
        Generator.Resize(BoardLayouts.IndexOfSize(image.Height));
        Generator.Init(image, mirror);
        Test.Step();
        return this;
    }

    public Tile Tile(int column, int row) => Generator.TileAt(new Vector2(column, row));

    public Vector2 ScreenOf(int column, int row) => Camera.WorldToScreenPoint(Tile(column, row).Transform.Position);

    /// <summary>A screen point at a board position given in tiles (fractions allowed), through the camera.</summary>
    public Vector2 ScreenAt(float column, float row)
    {
        var size = Generator.Map!.Height;
        return Camera.WorldToScreenPoint(new Vector3(column - (size - 1) / 2f, row - size / 2f, 0f));
    }

    public BoardHarness Press(int column, int row)
    {
        World.Input.Press(ScreenOf(column, row));
        Test.Step();
        return this;
    }

    public BoardHarness MoveTo(int column, int row) => MoveToScreen(ScreenOf(column, row));

    public BoardHarness MoveToScreen(Vector2 screen)
    {
        World.Input.MoveTo(screen);
        Test.Step();
        return this;
    }

    public BoardHarness Release()
    {
        World.Input.Release();
        Test.Step();
        return this;
    }

    /// <summary>Press on the first tile, one frame on each next tile, and release.</summary>
    public BoardHarness Drag(params (int Column, int Row)[] tiles) => DragHeld(tiles).Release();

    /// <summary>Like <see cref="Drag"/> but the finger stays down at the last tile.</summary>
    public BoardHarness DragHeld(params (int Column, int Row)[] tiles)
    {
        Press(tiles[0].Column, tiles[0].Row);
        for (var i = 1; i < tiles.Length; i++)
        {
            MoveTo(tiles[i].Column, tiles[i].Row);
        }
        return this;
    }

    public Linkline.Puzzle.Paths.PathModel Paths => Generator.Paths!;

    /// <summary>The stored path of a colour, as tiles.</summary>
    public List<Tile> Path(PathType type) =>
        Paths.PathOf(type).Select(c => Tile(Paths.Column(c), Paths.Row(c))).ToList();

    public Linkline.Puzzle.Paths.CellState State(int column, int row) => Tile(column, row).PathState;

    public List<(int, int)> PathCoordinates(PathType type) =>
        Path(type).Select(t => ((int)t.Coordinate.X, (int)t.Coordinate.Y)).ToList();

    /// <summary>The names of the marks a tile shows, in the order shown.</summary>
    public List<string> Marks(int column, int row)
    {
        var marks = Tile(column, row).Marks;
        return Enumerable.Range(0, marks.Count).Select(i => marks[i].ToString()).ToList();
    }

    /// <summary>The names of the marks that are visible on the tile's active visual, in Left, Right, Up, Down order.</summary>
    public List<string> VisibleMarks(int column, int row)
    {
        var tile = Tile(column, row);
        return new[] { tile.LeftDirection, tile.RightDirection, tile.UpDirection, tile.DownDirection }
            .Where(m => m is not null && m.ActiveSelf)
            .Select(m => m!.Name)
            .ToList();
    }

    /// <summary>The names of the connector pieces shown on a tile (one-way arms and two-way pieces).</summary>
    public List<string> Arms(int column, int row)
    {
        var connector = Tile(column, row).TileArms!;
        return connector.OneWayArms.Where(a => a.Model!.ActiveSelf).Select(a => a.Model!.Name)
            .Concat(connector.TwoWayArms.Where(p => p.Model!.ActiveSelf).Select(p => p.Model!.Name))
            .ToList();
    }

    public bool Finished(PathType type) => Generator.IsFinished(type);

    public int LogCount(string text) => Test.LogSink.Count(text);
}
