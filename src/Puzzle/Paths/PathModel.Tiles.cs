namespace Linkline.Puzzle.Paths;

// A tile's own steps: showing and hiding marks, keeping the mark towards the predecessor, clearing, and the saved
// state of a close.
public sealed partial class PathModel
{
    private void Show(int cell, MarkSide side, bool pointed)
    {
        ref var tile = ref _cells[cell];
        if (pointed)
        {
            tile.Marks = tile.Marks.With(side);
        }
        tile.ShownSides |= 1 << (int)side;
        if (pointed)
        {
            _events.MarkPointed(cell, side);
        }
        else
        {
            _events.MarkShown(cell, side);
        }
    }

    private void Hide(int cell, MarkSide side)
    {
        _cells[cell].ShownSides &= ~(1 << (int)side);
        _events.MarkHidden(cell, side);
    }

    /// <summary>Shows the mark from <paramref name="cell"/> towards <paramref name="towards"/>; a tile showing two drops the one shown last first.</summary>
    private void PointTowards(int cell, int towards)
    {
        ref var tile = ref _cells[cell];
        if (tile.Marks.Count == 2)
        {
            Hide(cell, tile.Marks[1]);
            tile.Marks = tile.Marks.WithoutLast();
        }
        if (SideTowards(cell, towards) is { } side)
        {
            Show(cell, side, pointed: true);
        }
    }

    private MarkSide? SideTowards(int cell, int towards)
    {
        int columns = Column(towards) - Column(cell), rows = Row(towards) - Row(cell);
        return (columns, rows) switch
        {
            (-1, 0) => MarkSide.Left,
            (1, 0) => MarkSide.Right,
            (0, 1) => MarkSide.Up,
            (0, -1) => MarkSide.Down,
            _ => null,
        };
    }

    /// <summary>A path tile keeps only its mark towards its predecessor (the first shown); a node keeps none.</summary>
    private void KeepFirstMark(int cell)
    {
        ref var tile = ref _cells[cell];
        if (tile.HoldsSaved || tile.CutHere)
        {
            return;
        }
        var keep = tile.IsNode ? 0 : 1;
        while (tile.Marks.Count > keep)
        {
            var last = tile.Marks.Last;
            tile.Marks = tile.Marks.WithoutLast();
            Hide(cell, last);
        }
    }

    private void ClearTile(int cell)
    {
        ref var tile = ref _cells[cell];
        tile.HoldsSaved = false;
        if (!tile.IsNode)
        {
            tile.Color = null;
        }
        HideListedMarks(cell);
    }

    private void ForgetSaved(int cell, bool clearToo)
    {
        ref var tile = ref _cells[cell];
        tile.SavedColor = null;
        tile.SavedMarks = MarkList.Empty;
        tile.HoldsSaved = false;
        tile.CutHere = false;
        tile.Closed = false;
        if (clearToo)
        {
            ClearTile(cell);
        }
    }

    /// <summary>Closes the tile for the rest of the drag, saving its state once so the cut can be withdrawn.</summary>
    private void CloseTile(int cell)
    {
        ref var tile = ref _cells[cell];
        if (tile.Closed)
        {
            return;
        }
        tile.Closed = true;
        if (tile.HoldsSaved)
        {
            return;
        }
        tile.SavedColor = tile.Color;
        if (!tile.IsNode)
        {
            tile.Color = null;
        }
        tile.HoldsSaved = true;
        tile.SavedMarks = tile.Marks;
        HideListedMarks(cell);
    }

    /// <summary>Brings back what <see cref="CloseTile"/> saved.</summary>
    private void OpenTile(int cell)
    {
        ref var tile = ref _cells[cell];
        if (!tile.Closed && !tile.HoldsSaved)
        {
            // Never closed (the start node of a cut colour): there is nothing saved, and its marks are still its own.
            return;
        }
        tile.Closed = false;
        tile.HoldsSaved = false;
        tile.CutHere = false;
        tile.Color = tile.SavedColor;
        tile.Marks = tile.SavedMarks;
        for (var i = 0; i < tile.Marks.Count; i++)
        {
            Show(cell, tile.Marks[i], pointed: false);
        }
        tile.SavedMarks = MarkList.Empty;
    }

    private void HideListedMarks(int cell)
    {
        ref var tile = ref _cells[cell];
        for (var i = 0; i < tile.Marks.Count; i++)
        {
            Hide(cell, tile.Marks[i]);
        }
        tile.Marks = MarkList.Empty;
    }
}
