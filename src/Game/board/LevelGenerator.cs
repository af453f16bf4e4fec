using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

/// <summary>
/// Turns a map image into a board of tiles, one per pixel, and keeps the board-wide bookkeeping of a level: the tiles
/// by coordinate, the nodes, the colours on the board and the colours completed so far.
/// </summary>
public sealed partial class LevelGenerator : Singleton<LevelGenerator>
{
    public const string GameLevelKey = "GameLevel";

    public ImageData? map;
    public Grid[] colorMappings = [];
    public Template? gridPrefab;
    public List<GridController> nodes = new();
    public List<ColorSwitch> _colorSwitches = new();
    /// <summary>The distinct colours of the board's nodes, in the order first met.</summary>
    public List<Grid.Type> _types = new();
    /// <summary>Every tile of the current board, indexed [column, row].</summary>
    public GridController[,] gridsGenerated = new GridController[0, 0];
    public bool isMirror;
    /// <summary>A board has been built before in this scene, so there are old tiles to destroy.</summary>
    public bool isGenerated;
    public ParticleEffect? _particleSystem;
    public List<LevelLayout> _levelLayouts = new();
    /// <summary>The board background, scaled per board size.</summary>
    public Transform? grid;

    /// <summary>The rules of the board on screen, with its paths; the tiles show its state. Made anew with every board.</summary>
    public PathModel? Paths { get; private set; }

    private readonly Color?[] _displayColors = new Color?[PathTypes.Count];

    protected override void Start()
    {
        if (Singleton<LevelManager>.Instance is { } levelManager)
        {
            levelManager.resetLevel += Clear;
        }
    }

    public void Init(ImageData map, bool isMirror)
    {
        var level = World.Store.GetInt(GameLevelKey, 1);
        World.Reporting.GameStarted("Level: " + level + " started");
        World.FindFirst<IBoardFooter>()?.IdleButtons();
        Singleton<LevelManager>.Instance?.resetLevel?.Invoke();
        this.map = map;
        this.isMirror = isMirror;
        nodes.Clear();
        GenerateLevel();
    }

    public void Resize(int index)
    {
        var layout = _levelLayouts[index];
        Log.Info("Resize " + index + " " + layout.bgScale);
        Singleton<CameraController>.Instance?.SetSize(layout.cameraSize);
        grid?.TweenScale(new Vector3(layout.bgScale), 0.5f);
    }

    /// <summary>The tile at a board coordinate, each component truncated; callers stay inside the board.</summary>
    public GridController GetGrid(Vector2 coord) => gridsGenerated[(int)coord.X, (int)coord.Y];

    public int GetGridSize()
    {
        var size = map?.Height ?? 0;
        Log.Info("Grid Size " + size);
        return size;
    }

    public void ShakeTypeOf(Grid.Type type)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i]._type == type)
            {
                nodes[i].Shake();
            }
        }
    }

    public void NormalizeGridSize()
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].NormalSize();
        }
    }

    /// <summary>Forgets the colours of the board; subscribed to the level reset.</summary>
    public void Clear()
    {
        _types.Clear();
        Paths?.ForgetPaths();
    }

    public void ClearGrid()
    {
        var count = 0;
        foreach (var tile in gridsGenerated)
        {
            tile?.DestroyMe();
            count++;
        }
        Log.Info("Clear Grid " + count);
    }

    private void GenerateLevel()
    {
        if (_particleSystem is not null)
        {
            _particleSystem.Stop();
            _particleSystem.SceneObject.SetActive(false);
        }
        Log.Info("Generate Level");
        if (isGenerated)
        {
            ClearGrid();
        }
        else
        {
            isGenerated = true;
        }
        var image = map!;
        gridsGenerated = new GridController[image.Width, image.Height];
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
                    var column = isMirror ? image.Width - 1 - x : x;
                    nodes[y * size + column] = (PathType)(int)entry._type;
                    _displayColors[(int)entry._type] ??= entry.colorSecond;
                }
            }
        }
        return new PathModel(size, nodes) { Events = (IPathEvents?)Singleton<PointerController>.Instance ?? new NoPathEvents() };
    }

    private sealed class NoPathEvents : IPathEvents
    {
    }

    private void BuildTile(ImageData image, int x, int y)
    {
        int w = image.Width, h = image.Height;
        var pixel = image.GetPixel(x, y);
        var tile = World.Instantiate(gridPrefab!).GetComponent<GridController>()!;
        var c = isMirror ? w - 1 - x : x;
        tile.SceneObject.Name = c + "x" + y;
        tile.paths = Paths;
        tile.cell = y * Paths!.Size + c;
        tile.Coordinate = new Vector2(c, y);
        gridsGenerated[c, y] = tile;
        tile.maxEdge = h - 1;
        // The edge test reads the unmirrored pixel position, with the height as the size of both axes.
        var interior = y != h - 1 && y != 0 && x != 0 && x != h - 1;
        if (interior)
        {
            tile.edgeGrid = false;
            tile.colliderSize = new Vector3(tile.scaleUp, tile.scaleUp, 1f);
        }
        else
        {
            tile.EdgeGrid = true;
        }
        tile.Transform.Position = new Vector3(c - (w - 1) / 2f, y - h / 2f, 0f);
        if (pixel.A == 0f)
        {
            tile.SetColor(Grid.Type.Grey);
            return;
        }
        var entry = FindEntry(pixel);
        if (entry is not null)
        {
            nodes.Add(tile);
            tile.SetColor(entry.colorSecond, entry._type);
            if (!_types.Contains(entry._type))
            {
                _types.Add(entry._type);
            }
        }
        if (Singleton<PointerController>.Instance is { } pointer)
        {
            pointer.gameStarted = true;
        }
    }

    private Grid? FindEntry(Color pixel)
    {
        foreach (var entry in colorMappings)
        {
            if (entry.color.Approximately(pixel))
            {
                return entry;
            }
        }
        return null;
    }
}
