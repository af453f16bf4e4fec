namespace Linkline.Game.Board.Labels;

/// <summary>
/// The small shapes repeated along a path while colour labels are on. Each reads the same in both directions, so a
/// pattern never looks like an arrow pointing along the path.
/// </summary>
public enum LabelMark
{
    Dot,
    Ring,
    /// <summary>A thin bar across the path.</summary>
    Bar,
    /// <summary>A short dash along the path.</summary>
    Dash,
    Diamond,
}
