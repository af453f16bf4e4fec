namespace Linkline.Game.Board.Labels;

/// <summary>The small shape repeated along a path while colour labels are on; with a count of one or two per half tile.</summary>
public enum LabelMark
{
    Dot,
    Bar,
    Ring,
    Diamond,
    Dash,
    Triangle,
}
