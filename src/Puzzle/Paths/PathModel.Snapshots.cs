using System.Runtime.InteropServices;

namespace Linkline.Puzzle.Paths;

// Taking the whole state and putting it back, for undo.
public sealed partial class PathModel
{
    public PathSnapshot Snapshot()
    {
        var paths = new int[_paths.Length][];
        for (var i = 0; i < paths.Length; i++)
        {
            paths[i] = _paths[i].ToArray();
        }
        return Take((CellState[])_cells.Clone(), paths);
    }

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
        if (snapshot.SettledPicture is { } settled)
        {
            _settledPicture = settled.ToList();
        }
        else
        {
            TakePicture(_settledPicture);
        }
    }

    /// <summary>
    /// Brings <paramref name="current"/>'s tiles and paths up to this state in place, noting in <paramref name="back"/>
    /// what each changed one was, and takes the rest afresh. A move changes a few tiles of a board; copying only
    /// those keeps a long game's undo history small.
    /// </summary>
    internal PathSnapshot Refresh(PathSnapshot current, StepBack? back)
    {
        var cells = current.Cells;
        for (var cell = 0; cell < cells.Length; cell++)
        {
            if (cells[cell] != _cells[cell])
            {
                back?.NoteCell(cell, cells[cell]);
                cells[cell] = _cells[cell];
            }
        }
        var paths = current.Paths;
        for (var path = 0; path < paths.Length; path++)
        {
            if (!paths[path].AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(_paths[path])))
            {
                back?.NotePath(path, paths[path]);
                paths[path] = _paths[path].ToArray();
            }
        }
        return Take(cells, paths);
    }

    private PathSnapshot Take(CellState[] cells, int[][] paths) => new(this, cells, paths, _drawnNodes.ToArray(), _cutColors.ToArray())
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
        SettledPicture = SettledIsPicture() ? null : _settledPicture.ToArray(),
    };

    /// <summary>The paths are as the last settled move left them, so the settled picture can be taken again from them.</summary>
    private bool SettledIsPicture()
    {
        TakePicture(_picture);
        return _picture.SequenceEqual(_settledPicture);
    }
}
