namespace Linkline.Puzzle.Paths;

/// <summary>
/// One step of a <see cref="MoveHistory"/>: the state before a move as the tiles and paths that differ from the state
/// after it, with the rest of that state whole.
/// </summary>
internal sealed class StepBack(PathSnapshot before)
{
    private readonly List<(int Cell, CellState State)> _cells = new();
    private readonly List<(int Path, int[] Cells)> _paths = new();

    /// <summary>The state before the move, but for its tiles and paths, which it shares with the states after it.</summary>
    public PathSnapshot Before { get; } = before;

    /// <summary>A tile's state before the move; a tile noted already keeps the first, which is the one before the move.</summary>
    public void NoteCell(int cell, CellState state)
    {
        foreach (var noted in _cells)
        {
            if (noted.Cell == cell)
            {
                return;
            }
        }
        _cells.Add((cell, state));
    }

    public void NotePath(int path, int[] cells)
    {
        foreach (var noted in _paths)
        {
            if (noted.Path == path)
            {
                return;
            }
        }
        _paths.Add((path, cells));
    }

    /// <summary>Puts the tiles and paths before the move back into <paramref name="after"/>'s, which <see cref="Before"/> shares.</summary>
    public PathSnapshot Undo(PathSnapshot after)
    {
        foreach (var (cell, state) in _cells)
        {
            after.Cells[cell] = state;
        }
        foreach (var (path, cells) in _paths)
        {
            after.Paths[path] = cells;
        }
        return Before;
    }
}
