namespace Linkline.Puzzle.Paths;

// Finishing a drag (snapping onto the partner node next to the finger, counting the joined colours) and the
// completed colours, which decide the win.
public sealed partial class PathModel
{
    private readonly HashSet<PathType> _completed = new();

    /// <summary>The colours that count as complete now.</summary>
    public IReadOnlySet<PathType> Completed => _completed;

    /// <summary>Every colour on the board has been complete at once. Nothing undoes it on this board.</summary>
    public bool Won { get; private set; }

    public bool IsComplete(PathType color) => _completed.Contains(color);

    /// <summary>Joins the path to its partner node when the finger is lifted right next to it.</summary>
    private void MergeAtRelease()
    {
        if (StoredPath(DrawnColor) is not { Count: > 0 } path || _last == NoCell)
        {
            return;
        }
        var last = _last;
        _events.MergeChecked(DrawnColor!.Value, last);
        int c = Column(last), r = Row(last), n = Size;
        if ((c > 0 && TryMerge(path, last, last - 1))
            || (c < n - 1 && TryMerge(path, last, last + 1))
            || (r > 0 && TryMerge(path, last, last - n)))
        {
            return;
        }
        if (r < n - 1)
        {
            TryMerge(path, last, last + n);
        }
    }

    private bool TryMerge(List<int> path, int last, int neighbour)
    {
        var tile = _cells[neighbour];
        if (!tile.IsNode || tile.Color != _cells[last].Color || neighbour == path[0])
        {
            return false;
        }
        _drawnNodes.Add(neighbour);
        Take(neighbour);
        return true;
    }

    /// <summary>Every stored path that joins two nodes counts as complete; nothing is uncounted here.</summary>
    private void CountJoinedPaths()
    {
        foreach (var path in _paths)
        {
            if (path.Count < 2)
            {
                continue;
            }
            var firstNode = NoCell;
            var secondNode = NoCell;
            var distinct = 0;
            foreach (var cell in path)
            {
                if (!_cells[cell].IsNode || cell == firstNode || cell == secondNode)
                {
                    continue;
                }
                distinct++;
                if (firstNode == NoCell)
                {
                    firstNode = cell;
                }
                else if (secondNode == NoCell)
                {
                    secondNode = cell;
                }
            }
            if (distinct == 2)
            {
                Complete(_cells[firstNode].Color!.Value);
            }
        }
    }

    private void Complete(PathType color)
    {
        if (Won)
        {
            return;
        }
        if (_completed.Add(color))
        {
            _events.ColorCompleted(color);
        }
        if (_completed.Count == _colorsOnBoard)
        {
            Won = true;
            _events.LevelWon();
        }
    }

    /// <summary>Neither undoes a win nor the effects already played.</summary>
    private void Uncomplete(PathType color) => _completed.Remove(color);

    private void ForgetCompleted()
    {
        _completed.Clear();
        Won = false;
    }
}
