// Growing, shortening and cutting the stored paths, and settling them when the finger is lifted.
public sealed partial class PointerController
{
    // Larger than any position in a path.
    private const int NoPosition = 500;

    private readonly List<GridController> _settleScratch = new();

    /// <summary>Takes a tile into the path being drawn, or steps back to it when it is already on the path.</summary>
    public void AddList(GridController tile)
    {
        if (choosenGrids.Count == 0)
        {
            BoardFeedback.Sound(World, BoardSound.Popping);
            choosenGrids.Add(tile);
            BoardFeedback.Haptic(World);
            lastGridController = tile;
            return;
        }
        if (!CheckCross(tile, lastGridController) || choosenGrids[^1] == tile)
        {
            return;
        }
        if (!tile.isNode && tile._type == Grid.Type.Grey)
        {
            tile._type = currentType;
            tile._color = currentColor;
        }
        var index = choosenGrids.IndexOf(tile);
        if (index >= 0)
        {
            StepBackTo(tile, index);
            return;
        }
        var last = lastGridController!;
        if (tile._type != Grid.Type.Grey)
        {
            if (tile._type != currentType && !tile.isNode)
            {
                CutInto(tile);
            }
            if (pastGridController is not null && pastGridController._type == tile._type)
            {
                last.PositionSet(pastGridController.Transform.Position);
            }
        }
        tile.PositionSet(last.Transform.Position);
        BoardFeedback.Sound(World, BoardSound.Popping);
        choosenGrids.Add(tile);
        BoardFeedback.Haptic(World);
        last.PositionSet(tile.Transform.Position);
        pastGridController = last;
        lastGridController = tile;
    }

    /// <summary>May the tile follow <paramref name="last"/>: a neighbour, the same tile, or any tile of the path.</summary>
    public bool CheckCross(GridController tile, GridController? last)
    {
        var other = last ?? tile;
        var d = tile.coordinate - other.coordinate;
        if (BoardVector.Same(d, new(0f, 1f)) || BoardVector.Same(d, new(0f, -1f))
            || BoardVector.Same(d, new(1f, 0f)) || BoardVector.Same(d, new(-1f, 0f))
            || BoardVector.Same(d, new(0f, 0f)))
        {
            return true;
        }
        return choosenGrids.Contains(tile);
    }

    /// <summary>The stored path of a colour; absent when no entry has that type.</summary>
    public List<GridController>? GetList(Grid.Type type)
    {
        foreach (var entry in _gridList)
        {
            if (entry.type != type)
            {
                continue;
            }
            if (entry.gridList.Count > 0)
            {
                lastGridController = entry.gridList[^1];
            }
            return entry.gridList;
        }
        return null;
    }

    /// <summary>Cuts the path of <paramref name="type"/> at a tile: its tail is closed, each tile keeping a saved state.</summary>
    public void CloseVisual(Grid.Type type, GridController tile)
    {
        var path = PathOf(type);
        if (path is null)
        {
            return;
        }
        var i = path.IndexOf(tile);
        if (!interruptedGrids.Contains(type))
        {
            // Only the first tile at which a colour is cut during a drag carries the mark.
            tile.crossedFilled = true;
            interruptedGrids.Add(type);
        }
        if (i < 0)
        {
            return;
        }
        for (var k = i; k < path.Count; k++)
        {
            Log.Info("List xx close " + path[k].Name);
            path[k].TemporaryClose();
        }
    }

    /// <summary>
    /// Undoes the cut whose first tile is <paramref name="gridTemp"/>: the closed tiles of that colour reopen, up to
    /// the first one the path being drawn still holds.
    /// </summary>
    public void RefreshGridList(GridController gridTemp)
    {
        var cut = gridTemp.tempType;
        foreach (var entry in _gridList)
        {
            var path = entry.gridList;
            for (var i = 0; i < path.Count; i++)
            {
                var tile = path[i];
                if (tile.tempType != cut)
                {
                    continue;
                }
                interruptedGrids.Remove(cut);
                if (choosenGrids.Contains(tile))
                {
                    // The drag has come back over the cut colour's tail and still holds this tile: reopening it would
                    // put it on both paths. From here on the tail stays closed, and the release drops it.
                    break;
                }
                tile.Open();
            }
        }
    }

