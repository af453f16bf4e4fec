namespace Linkline.Puzzle.Paths;

/// <summary>
/// The keyboard's finger on the board: a cursor tile that the arrows move, in the screen's directions on a turned
/// board. Confirm presses where it stands (a node starts its colour there, a path tile resumes the path), so the
/// arrows then draw tile by tile through the same <see cref="PathModel.Drag"/> a finger uses; Confirm again or Cancel
/// lifts the finger. Every rule of cutting, restoring, merging and completing therefore holds as for the mouse.
/// </summary>
public sealed class BoardCursor(PathModel model)
{
    public int Column { get; private set; }

    public int Row { get; private set; }

    public int Cell => model.CellAt(Column, Row);

    /// <summary>A drag this cursor began is in progress.</summary>
    public bool Drawing { get; private set; }

    public void Place(int column, int row)
    {
        Column = Math.Clamp(column, 0, model.Size - 1);
        Row = Math.Clamp(row, 0, model.Size - 1);
    }

    /// <summary>
    /// Steps the cursor one tile towards <paramref name="direction"/> on screen; the board stands turned by
    /// <paramref name="boardDegrees"/> (anticlockwise, rounded to quarter turns). At the board's edge it stays. While
    /// drawing, the new tile is dragged over. True when the cursor moved.
    /// </summary>
    public bool Move(ScreenDirection direction, float boardDegrees = 0f)
    {
        var (dx, dy) = BoardStep(direction, boardDegrees);
        var column = Column + dx;
        var row = Row + dy;
        if (column < 0 || row < 0 || column >= model.Size || row >= model.Size)
        {
            return false;
        }
        Column = column;
        Row = row;
        if (Drawing)
        {
            model.Drag(Cell);
            Drawing = model.Drawing;
        }
        return true;
    }

    /// <summary>
    /// The step in columns and rows that a screen direction means on a board turned by <paramref name="boardDegrees"/>
    /// anticlockwise (rounded to quarter turns): turned a quarter, the board shows its +column side up.
    /// </summary>
    public static (int Columns, int Rows) BoardStep(ScreenDirection direction, float boardDegrees)
    {
        var (dx, dy) = direction switch
        {
            ScreenDirection.Up => (0, 1),
            ScreenDirection.Down => (0, -1),
            ScreenDirection.Left => (-1, 0),
            _ => (1, 0),
        };
        var quarters = ((int)MathF.Round(boardDegrees / 90f) % 4 + 4) % 4;
        for (var i = 0; i < quarters; i++)
        {
            (dx, dy) = (dy, -dx);
        }
        return (dx, dy);
    }

    /// <summary>Presses at the cursor, or lifts the finger when this cursor is drawing. True when a drag began or ended.</summary>
    public bool Confirm()
    {
        if (Drawing)
        {
            return Cancel();
        }
        if (model.Drawing)
        {
            return false;
        }
        model.Press(Cell);
        Drawing = model.Drawing;
        return Drawing;
    }

    /// <summary>Lifts the finger of a drag this cursor began, as a release does. True when it ended one.</summary>
    public bool Cancel()
    {
        if (!Drawing)
        {
            return false;
        }
        Drawing = false;
        return model.Lift();
    }

    /// <summary>The drag ended elsewhere (the level was won with the finger down, a new board came): stop drawing.</summary>
    public void Forget() => Drawing = false;
}
