namespace Linkline.Puzzle.Paths;

// The commands a finger gives, one per frame, and what touching a tile means.
public sealed partial class PathModel
{
    /// <summary>The frame the finger goes down, on <paramref name="cell"/> (or off the board: null).</summary>
    /// <returns>Whether a tile was taken into a path.</returns>
    public bool Press(int? cell) => cell is { } c && Pick(c);

    /// <summary>
    /// A frame with the finger held down and moving over <paramref name="cell"/> (or off the board: null). Does
    /// nothing unless a drag is in progress. The drawn colour counts as complete while the path holds both its nodes.
    /// </summary>
    public bool Drag(int? cell)
    {
        if (!Drawing)
        {
            return false;
        }
        var taken = cell is { } c && Pick(c);
        JudgeHeldPath();
        return taken;
    }

    /// <summary>The frame the finger is lifted. Does nothing unless a drag is in progress; true when it ended one.</summary>
    public bool Lift()
    {
        if (!Drawing)
        {
            return false;
        }
        Release();
        return true;
    }

    /// <summary>
    /// Draws a whole path as a finger would: a press on the first cell, a drag frame on every later one, and the lift,
    /// all at once, so every rule of cutting, restoring and completing holds. Stops taking cells as soon as
    /// <paramref name="inputOn"/> says drawing is off (a win freezes it) but still lifts the finger. Refused (false,
    /// nothing changed) while input is off or a drag is in progress.
    /// </summary>
    public bool Trace(IReadOnlyList<int> cells, Func<bool> inputOn)
    {
        if (!inputOn() || Drawing || cells.Count == 0 || !PressAfresh(cells[0]))
        {
            return false;
        }
        for (var i = 1; i < cells.Count && inputOn(); i++)
        {
            Pick(cells[i]);
            JudgeHeldPath();
        }
        // The finger is lifted even when the last link has just won the level: a finger held on a won board would
        // leave a stale drag behind for the next board's first press.
        Release();
        return true;
    }

    /// <summary>
    /// A press by a finger that was not on the board before (a hint's), so even the tile picked last counts as new.
    /// True when it started or resumed a path.
    /// </summary>
    public bool PressAfresh(int cell)
    {
        if (Drawing)
        {
            return false;
        }
        LastPicked = NoCell;
        Pick(cell);
        return Drawing;
    }

    /// <summary>What touching a tile means: start, resume, extend or shorten a path, or nothing.</summary>
    private bool Pick(int cell)
    {
        if (cell == LastPicked)
        {
            return false;
        }
        LastPicked = cell;
        var tile = _cells[cell];
        if (LockedByNode || LockedByCompletion)
        {
            if (tile.IsNode || tile.Color != DrawnColor || !_drawn.Contains(cell))
            {
                return false;
            }
            // The finger has come back onto its own path.
            if (LockedByNode)
            {
                LockedByNode = false;
            }
            else
            {
                LockedByCompletion = false;
            }
        }
        if (_drawn.Count > 0)
        {
            if (tile.IsNode && tile.Color != DrawnColor)
            {
                _events.RanIntoNode(tile.Color!.Value, DrawnColor);
                LockedByNode = true;
                return false;
            }
            if (tile.IsNode && _drawn.Count == 1)
            {
                // The partner cannot be taken straight from the start node during the drag; the release joins them.
                return false;
            }
        }
        else if (!StartFrom(cell))
        {
            return false;
        }
        return tile.IsNode ? TakeNode(cell) : TakePlain(cell);
    }

    /// <summary>A new press: the pressed tile's colour becomes the path being edited.</summary>
    private bool StartFrom(int cell)
    {
        var tile = _cells[cell];
        if (tile.IsNode)
        {
            _events.NodesShaken(tile.Color!.Value);
        }
        if (tile.Color is not { } color)
        {
            return false;
        }
        var path = _paths[(int)color];
        if (path.Count > 0)
        {
            _last = path[^1];
        }
        _drawn = path;
        var onPath = path.Contains(cell);
        foreach (var p in path)
        {
            if (_cells[p].IsNode && !_drawnNodes.Contains(p) && onPath)
            {
                _drawnNodes.Add(p);
            }
            DrawnColor = _cells[p].Color;
        }
        return true;
    }

    private bool TakePlain(int cell)
    {
        if (_drawn.Count == 0)
        {
            KeepFirstMark(cell);
        }
        else if (!Drawing)
        {
            // A drag resumes on a path tile.
            Drawing = true;
        }
        _events.DragGrew();
        Take(cell);
        return true;
    }

    private bool TakeNode(int cell)
    {
        KeepFirstMark(cell);
        Take(cell);
        if (Drawing && _drawn[^1] != cell)
        {
            // A drag that jumped onto a node away from the path's end: the node was refused, and the next tile must
            // still attach to the end; taking the node as the end would let the path leap across the board.
            return false;
        }
        _past = _last = cell;
        if (_drawn.Count == 0)
        {
            ClearTile(cell);
        }
        if (!Drawing)
        {
            RestartFrom(cell);
        }
        if (!_drawnNodes.Contains(cell) && _drawn.Contains(cell))
        {
            _drawnNodes.Add(cell);
        }
        return true;
    }

    /// <summary>A press on a node starts its colour afresh from that node.</summary>
    private void RestartFrom(int node)
    {
        var color = _cells[node].Color!.Value;
        DrawnColor = color;
        foreach (var cell in _drawn)
        {
            ClearTile(cell);
        }
        _drawn.Clear();
        SettleAll();
        _drawnNodes.Clear();
        _events.Popped(node);
        _drawn.Add(node);
        _events.Tapped();
        LockedByCompletion = false;
        Drawing = true;
        _events.DragGrew();
        Uncomplete(color);
    }

    private void Release()
    {
        ReleasedColor = DrawnColor;
        _events.Releasing();
        MergeAtRelease();
        _last = NoCell;
        Drawing = false;
        // Kept, not made anew: every lift of the finger releases, and nothing but this field refers to it.
        _scratch.Clear();
        _drawn = _scratch;
        LastPicked = NoCell;
        LockedByNode = false;
        LockedByCompletion = false;
        DrawnColor = null;
        _cutColors.Clear();
        if (_drawnNodes.Count == 2)
        {
            Complete(_cells[_drawnNodes[0]].Color!.Value);
        }
        _drawnNodes.Clear();
        SettleAll();
        CountJoinedPaths();
    }

    // The colour counts as complete while the finger is still down, so the level can be won at this moment.
    private void JudgeHeldPath()
    {
        if (_drawnNodes.Count == 2)
        {
            Complete(_cells[_drawnNodes[0]].Color!.Value);
            LockedByCompletion = true;
        }
        else if (_drawnNodes.Count == 1)
        {
            LockedByCompletion = false;
            Uncomplete(_cells[_drawnNodes[0]].Color!.Value);
        }
    }

    private readonly List<int> _scratch = new();

    /// <summary>The colour the last release ended a drag of (null: none was drawn); what <see cref="SettleMove"/> judges.</summary>
    public PathType? ReleasedColor { get; private set; }
}
