namespace Linkline.Puzzle.Paths;

// Taking the whole state and putting it back, for undo.
public sealed partial class PathModel
{
    public PathSnapshot Snapshot() => new(this, (CellState[])_cells.Clone(), _paths.Select(p => p.ToArray()).ToArray(),
        _drawnNodes.ToArray(), _cutColors.ToArray())
    {
        DrawnPath = Array.IndexOf(_paths, _drawn),
        Drawing = Drawing,
        DrawnColor = DrawnColor,
        ReleasedColor = ReleasedColor,
        LastPicked = LastPicked,
        LockedByNode = LockedByNode,
        LockedByCompletion = LockedByCompletion,
        Last = _last,
        Past = _past,
        Completed = _completed.ToArray(),
        Won = Won,
        Moves = Moves,
        LastMovedColor = LastMovedColor,
        SettledPicture = _settledPicture.ToArray(),
    };

    /// <summary>Puts back exactly the state <paramref name="snapshot"/> was taken in. Nothing is told to <see cref="Events"/>.</summary>
    public void Restore(PathSnapshot snapshot)
    {
        if (snapshot.Model != this)
        {
            throw new ArgumentException("the snapshot was taken of another board", nameof(snapshot));
        }
        _cells = (CellState[])snapshot.Cells.Clone();
        for (var i = 0; i < _paths.Length; i++)
        {
            _paths[i].Clear();
            _paths[i].AddRange(snapshot.Paths[i]);
        }
        _scratch.Clear();
        _drawn = snapshot.DrawnPath >= 0 ? _paths[snapshot.DrawnPath] : _scratch;
        _drawnNodes = snapshot.DrawnNodes.ToList();
        _cutColors = snapshot.CutColors.ToList();
        Drawing = snapshot.Drawing;
        DrawnColor = snapshot.DrawnColor;
        ReleasedColor = snapshot.ReleasedColor;
        LastPicked = snapshot.LastPicked;
        LockedByNode = snapshot.LockedByNode;
        LockedByCompletion = snapshot.LockedByCompletion;
        _last = snapshot.Last;
        _past = snapshot.Past;
        _completed.Clear();
        _completed.UnionWith(snapshot.Completed);
        Won = snapshot.Won;
        Moves = snapshot.Moves;
        LastMovedColor = snapshot.LastMovedColor;
        _settledPicture = snapshot.SettledPicture.ToList();
    }
}
