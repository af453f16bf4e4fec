/*
 * Finishes a release in two steps, on either side of the settling of the stored paths. CheckMerge
 * runs while currentType and lastGridController still describe the drag, and may extend the path
 * by one node through AddList. CheckSuccess runs after ClearGridList has dropped the cut tails, so
 * a path that lost its end node is not counted.
 */
using System.Numerics;

// Finishing a drag: snapping onto the partner node next to the finger, and counting the joined colours.
public sealed partial class PointerController
{
    /// <summary>Joins the path to its partner node when the finger is lifted right next to it.</summary>
    public void CheckMerge()
    {
        var path = PathOf(currentType);
        if (path is null || path.Count == 0 || lastGridController is not { } last || Generator is not { } generator)
        {
            return;
        }
        Span<char> at = stackalloc char[48];
        Log.Info($"Merge {currentType} {BoardVector.Format(last.coordinate, at)}");
        var c = (int)last.coordinate.X;
        var r = (int)last.coordinate.Y;
        var n = generator.GetGridSize();
        // The first join ends the search. The bounds keep GetGrid on the board: with n = 5, column
        // 0 skips the left side and column 4 the right.
        if ((c > 0 && TryMerge(generator, path, last, c - 1, r))
            || (c < n - 1 && TryMerge(generator, path, last, c + 1, r))
            || (r > 0 && TryMerge(generator, path, last, c, r - 1)))
        {
            return;
        }
        if (r < n - 1)
        {
            TryMerge(generator, path, last, c, r + 1);
        }
    }

    /// <summary>Every stored path that joins two nodes counts as complete; nothing is removed here.</summary>
    public void CheckSuccess()
    {
        var generator = Generator;
        foreach (var entry in _gridList)
        {
            var path = entry.gridList;
            if (path.Count < 2)
            {
                continue;
            }
            GridController? firstNode = null;
            GridController? secondNode = null;
            var distinct = 0;
            for (var i = 0; i < path.Count; i++)
            {
                var tile = path[i];
                if (!tile.isNode || tile == firstNode || tile == secondNode)
                {
                    continue;
                }
                distinct++;
                if (firstNode is null)
                {
                    firstNode = tile;
                }
                else
                {
                    secondNode ??= tile;
                }
            }
            // A path released halfway holds one node and gives 1.
            if (distinct == 2)
            {
                generator?.AddFinishedColor(firstNode!._type);
            }
        }
    }

    private bool TryMerge(LevelGenerator generator, List<GridController> path, GridController last, int column, int row)
    {
        var neighbour = generator.GetGrid(new Vector2(column, row));
        // In a path of two tiles the start node lies beside the last one; passing it to AddList
        // would step the path back.
        if (!neighbour.isNode || neighbour._type != last._type || neighbour == path[0])
        {
            return false;
        }
        // Release reports the colour when nodeGrids holds two, and AddList does not enter the node
        // itself.
        nodeGrids.Add(neighbour);
        AddList(neighbour);
        return true;
    }
}
