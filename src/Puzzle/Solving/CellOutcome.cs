namespace Linkline.Puzzle.Solving;

/// <summary>What looking at one empty tile during propagation found.</summary>
internal enum CellOutcome
{
    /// <summary>Nothing follows from the tile yet.</summary>
    Fine,

    /// <summary>The tile can no longer be covered: the position is dead.</summary>
    Dead,

    /// <summary>An end was forced onto the tile.</summary>
    Moved,
}
