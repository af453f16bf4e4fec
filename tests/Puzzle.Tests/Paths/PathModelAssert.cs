/*
 * Compares two path models through their public state, so a snapshot test can tell a restored
 * board from one that was only played. It goes from tiles to stored paths to the drag in progress
 * and the counts, and stops at the first difference. Recorded events are not compared.
 */
using Linkline.Puzzle.Paths;

namespace Linkline.Puzzle.Tests.Paths;

internal static class PathModelAssert
{
    /// <summary>Every tile, every path and every part of the drag and the counts are the same.</summary>
    public static void Same(PathModel expected, PathModel actual)
    {
        for (var cell = 0; cell < expected.CellCount; cell++)
        {
            Assert.Equal(expected.Cell(cell), actual.Cell(cell));
        }
        // Going through the whole enum also catches a path left behind for a colour that should
        // have none.
        foreach (var color in Enum.GetValues<PathType>())
        {
            Assert.Equal(expected.PathOf(color), actual.PathOf(color));
        }
        Assert.Equal(expected.DrawnPath, actual.DrawnPath);
        Assert.Equal(expected.DrawnNodes, actual.DrawnNodes);
        Assert.Equal(expected.CutColors, actual.CutColors);
        Assert.Equal(
            (expected.Drawing, expected.DrawnColor, expected.LastDrawn, expected.LastPicked, expected.LockedByNode, expected.LockedByCompletion),
            (actual.Drawing, actual.DrawnColor, actual.LastDrawn, actual.LastPicked, actual.LockedByNode, actual.LockedByCompletion));
        // Sorted on both sides, so the order in which colours were completed does not matter.
        Assert.Equal(expected.Completed.Order(), actual.Completed.Order());
        Assert.Equal((expected.Won, expected.Moves, expected.LastMovedColor, expected.ReleasedColor),
            (actual.Won, actual.Moves, actual.LastMovedColor, actual.ReleasedColor));
    }
}