    /// <summary>Settles every stored path for good: each ends before its first empty or taken-over tile.</summary>
    public void ClearGridList()
    {
        foreach (var entry in _gridList)
        {
            SettlePath(entry.gridList);
        }
    }

    /// <summary>Empties the stored path of a colour, leaving its tiles as they are.</summary>
    public void ClearGridList(Grid.Type type) => PathOf(type)?.Clear();

    /// <summary>Empties the path being drawn, which is the stored path of the current colour.</summary>
    public void ClearList()
    {
        for (var i = 0; i < choosenGrids.Count; i++)
        {
            if (choosenGrids[i]._collider is { } area)
            {
                area.Enabled = true;
            }
        }
        choosenGrids.Clear();
    }

    private void StepBackTo(GridController tile, int index)
    {
        tile.ClearLast();
        var gridTemp = lastGridController;
        pastGridController = gridTemp;
        lastGridController = tile;
        while (choosenGrids.Count > index + 1)
        {
            var removed = choosenGrids[^1];
            if (removed.isNode)
            {
                nodeGrids.Remove(removed);
            }
            if (!(removed.crossedFilled && removed.temporaryFilled))
            {
                removed.Clear();
            }
            BoardFeedback.Sound(World, BoardSound.Popping);
            choosenGrids.RemoveAt(choosenGrids.Count - 1);
        }
        if (gridTemp is not null && gridTemp.crossedFilled)
        {
            Log.Info("TempGrid " + gridTemp.Name + " Refresh");
            RefreshGridList(gridTemp);
        }
    }

    // The tile belongs to another colour's path: that colour loses its tail from here on, and the tile is taken over.
    private void CutInto(GridController tile)
    {
        Generator?.RemoveFinishedColor(tile._type);
        if (!tile.crossedFilled)
        {
            CloseVisual(tile._type, tile);
        }
        tile.Clear();
        tile._type = currentType;
        tile._color = currentColor;
    }

    private void SettlePath(List<GridController> path)
    {
        if (path.Count == 0)
        {
            return;
        }
        var lost = _settleScratch;
        lost.Clear();
        GridController? before = null;
        var first = NoPosition;
        var ownType = path[0]._type;
        for (var d = 0; d < path.Count; d++)
        {
            var tile = path[d];
            if (tile._type == Grid.Type.Grey)
            {
                tile.ClearTemporaryList(true);
                lost.Add(tile);
            }
            else if (tile._type != ownType)
            {
                if (d < first)
                {
                    if (d >= 2)
                    {
                        before = path[d - 1];
                    }
                    first = d;
                }
                tile.ClearTemporaryList(false);
                lost.Add(tile);
            }
        }
        // When the first taken-over tile directly follows the start node, the node keeps its mark.
        before?.ClearLast();
        if (lost.Count == 0)
        {
            return;
        }
        var from = path.IndexOf(lost[0]);
        for (var k = path.Count - 1; k >= from; k--)
        {
            var tile = path[k];
            if (tile.isNode && (tile.temporaryClosed || tile.temporaryFilled))
            {
                // The cut-off end node is settled like the plain tiles; kept closed, it could never be closed (or
                // reopened) correctly again.
                tile.ClearTemporaryList(false);
                tile.tempType = tile.Type;
            }
            path.RemoveAt(k);
        }
        lost.Clear();
    }

    private List<GridController>? PathOf(Grid.Type type) =>
        (int)type >= 0 && (int)type < _gridList.Count ? _gridList[(int)type].gridList : null;
}
