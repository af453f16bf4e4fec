namespace Linkline.Puzzle.Paths;

/// <summary>
/// A whole <see cref="PathModel"/> state, as <see cref="PathModel.Snapshot"/> took it. Immutable once taken; only a
/// <see cref="MoveHistory"/> keeps its own ones up to date in place.
/// </summary>
public sealed class PathSnapshot
{
    internal PathSnapshot(PathModel model, CellState[] cells, int[][] paths, int[] drawnNodes, PathType[] cutColors)
    {
        Model = model;
        Cells = cells;
        Paths = paths;
        DrawnNodes = drawnNodes;
        CutColors = cutColors;
    }

    internal PathModel Model { get; }
    internal CellState[] Cells { get; }
    internal int[][] Paths { get; }
    internal int[] DrawnNodes { get; }
    internal PathType[] CutColors { get; }
    internal int DrawnPath { get; init; }
    internal bool Drawing { get; init; }
    internal PathType? DrawnColor { get; init; }
    internal PathType? ReleasedColor { get; init; }
    internal int LastPicked { get; init; }
    internal bool LockedByNode { get; init; }
    internal bool LockedByCompletion { get; init; }
    internal int Last { get; init; }
    internal int Past { get; init; }
    internal PathType[] Completed { get; init; } = [];
    internal bool Won { get; init; }
    internal int Moves { get; init; }
    internal PathType? LastMovedColor { get; init; }
    /// <summary>The paths as the last move left them; null when they are the paths of this state.</summary>
    internal int[]? SettledPicture { get; init; }
}
