using System.Numerics;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Board.Labels;
using Linkline.Game.CameraRig;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Board;

/// <summary>
/// Turns a map image into a board of tiles, one per pixel, and keeps the board-wide bookkeeping of a level: the tiles
/// by coordinate, the nodes, the colours on the board and the colours completed so far.
/// </summary>
public sealed partial class BoardBuilder : Behaviour
{
    public ImageData? Map { get; set; }
    public ColorEntry[] ColorEntries { get; set; } = [];
    public Template? TilePrefab { get; set; }
    public List<Tile> Nodes { get; set; } = new();
    public List<ColorPair> ColorPairs { get; set; } = new();
    /// <summary>The distinct colours of the board's nodes, in the order first met.</summary>
    public List<PathType> Colors { get; set; } = new();
    /// <summary>Every tile of the current board, indexed [column, row].</summary>
    public Tile[,] Tiles { get; set; } = new Tile[0, 0];
    public bool IsMirror { get; set; }
    /// <summary>A board has been built before in this scene, so there are old tiles to destroy.</summary>
    private bool _isGenerated;
    public ParticleEffect? ParticleSystem { get; set; }
    public List<BoardLayout> Layouts { get; set; } = new();
    /// <summary>The board background, scaled per board size.</summary>
    public Transform? BoardRoot { get; set; }

    /// <summary>The rules of the board on screen, with its paths; the tiles show its state. Made anew with every board.</summary>
    public PathModel? Paths { get; private set; }
    /// <summary>The pointer that plays on this board and hears its path model; the board's scene builder wires it.</summary>
    public BoardPointer? Pointer { get; set; }
    /// <summary>The level manager, which hears every board load; none in a scene of the board alone.</summary>
    [Wired] public LevelManager? Levels { get; set; }
    /// <summary>The screen flow, told of a won level; none in a scene of the board alone.</summary>
    [Wired] public ScreenFlow? Flow { get; set; }
    /// <summary>The camera's framing, sized to each board; none in a scene of the board alone.</summary>
    [Wired] public CameraFraming? Framing { get; set; }
    /// <summary>The colour-label switch, which every new tile's label follows; none in a scene of the board alone.</summary>
    [Wired] public ColorLabelSwitch? Labels { get; set; }

    private readonly Color?[] _displayColors = new Color?[Linkline.Puzzle.Board.MaxColors];

    protected override void Start()
    {
        if (Levels is { } levelManager)
        {
            levelManager.RestartLevel += Clear;
        }
    }

    public void Init(ImageData map, bool isMirror)
    {
        var level = World.Store.GetInt(StoreKeys.GameLevel, 1);
        World.Reporting.GameStarted("Level: " + level + " started");
        World.FindFirst<IBoardFooter>()?.IdleButtons();
        Levels?.RestartLevel?.Invoke();
        this.Map = map;
        this.IsMirror = isMirror;
        Nodes.Clear();
        GenerateLevel();
    }

    public void Resize(int index)
    {
        var layout = Layouts[index];
        Log.Info("Resize " + index + " " + layout.BackgroundScale);
        Framing?.SetSize(layout.CameraSize);
        BoardRoot?.TweenScale(new Vector3(layout.BackgroundScale), 0.5f);
    }

    /// <summary>The tile at a board coordinate, each component truncated; callers stay inside the board.</summary>
    public Tile TileAt(Vector2 coord) => Tiles[(int)coord.X, (int)coord.Y];

    public int BoardSize()
    {
        var size = Map?.Height ?? 0;
        Log.Info("Grid Size " + size);
        return size;
    }

