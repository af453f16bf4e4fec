using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

// Carrying out on the board what the path model tells, in the order it tells it.
public sealed partial class PointerController
{
    /// <summary>Every tile takes the colour the model gives its cell.</summary>
    public void ShowPaths()
    {
        if (Generator is not { Paths: not null } generator)
        {
            return;
        }
        foreach (var tile in generator.gridsGenerated)
        {
            tile?.ShowPathColor(generator.DisplayColor(tile.PathState.Color));
        }
    }

    /// <summary>
    /// Puts the board's paths back as <paramref name="snapshot"/> holds them (an undo), and every tile shows them at
    /// once. A snapshot tells no events, so no sound plays and no log line is written.
    /// </summary>
    public void RestorePaths(PathSnapshot snapshot)
    {
        if (Generator is not { Paths: { } paths } generator)
        {
            return;
        }
        paths.Restore(snapshot);
        foreach (var tile in generator.gridsGenerated)
        {
            if (tile is not null)
            {
                tile.ShowPathColor(generator.DisplayColor(tile.PathState.Color));
                tile.ShowMarksOf(tile.PathState);
            }
        }
    }

    void IPathEvents.MarkPointed(int cell, MarkSide side) => ShowMark(cell, side, pointed: true);

    void IPathEvents.MarkShown(int cell, MarkSide side) => ShowMark(cell, side, pointed: false);

    void IPathEvents.MarkHidden(int cell, MarkSide side)
    {
        if (TileAt(cell) is { } tile)
        {
            tile.ShowPathColor(Generator!.DisplayColor(tile.PathState.Color));
            tile.HideMark(side);
        }
    }

    void IPathEvents.Popped(int cell) => BoardFeedback.Sound(World, BoardSound.Popping);

    void IPathEvents.Tapped() => BoardFeedback.Haptic(World);

    void IPathEvents.NodesShaken(PathType color) => Generator?.ShakeTypeOf(BoardContent.ToType(color));

    void IPathEvents.DragGrew() => expand?.Invoke();

    void IPathEvents.Releasing()
    {
        Generator?.NormalizeGridSize();
        _getDirection = false;
        deExpand?.Invoke();
    }

    void IPathEvents.TileClosed(int cell) => Log.Info("List xx close " + TileAt(cell)?.Name);

    void IPathEvents.CutWithdrawn(int cell) => Log.Info("TempGrid " + TileAt(cell)?.Name + " Refresh");

    void IPathEvents.RanIntoNode(PathType node, PathType? drawn) =>
        Log.Info($"RayedOther True {BoardContent.ToType(node)} Current {currentType}");

    void IPathEvents.MergeChecked(PathType drawn, int lastCell)
    {
        if (Generator is not { } generator || TileAt(lastCell) is not { } last)
        {
            return;
        }
        Span<char> at = stackalloc char[48];
        Log.Info($"Merge {BoardContent.ToType(drawn)} {BoardVector.Format(last.coordinate, at)}");
        generator.GetGridSize();
    }

    void IPathEvents.ColorCompleted(PathType color) => Generator?.ShowColorCompleted(BoardContent.ToType(color));

    void IPathEvents.LevelWon() => Generator?.ShowLevelWon();

    private void ShowMark(int cell, MarkSide side, bool pointed)
    {
        if (TileAt(cell) is { } tile)
        {
            tile.ShowPathColor(Generator!.DisplayColor(tile.PathState.Color));
            tile.ShowMark(side, pointed);
        }
    }
}
