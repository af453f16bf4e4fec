using Linkline.Game.Board.Building;
using Linkline.Game.Board.Feedback;
using Linkline.Puzzle;
using Linkline.Puzzle.Paths;

namespace Linkline.Game.Board.Drawing;

// Carrying out on the board what the path model tells, in the order it tells it.
public sealed partial class BoardPointer
{
    /// <summary>Every tile takes the colour the model gives its cell.</summary>
    public void ShowPaths()
    {
        if (Builder is not { Paths: not null } generator)
        {
            return;
        }
        foreach (var tile in generator.Tiles)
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
        if (Builder is not { Paths: { } paths } generator)
        {
            return;
        }
        paths.Restore(snapshot);
        foreach (var tile in generator.Tiles)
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
            tile.ShowPathColor(Builder!.DisplayColor(tile.PathState.Color));
            tile.HideMark(side);
        }
    }

    void IPathEvents.Popped(int cell) => BoardFeedback.Sound(World, BoardSound.Popping);

    void IPathEvents.Tapped() => BoardFeedback.Haptic(World);

    void IPathEvents.NodesShaken(PathType color) => Builder?.ShakeNodesOf(color);

    void IPathEvents.DragGrew() => ExpandTiles?.Invoke();

    void IPathEvents.Releasing()
    {
        Builder?.NormalizeNodeSizes();
        _getDirection = false;
        RestoreTiles?.Invoke();
    }

    void IPathEvents.TileClosed(int cell) => Log.Info("List xx close " + TileAt(cell)?.Name);

    void IPathEvents.CutWithdrawn(int cell) => Log.Info("TempGrid " + TileAt(cell)?.Name + " Refresh");

    void IPathEvents.RanIntoNode(PathType node, PathType? drawn) =>
        Log.Info($"RayedOther True {ColorLogNames.Of(node)} Current {ColorLogNames.Of(CurrentPathColor)}");

    void IPathEvents.MergeChecked(PathType drawn, int lastCell)
    {
        if (Builder is not { } generator || TileAt(lastCell) is not { } last)
        {
            return;
        }
        Span<char> at = stackalloc char[48];
        Log.Info($"Merge {ColorLogNames.Of(drawn)} {BoardVector.Format(last.Coordinate, at)}");
        generator.BoardSize();
    }

    void IPathEvents.ColorCompleted(PathType color) => Builder?.ShowColorCompleted(color);

    void IPathEvents.LevelWon() => Builder?.ShowLevelWon();

    private void ShowMark(int cell, MarkSide side, bool pointed)
    {
        if (TileAt(cell) is { } tile)
        {
            tile.ShowPathColor(Builder!.DisplayColor(tile.PathState.Color));
            tile.ShowMark(side, pointed);
        }
    }
}