    public void ShakeNodesOf(PathType pathColor)
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            if (Nodes[i].PathColor == pathColor)
            {
                Nodes[i].Shake();
            }
        }
    }

    public void NormalizeNodeSizes()
    {
        for (var i = 0; i < Nodes.Count; i++)
        {
            Nodes[i].NormalSize();
        }
    }

    /// <summary>Forgets the colours of the board; subscribed to the level reset.</summary>
    public void Clear()
    {
        Colors.Clear();
        Paths?.ForgetPaths();
    }

    public void DestroyTiles()
    {
        var count = 0;
        foreach (var tile in Tiles)
        {
            tile?.Remove();
            count++;
        }
        Log.Info("Clear Grid " + count);
    }

    private void GenerateLevel()
    {
        if (ParticleSystem is not null)
        {
            ParticleSystem.Stop();
            ParticleSystem.SceneObject.SetActive(false);
        }
        Log.Info(LogTexts.GenerateLevel);
        if (_isGenerated)
        {
            DestroyTiles();
        }
        else
        {
            _isGenerated = true;
        }
        var image = Map!;
        Tiles = new Tile[image.Width, image.Height];
        Paths = NewPaths(image);
        for (var x = 0; x < image.Width; x++)
        {
            for (var y = 0; y < image.Height; y++)
            {
                BuildTile(image, x, y);
            }
        }
    }

    // A square of cells the size of the larger side, so that every tile has its cell.
    private PathModel NewPaths(ImageData image)
    {
        var size = Math.Max(image.Width, image.Height);
        var nodes = new PathType?[size * size];
        Array.Clear(_displayColors);
        for (var x = 0; x < image.Width; x++)
        {
            for (var y = 0; y < image.Height; y++)
            {
                var pixel = image.GetPixel(x, y);
                if (pixel.A != 0f && FindEntry(pixel) is { } entry)
                {
                    var column = IsMirror ? image.Width - 1 - x : x;
                    nodes[y * size + column] = entry.PathColor;
                    _displayColors[(int)entry.PathColor] ??= entry.PaintColor;
                }
            }
        }
        var pointer = Pointer ?? throw new InvalidOperationException("The board has no pointer to report to: BoardScene wires one to it");
        Code = CodeOf(size, nodes);
        return new PathModel(size, nodes) { Events = pointer };
    }

    private void BuildTile(ImageData image, int x, int y)
    {
        int w = image.Width, h = image.Height;
        var pixel = image.GetPixel(x, y);
        var tile = World.Instantiate(TilePrefab!).GetComponent<Tile>()!;
        var c = IsMirror ? w - 1 - x : x;
        tile.SceneObject.Name = c + "x" + y;
        tile.Paths = Paths;
        tile.Pointer = Pointer;
        if (tile.GetComponent<TileLabel>() is { } label)
        {
            label.Switch = Labels;
        }
        tile.Cell = y * Paths!.Size + c;
        tile.Coordinate = new Vector2(c, y);
        Tiles[c, y] = tile;
        tile.MaxEdge = h - 1;
        // The edge test reads the unmirrored pixel position, with the height as the size of both axes.
        var interior = y != h - 1 && y != 0 && x != 0 && x != h - 1;
        if (interior)
        {
            tile.EdgeFlag = false;
            tile.ColliderSize = new Vector3(tile.ScaleUp, tile.ScaleUp, 1f);
        }
        else
        {
            tile.IsEdge = true;
        }
        tile.Transform.Position = new Vector3(c - (w - 1) / 2f, y - h / 2f, 0f);
        if (pixel.A == 0f)
        {
            tile.SetColor(null);
            return;
        }
        var entry = FindEntry(pixel);
        if (entry is not null)
        {
            Nodes.Add(tile);
            tile.SetColor(entry.PaintColor, entry.PathColor);
            if (!Colors.Contains(entry.PathColor))
            {
                Colors.Add(entry.PathColor);
            }
        }
        if (Pointer is { } pointer)
        {
            pointer.GameStarted = true;
        }
    }

    private ColorEntry? FindEntry(Color pixel)
    {
        foreach (var entry in ColorEntries)
        {
            if (entry.KeyColor.Approximately(pixel))
            {
                return entry;
            }
        }
        return null;
    }
}
