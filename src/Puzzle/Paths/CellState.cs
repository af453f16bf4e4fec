namespace Linkline.Puzzle.Paths;

/// <summary>
/// One tile as the drawing rules see it. A cut closes a tile for the rest of the drag, keeping a saved copy of its
/// colour and marks so that stepping back off the cut can bring them back.
/// </summary>
public record struct CellState
{
    /// <summary>An end point of a colour; fixed for the board's life.</summary>
    public bool IsNode { get; internal set; }

    /// <summary>The colour the tile carries; null on an empty (or closed) plain tile. A node always carries its own.</summary>
    public PathType? Color { get; internal set; }

    /// <summary>The marks the tile lists as shown, in the order shown.</summary>
    public MarkList Marks { get; internal set; }

    /// <summary>The sides whose mark is visible now, one bit per <see cref="MarkSide"/>.</summary>
    public int ShownSides { get; internal set; }

    /// <summary>The colour saved by a close; a node's own colour until its saved state is forgotten.</summary>
    public PathType? SavedColor { get; internal set; }

    public MarkList SavedMarks { get; internal set; }

    /// <summary>A saved state is held: the tile was closed and not yet cleared.</summary>
    public bool HoldsSaved { get; internal set; }

    /// <summary>The current drag first cut this tile's colour here.</summary>
    public bool CutHere { get; internal set; }

    /// <summary>Closed by a cut during the current drag.</summary>
    public bool Closed { get; internal set; }

    public readonly bool Shows(MarkSide side) => (ShownSides & (1 << (int)side)) != 0;
}
