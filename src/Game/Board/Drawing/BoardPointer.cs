using System.Numerics;
using Linkline.Game.Board.Building;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Board.Drawing;

/// <summary>
/// The whole of the drawing input. Every frame it reads the primary pointer, casts a ray into the tiles' touch areas
/// and gives the tile under the finger to the board's path model as a press, a drag frame or a lift; the model's rules
/// decide what touching that tile means. What the model tells along the way (marks, sounds, effects, log lines) it
/// carries out on the board.
/// </summary>
public sealed partial class BoardPointer : Behaviour, IPathEvents
{
    /// <summary>All tile touch areas, and nothing else that can be hit, lie on this layer.</summary>
    public const string TileLayer = "Grid";
    private const float RayLength = 100f;
    private const float MinimumMove = 0.1f;

    /// <summary>Sent whenever a drag takes a tile: every tile enlarges its touch area.</summary>
    public Action? ExpandTiles { get; set; }
    /// <summary>Sent at release: every tile restores its touch area.</summary>
    public Action? RestoreTiles { get; set; }
    /// <summary>The input switch: while false the pointer does nothing at all.</summary>
    public bool GameStarted { get; set; }
    public DragDirection LastDirection { get; set; } = DragDirection.Up;
    private bool _getDirection;
    private Vector3 _currentDirection;
    private Vector3 _lastMousePosition;

    private readonly List<RaycastHit> _hits = new();

    /// <summary>A drag is in progress: this press started or resumed a path.</summary>
    public bool IsDragging => Paths?.Drawing ?? false;

    /// <summary>The colour of the path being drawn; Grey when none is.</summary>
    public PathType? CurrentPathColor => Paths?.DrawnColor;

    /// <summary>The paint of the path being drawn.</summary>
    public Color CurrentColor => Builder?.DisplayColor(Paths?.DrawnColor) ?? default;

    /// <summary>The tile most recently picked.</summary>
    public Tile? CurrentTile => Paths is { LastPicked: >= 0 } paths ? TileAt(paths.LastPicked) : null;

    /// <summary>Writing false also forgets the last direction, which makes every pick wait for a new movement.</summary>
    public bool GetDirection
    {
        get => _getDirection;
        set
        {
            _getDirection = value;
            if (!value)
            {
                LastDirection = DragDirection.Idle;
            }
        }
    }

    /// <summary>The board this pointer draws on; the board's scene builder wires the two together.</summary>
    public BoardBuilder? Builder { get; set; }

    /// <summary>The level manager, whose every board load resets the pointer; none in a scene of the board alone.</summary>
    [Wired] public LevelManager? Levels { get; set; }

    /// <summary>The rules of the board on screen; none before the first board is built.</summary>
    private PathModel? Paths => Builder?.Paths;

    protected override void Start()
    {
        if (Levels is { } levelManager)
        {
            levelManager.RestartLevel += Reset;
        }
    }

    // Fixed order: press or drag pick, completion bookkeeping, release, direction sampling; so a press is picked
    // with the direction sampled in earlier frames.
    protected override void Update()
    {
        var input = World.Input;
        if (Tracing)
        {
            if (!input.PointerDown)
            {
                ContinueTrace(World.Time.DeltaTime);
                return;
            }
            FinishTrace();
        }
        if (!GameStarted || Paths is not { } paths)
        {
            return;
        }
        if (input.PointerDown)
        {
            // The mouse takes over from the keys: their drag is released first, as a finger's would be.
            KeysLift();
            _getDirection = true;
            paths.Press(RayedCell());
            ShowPaths();
        }
        else if (paths.Drawing && !KeysDrawing)
        {
            paths.Drag(RayedCell());
            ShowPaths();
        }
        if (input.PointerUp)
        {
            if (!paths.Drawing || KeysDrawing)
            {
                return;
            }
            paths.Lift();
            ShowPaths();
        }
        if (_getDirection)
        {
            SampleDirection(input.PointerPosition);
        }
    }

    public void Enable() => GameStarted = true;

    public void Disable() => GameStarted = false;

    /// <summary>Forgets every path and the drag in progress; the tiles are left alone because the board is rebuilt right after.</summary>
    public void Reset()
    {
        KeysDrawing = false;
        _traceCells = null;
        Paths?.ForgetPaths();
    }

    private void SampleDirection(Vector2 pointer)
    {
        var position = new Vector3(pointer, 0f);
        var moved = position - _lastMousePosition;
        var distance = moved.Length();
        _currentDirection = distance > 0f ? moved / distance : Vector3.Zero;
        if (distance < MinimumMove)
        {
            return;
        }
        _lastMousePosition = position;
        var up = Vector3.Dot(_currentDirection, Vector3.UnitY);
        var right = Vector3.Dot(_currentDirection, Vector3.UnitX);
        LastDirection = up >= 0.5f ? DragDirection.Up
            : up <= -0.5f ? DragDirection.Down
            : right >= 0.5f ? DragDirection.Right
            : DragDirection.Left;
    }
}
