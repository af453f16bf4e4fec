namespace Linkline.Puzzle.Paths;

/// <summary>
/// What the drawing rules tell the screen while they run, in the order it happens, so sounds, effects and log lines
/// come exactly where the rules reach them. Every method may be left empty.
/// </summary>
public interface IPathEvents
{
    /// <summary>A tile shows the mark of <paramref name="side"/> as the way to a neighbour on its path.</summary>
    void MarkPointed(int cell, MarkSide side) { }

    /// <summary>A tile shows again a mark a withdrawn cut had hidden.</summary>
    void MarkShown(int cell, MarkSide side) { }

    void MarkHidden(int cell, MarkSide side) { }

    /// <summary>A tile was taken into a path or dropped from it (the pop of drawing).</summary>
    void Popped(int cell) { }

    /// <summary>A tile was taken: a short haptic tap.</summary>
    void Tapped() { }

    /// <summary>A press fell on a node of <paramref name="color"/>: both its nodes are shaken.</summary>
    void NodesShaken(PathType color) { }

    /// <summary>A drag took a tile: the touch areas grow.</summary>
    void DragGrew() { }

    /// <summary>The finger is being lifted from a drag, before anything of the release is settled.</summary>
    void Releasing() { }

    /// <summary>A cut closes this tile.</summary>
    void TileClosed(int cell) { }

    /// <summary>The drag stepped back off the tile where it first cut a colour; the cut is withdrawn.</summary>
    void CutWithdrawn(int cell) { }

    /// <summary>The drag ran into a node of another colour; picking is locked until the finger is back on its path.</summary>
    void RanIntoNode(PathType node, PathType? drawn) { }

    /// <summary>The release looks for the partner node next to the path's last tile.</summary>
    void MergeChecked(PathType drawn, int lastCell) { }

    /// <summary>A colour counts as complete for the first time since it last stopped counting.</summary>
    void ColorCompleted(PathType color) { }

    /// <summary>Every colour on the board is complete. Told once per board.</summary>
    void LevelWon() { }
}
