using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;

/// <summary>
/// The whole of the drawing input. Every frame it reads the primary pointer, casts a ray into the tiles' touch areas,
/// and decides what touching that tile means: start a colour's path at a node, resume a path at one of its tiles,
/// extend or shorten the path being drawn, or nothing. At release it snaps onto a neighbouring partner node and
/// judges the completed colours.
/// </summary>
public sealed partial class PointerController : Singleton<PointerController>
{
    /// <summary>All tile touch areas, and nothing else that can be hit, lie on this layer.</summary>
    public const string GridLayer = "Grid";
    private const float RayLength = 100f;
    private const float MinimumMove = 0.1f;

    /// <summary>A drag is in progress: this press started or resumed a path.</summary>
    public bool isMouseDown;
    /// <summary>The path being edited. During a drag it is the stored path list of the current colour itself.</summary>
    public List<GridController> choosenGrids = new();
    /// <summary>The stored path of every colour, one entry per colour in type order.</summary>
    public List<GridList> _gridList = new();
    public GridController? lastGridController;
    public GridController? pastGridController;
    public Color currentColor;
    public Grid.Type currentType = Grid.Type.Grey;
    /// <summary>The drag ran into a node of another colour; picking is locked until the finger is back on its path.</summary>
    public bool rayedOtherGrid;
    /// <summary>The drag joined both nodes of its colour; picking is locked likewise.</summary>
    public bool completedType;
    /// <summary>The nodes of the current colour that the path being drawn contains.</summary>
    public List<GridController> nodeGrids = new();
    /// <summary>The colours whose paths the current drag has cut.</summary>
    public List<Grid.Type> interruptedGrids = new();
    public GridController? currentGrid;
    /// <summary>Sent whenever a drag takes a tile: every tile enlarges its touch area.</summary>
    public Action? expand;
    /// <summary>Sent at release: every tile restores its touch area.</summary>
    public Action? deExpand;
    /// <summary>The input switch: while false the pointer does nothing at all.</summary>
    public bool gameStarted { get; set; }
    public Direction _direction = Direction.Up;
    public bool _getDirection;
    public Vector3 currentDirection;
    public Vector3 lastMousePosition;

    private readonly List<RaycastHit> _hits = new();
    // Where a release leaves the path being edited: no stored path. Kept, not made anew, since every lift of the
    // finger releases; nothing but this field ever refers to it.
    private readonly List<GridController> _noPath = new();

    public GridController? CurrentGrid
    {
        get => currentGrid;
        set => currentGrid = value;
    }

    /// <summary>Writing false also forgets the last direction, which makes every pick wait for a new movement.</summary>
    public bool GetDirection
    {
        get => _getDirection;
        set
        {
            _getDirection = value;
            if (!value)
            {
                _direction = Direction.Idle;
            }
        }
    }

    private LevelGenerator? Generator => Singleton<LevelGenerator>.Instance;

    protected override void Start()
    {
        if (Singleton<LevelManager>.Instance is { } levelManager)
        {
            levelManager.resetLevel += Reset;
        }
    }

    // Fixed order: press or drag pick, completion bookkeeping, release, direction sampling; so a press is picked
    // with the direction sampled in earlier frames.
    protected override void Update()
    {
        if (!gameStarted)
        {
            return;
        }
        var input = World.Input;
        if (input.PointerDown)
        {
            _getDirection = true;
            SendRay();
        }
        else if (isMouseDown)
        {
            SendRay();
            CountDrawnNodes();
        }
        if (input.PointerUp)
        {
            if (!isMouseDown)
            {
                return;
            }
            Release();
        }
        if (_getDirection)
        {
            SampleDirection(input.PointerPosition);
        }
    }

    public void Enable() => gameStarted = true;

    public void Disable() => gameStarted = false;

    /// <summary>Forgets every path; the tiles are left alone because the board is rebuilt right after.</summary>
    public void Reset()
    {
        // A drag frozen by a decided level must not survive into the next board: its release may have come while
        // input was off, and a stale drag would then file the new board's tiles under the old colour.
        isMouseDown = false;
        currentType = Grid.Type.Grey;
        currentGrid = null;
        rayedOtherGrid = false;
        completedType = false;
        lastGridController = null;
        pastGridController = null;
        choosenGrids = new List<GridController>();
        nodeGrids = new List<GridController>();
        interruptedGrids = new List<Grid.Type>();
        foreach (var entry in _gridList)
        {
            entry.gridList.Clear();
        }
    }

    private void Release()
    {
        Generator?.NormalizeGridSize();
        _getDirection = false;
        deExpand?.Invoke();
        CheckMerge();
        lastGridController = null;
        isMouseDown = false;
        _noPath.Clear();
        choosenGrids = _noPath;
        currentGrid = null;
        rayedOtherGrid = false;
        completedType = false;
        currentType = Grid.Type.Grey;
        interruptedGrids.Clear();
        if (nodeGrids.Count == 2)
        {
            Generator?.AddFinishedColor(nodeGrids[0]._type);
        }
        nodeGrids.Clear();
        ClearGridList();
        CheckSuccess();
    }

    // The colour counts as complete while the finger is still down, so the level can be won at this moment.
    private void CountDrawnNodes()
    {
        if (nodeGrids.Count == 2)
        {
            Generator?.AddFinishedColor(nodeGrids[0]._type);
            completedType = true;
        }
        else if (nodeGrids.Count == 1)
        {
            completedType = false;
            Generator?.RemoveFinishedColor(nodeGrids[0]._type);
        }
    }

    private void SampleDirection(Vector2 pointer)
    {
        var position = new Vector3(pointer, 0f);
        var moved = position - lastMousePosition;
        var distance = moved.Length();
        currentDirection = distance > 0f ? moved / distance : Vector3.Zero;
        if (distance < MinimumMove)
        {
            return;
        }
        lastMousePosition = position;
        var up = Vector3.Dot(currentDirection, Vector3.UnitY);
        var right = Vector3.Dot(currentDirection, Vector3.UnitX);
        _direction = up >= 0.5f ? Direction.Up
            : up <= -0.5f ? Direction.Down
            : right >= 0.5f ? Direction.Right
            : Direction.Left;
    }
}
