using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Drawing;
using Linkline.Game.Core;
using Linkline.Game.Menus;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Levels;

/// <summary>
/// The board from the keyboard and the pad: a cursor tile marked by the focus ring. The arrows (WASD, d-pad, stick)
/// move it in the screen's directions however the board is turned; Confirm on a dot starts its path there (on a path
/// tile it resumes the path), the arrows then draw tile by tile, Confirm again ends the drag as a release does, and
/// Esc drops it the same way. The first Confirm of a level starts it, as the first click does. Tab still walks the
/// controls; an arrow brings the ring back to the board.
/// </summary>
public sealed class BoardKeys : Behaviour
{
    /// <summary>How much of a tile the ring goes round.</summary>
    public const float CursorShare = 0.9f;

    public BoardPointer? Pointer { get; set; }
    public BoardBuilder? Generator { get; set; }
    public ScreenFlow? Ui { get; set; }
    public SceneObject? GameScreen { get; set; }
    public SceneObject? MenuRoot { get; set; }
    public SceneObject? GameEndUI { get; set; }
    public SceneObject? TutorialSuccess { get; set; }
    public ISettingsPanel? Settings { get; set; }

    private Tile[,]? _board;

    public int Column { get; private set; }

    public int Row { get; private set; }

    /// <summary>The cursor stands on a board in play: keys go to it.</summary>
    public bool IsActive =>
        Pointer is { GameStarted: true } && Generator is not null && Generator.Tiles.Length > 0
        && GameScreen is { ActiveInHierarchy: true } && MenuRoot is not { ActiveInHierarchy: true }
        && GameEndUI is not { ActiveInHierarchy: true } && TutorialSuccess is not { ActiveInHierarchy: true } && Settings is not { IsOpen: true };

    public Tile? CursorTile => Generator is { Tiles.Length: > 0 } g ? g.Tiles[Column, Row] : null;

    /// <summary>Esc: the keys' drag ends as a release. True when there was one.</summary>
    public bool CancelDrag()
    {
        if (Pointer is not { KeysDrawing: true } p)
        {
            return false;
        }
        Log.Info("Keys: drag dropped");
        p.KeysLift();
        return true;
    }

    protected override void Update()
    {
        var focus = World.Events.Focus;
        if (!IsActive)
        {
            focus.CursorRect = null;
            focus.ArrowsMoveFocus = true;
            focus.ConfirmPresses = true;
            return;
        }
        PlaceOnNewBoard();
        focus.ArrowsMoveFocus = false;
        focus.ConfirmPresses = Pointer!.KeysDrawing is false;
        foreach (var command in World.Input.Commands)
        {
            switch (command)
            {
                case InputCommand.Up or InputCommand.Down or InputCommand.Left or InputCommand.Right:
                    focus.Focus(null);
                    Step(command);
                    break;
                case InputCommand.Confirm when !focus.Handled(InputCommand.Confirm) && focus.Focused is null:
                    Confirm();
                    break;
            }
        }
        focus.CursorRect = CursorRect();
    }

    private void Confirm()
    {
        if (Ui is { GameStarted: false })
        {
            Ui.StartLevel(true);
        }
        if (Pointer!.KeysDrawing)
        {
            Pointer.KeysLift();
            return;
        }
        if (CursorTile is { } tile)
        {
            Pointer.KeysPress(tile);
        }
    }

    private static readonly InputCommand[] Arrows = [InputCommand.Up, InputCommand.Down, InputCommand.Left, InputCommand.Right];

    /// <summary>The arrow that moves the cursor one tile by (<paramref name="columns"/>, <paramref name="rows"/>) as the board stands turned now.</summary>
    public InputCommand ArrowFor(int columns, int rows)
    {
        var degrees = BoardDegrees();
        return Array.Find(Arrows, arrow => BoardCursor.BoardStep(DirectionOf(arrow), degrees) == (columns, rows));
    }

    private static ScreenDirection DirectionOf(InputCommand command) => command switch
    {
        InputCommand.Up => ScreenDirection.Up,
        InputCommand.Down => ScreenDirection.Down,
        InputCommand.Left => ScreenDirection.Left,
        _ => ScreenDirection.Right,
    };

    private void Step(InputCommand command)
    {
        var (columns, rows) = BoardCursor.BoardStep(DirectionOf(command), BoardDegrees());
        var board = Generator!.Tiles;
        var column = Column + columns;
        var row = Row + rows;
        if (column < 0 || row < 0 || column >= board.GetLength(0) || row >= board.GetLength(1))
        {
            return;
        }
        Column = column;
        Row = row;
        if (Pointer!.KeysDrawing)
        {
            Pointer.KeysDrag(board[column, row]);
        }
    }

    /// <summary>A new board puts the cursor on its first dot.</summary>
    private void PlaceOnNewBoard()
    {
        var board = Generator!.Tiles;
        if (ReferenceEquals(board, _board))
        {
            return;
        }
        _board = board;
        var first = Generator.Nodes.Count > 0 ? Generator.Nodes[0].Coordinate : Vector2.Zero;
        Column = Math.Clamp((int)first.X, 0, board.GetLength(0) - 1);
        Row = Math.Clamp((int)first.Y, 0, board.GetLength(1) - 1);
        Log.Info(LogTexts.CursorOnNewBoard);
    }

    /// <summary>How far the board stands turned on screen, anticlockwise: the screen angle of its +column direction.</summary>
    private float BoardDegrees()
    {
        var board = Generator!.Tiles;
        if (board.GetLength(0) < 2 || Camera.Main(World) is not { } camera)
        {
            return 0f;
        }
        var along = camera.WorldToScreenPoint(board[1, 0].Transform.Position) - camera.WorldToScreenPoint(board[0, 0].Transform.Position);
        return MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
    }

    /// <summary>The cursor tile's square in canvas units.</summary>
    private Rect? CursorRect()
    {
        var board = Generator!.Tiles;
        if (CursorTile is not { } tile || Camera.Main(World) is not { } camera)
        {
            return null;
        }
        var letterbox = World.Events.Letterbox;
        var centre = letterbox.ScreenToCanvas(camera.WorldToScreenPoint(tile.Transform.Position));
        var neighbour = board.GetLength(0) > 1 ? board[Column == 0 ? 1 : Column - 1, Row] : tile;
        var spacing = Vector2.Distance(centre, letterbox.ScreenToCanvas(camera.WorldToScreenPoint(neighbour.Transform.Position)));
        var side = (spacing > 0f ? spacing : 100f) * CursorShare;
        return new Rect(centre.X - side * 0.5f, centre.Y - side * 0.5f, side, side);
    }
}
