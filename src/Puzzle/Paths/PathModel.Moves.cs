namespace Linkline.Puzzle.Paths;

// Moves and fill. A move is a drag that changes the paths while drawing a colour other than the one the previous
// move drew: drawing the same colour again continues that move, and the colours a drag cuts on its way belong to
// the same move. A drag that leaves every path as it was is no move at all.
public sealed partial class PathModel
{
    // The paths as the last move left them, and the same picture taken now; see TakePicture.
    private List<int> _settledPicture = new();
    private List<int> _picture = new();

    public int Moves { get; private set; }

    /// <summary>The colour the last move drew; null before the first move of a board.</summary>
    public PathType? LastMovedColor { get; private set; }

    /// <summary>
    /// Judges a drag of <paramref name="drawn"/> once its paths are final (after the release, or while held when the
    /// level is won with the finger down). True when it counted as a new move.
    /// </summary>
    public bool SettleMove(PathType? drawn)
    {
        TakePicture(_picture);
        if (_picture.SequenceEqual(_settledPicture))
        {
            return false;
        }
        (_settledPicture, _picture) = (_picture, _settledPicture);
        if (drawn is not { } color || color == LastMovedColor)
        {
            return false;
        }
        Moves++;
        LastMovedColor = color;
        return true;
    }

    /// <summary>Plain tiles that carry a colour, and all plain tiles. Nodes belong to their colour from the start.</summary>
    public (int Covered, int Plain) FillCount()
    {
        var covered = 0;
        var plain = 0;
        foreach (var tile in _cells)
        {
            if (tile.IsNode)
            {
                continue;
            }
            plain++;
            if (tile.Color is not null)
            {
                covered++;
            }
        }
        return (covered, plain);
    }

    /// <summary>The covered share in whole percent, rounded down, so 100 means every plain tile is covered.</summary>
    public int FillPercent()
    {
        var (covered, plain) = FillCount();
        return plain == 0 ? 100 : (int)(covered * 100L / plain);
    }

    private void ResetMoves()
    {
        Moves = 0;
        LastMovedColor = null;
        TakePicture(_settledPicture);
    }

    // Every colour's path as the tiles that still carry it, in order. Tiles closed by a cut are skipped, so a drag
    // judged before its release reads the same as after the release settles the cut paths.
    private void TakePicture(List<int> into)
    {
        into.Clear();
        for (var color = 0; color < _paths.Length; color++)
        {
            into.Add(-1 - color);
            foreach (var cell in _paths[color])
            {
                if (_cells[cell].Color == (PathType)color)
                {
                    into.Add(cell);
                }
            }
        }
    }
}
