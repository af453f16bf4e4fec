using Linkline.Platform.Scene;

/// <summary>
/// Counts the moves of the board on screen. A move is a drag that changes the paths while drawing a colour other
/// than the one the previous move drew: drawing the same colour again continues that move, and the colours a drag
/// cuts on its way belong to the same move. A drag that leaves every path as it was is no move at all.
/// </summary>
public sealed class MoveCounter : Singleton<MoveCounter>
{
    public int moves;
    /// <summary>The colour the last move drew; Grey before the first move of a board.</summary>
    public Grid.Type lastMovedType = Grid.Type.Grey;

    // The paths as the last move left them, and the same picture taken now; see Snapshot.
    private List<int> _settled = new();
    private List<int> _scratch = new();
    private bool _releasePending;
    private Grid.Type _releasedType = Grid.Type.Grey;
    private PointerController? _pointer;
    private Action? _onRelease;

    protected override void Start()
    {
        _pointer = PointerController.Instance;
        if (_pointer is not null)
        {
            _onRelease = OnRelease;
            _pointer.deExpand += _onRelease;
        }
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += ResetCount;
        }
        Snapshot(_settled);
    }

    protected override void OnDestroy()
    {
        if (_pointer is not null && _onRelease is not null)
        {
            _pointer.deExpand -= _onRelease;
        }
    }

    // The release has only begun when the pointer says so (the merge and the settling follow), so the drag is
    // judged after the frame's updates, when the paths are final.
    protected override void LateUpdate()
    {
        if (_releasePending)
        {
            _releasePending = false;
            Judge(_releasedType);
        }
    }

    /// <summary>
    /// Judges the drag that is ending or still held now. A level can be won with the finger still down, and the
    /// pointer freezes then, so the win asks for this instead of waiting for a release that never comes.
    /// </summary>
    public void SettleNow()
    {
        if (_releasePending)
        {
            _releasePending = false;
            Judge(_releasedType);
        }
        else if (_pointer is { isMouseDown: true } pointer && pointer.currentType != Grid.Type.Grey)
        {
            Judge(pointer.currentType);
        }
    }

    public void ResetCount()
    {
        moves = 0;
        lastMovedType = Grid.Type.Grey;
        _releasePending = false;
        // The level reset empties every path before the new board is built.
        _settled.Clear();
        Snapshot(_settled);
    }

    private void OnRelease()
    {
        if (_pointer is null)
        {
            return;
        }
        _releasePending = true;
        _releasedType = _pointer.currentType;
    }

    private void Judge(Grid.Type drawn)
    {
        Snapshot(_scratch);
        if (_scratch.SequenceEqual(_settled))
        {
            return;
        }
        (_settled, _scratch) = (_scratch, _settled);
        if (drawn != Grid.Type.Grey && drawn != lastMovedType)
        {
            moves++;
            lastMovedType = drawn;
            Log.Info("Move " + moves + " " + drawn);
        }
    }

    // Every colour's path as the tiles that still carry it, in order. Tiles closed by a cut are skipped, so a
    // drag judged before its release reads the same as after the release settles the cut paths.
    private void Snapshot(List<int> into)
    {
        into.Clear();
        if (_pointer is null)
        {
            return;
        }
        foreach (var entry in _pointer._gridList)
        {
            into.Add(-1 - (int)entry.type);
            foreach (var tile in entry.gridList)
            {
                if (tile.Exists() && tile._type == entry.type)
                {
                    into.Add((int)tile.coordinate.X * Linkline.Puzzle.Board.MaxSize + (int)tile.coordinate.Y);
                }
            }
        }
    }
}
