namespace Linkline.Puzzle.Paths;

/// <summary>
/// The rules of drawing paths on a square board of whole cells (index = row * size + column, row 0 at the bottom):
/// one path per colour, started at a node and grown tile by tile; stepping back along it, cutting through another
/// colour and withdrawing the cut, snapping onto the partner node at release, the completed colours and the win,
/// how much of the board is covered and how many moves were made.
/// <para>
/// A finger (or a keyboard cursor) drives it with <see cref="Press"/>, <see cref="Drag"/> and <see cref="Lift"/>,
/// one call per frame; a hint draws a whole path with <see cref="Trace"/>. What the screen must do along the way
/// (sounds, effects, log lines) is told through <see cref="IPathEvents"/> in the order it happens.
/// </para>
/// </summary>
public sealed partial class PathModel
{
    private static readonly IPathEvents Silent = new NoEvents();

    private CellState[] _cells;
    private readonly List<int>[] _paths;
    private readonly int[] _nodeColorCount;
    private readonly int _colorsOnBoard;
    private IPathEvents _events = Silent;

    // The path being edited: while a colour is drawn it is that colour's stored path itself, so every change is a
    // change of the stored path; between drags it is a scratch list that stays empty.
    private List<int> _drawn = new();
    private List<int> _drawnNodes = new();
    private List<PathType> _cutColors = new();
    private int _last = NoCell;
    private int _past = NoCell;

    /// <summary>A board of <paramref name="size"/> by <paramref name="size"/> cells with a node colour per cell (null: a plain tile).</summary>
    public PathModel(int size, IReadOnlyList<PathType?> nodes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        if (nodes.Count != size * size)
        {
            throw new ArgumentException($"a {size} by {size} board has {size * size} cells, got {nodes.Count}", nameof(nodes));
        }
        Size = size;
        _cells = new CellState[size * size];
        _paths = new List<int>[Board.MaxColors];
        for (var i = 0; i < _paths.Length; i++)
        {
            _paths[i] = new List<int>();
        }
        _nodeColorCount = new int[Board.MaxColors];
        for (var cell = 0; cell < _cells.Length; cell++)
        {
            if (nodes[cell] is not { } color)
            {
                continue;
            }
            _cells[cell] = new CellState { IsNode = true, Color = color, SavedColor = color };
            if (_nodeColorCount[(int)color]++ == 0)
            {
                _colorsOnBoard++;
            }
        }
        ResetMoves();
    }

    public PathModel(Board board) : this(board.Size, board.NodeGrid())
    {
    }

    public const int NoCell = -1;

    public int Size { get; }

    public int CellCount => _cells.Length;

    /// <summary>Where sounds, effects and log lines go; nowhere unless set.</summary>
    public IPathEvents Events
    {
        get => _events;
        set => _events = value ?? Silent;
    }

    /// <summary>A drag is in progress: a press started or resumed a path and the finger is not lifted yet.</summary>
    public bool Drawing { get; private set; }

    /// <summary>The colour being drawn; null when none is.</summary>
    public PathType? DrawnColor { get; private set; }

    /// <summary>The cell picked last, which a repeated pick of the same cell ignores; <see cref="NoCell"/> after a release.</summary>
    public int LastPicked { get; private set; } = NoCell;

    /// <summary>The drag ran into another colour's node; picks are ignored until the finger is back on its own path.</summary>
    public bool LockedByNode { get; private set; }

    /// <summary>The drag joined both nodes of its colour; picks are ignored likewise.</summary>
    public bool LockedByCompletion { get; private set; }

    /// <summary>The last tile of the path being drawn, to which a new tile must attach; <see cref="NoCell"/> when none.</summary>
    public int LastDrawn => _last;

    /// <summary>The colours the current drag has cut.</summary>
    public IReadOnlyList<PathType> CutColors => _cutColors;

    /// <summary>The nodes of the drawn colour that the path being drawn holds (none, one or two).</summary>
    public IReadOnlyList<int> DrawnNodes => _drawnNodes;

    /// <summary>The path being edited: the drawn colour's stored path during a drag.</summary>
    public IReadOnlyList<int> DrawnPath => _drawn;

    public CellState Cell(int cell) => _cells[cell];

    public int CellAt(int column, int row) => row * Size + column;

    public int Column(int cell) => cell % Size;

    public int Row(int cell) => cell / Size;

    /// <summary>The stored path of a colour, from the node it was started at. During a cut its closed tail is still listed.</summary>
    public IReadOnlyList<int> PathOf(PathType color) => _paths[(int)color];

    /// <summary>How many nodes of the colour the board has.</summary>
    public int NodeCount(PathType color) => _nodeColorCount[(int)color];

    /// <summary>The distinct colours with nodes on the board.</summary>
    public int ColorsOnBoard => _colorsOnBoard;

    /// <summary>
    /// Forgets every path and the drag in progress, as a new board load does; the cells are left as they are, since
    /// a new board replaces them.
    /// </summary>
    public void ForgetPaths()
    {
        Drawing = false;
        DrawnColor = null;
        LastPicked = NoCell;
        LockedByNode = false;
        LockedByCompletion = false;
        _last = NoCell;
        _past = NoCell;
        _drawn = new List<int>();
        _drawnNodes = new List<int>();
        _cutColors = new List<PathType>();
        foreach (var path in _paths)
        {
            path.Clear();
        }
        ForgetCompleted();
        ResetMoves();
    }

    /// <summary>For tests that plant a broken state: a stored path and a tile's state, writable.</summary>
    internal List<int> StoredPathList(PathType color) => _paths[(int)color];

    internal ref CellState CellRef(int cell) => ref _cells[cell];

    internal ISet<PathType> CompletedSet => _completed;

    private static bool AreNeighboursOrSame(int size, int a, int b)
    {
        var columns = Math.Abs(a % size - b % size);
        var rows = Math.Abs(a / size - b / size);
        return columns + rows <= 1;
    }

    private List<int>? StoredPath(PathType? color) => color is { } c ? _paths[(int)c] : null;

    private sealed class NoEvents : IPathEvents
    {
    }
}
