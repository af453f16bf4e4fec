using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;

// Picking the tile under the finger and deciding what touching it means.
public sealed partial class PointerController
{
    /// <summary>Picks the tile under the pointer and acts on it; true when a tile was taken into a path.</summary>
    public bool SendRay()
    {
        var camera = Camera.Main(World);
        if (camera is null)
        {
            return false;
        }
        var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
        var count = World.Physics.RaycastAll(ray, RayLength, GridLayer, _hits);
        if (count == 0 || _direction == Direction.Idle)
        {
            return false;
        }
        var hit = ChooseHit(count);
        Log.Info("Hit " + hit.Object.Name + " " + count);
        var tile = hit.Object.GetComponent<GridController>();
        return tile is not null && Pick(tile);
    }

    /// <summary>Acts on a tile under the finger, as <see cref="SendRay"/> does once it has picked it.</summary>
    private bool Pick(GridController tile)
    {
        if (tile == currentGrid)
        {
            return false;
        }
        currentGrid = tile;
        if (rayedOtherGrid || completedType)
        {
            if (tile.isNode || tile._type != currentType || !choosenGrids.Contains(tile))
            {
                return false;
            }
            // The finger has come back onto its own path.
            if (rayedOtherGrid)
            {
                rayedOtherGrid = false;
            }
            else
            {
                completedType = false;
            }
        }
        if (choosenGrids.Count > 0)
        {
            if (tile.isNode && tile._type != currentType)
            {
                Log.Info($"RayedOther True {tile._type} Current {currentType}");
                rayedOtherGrid = true;
                return false;
            }
            if (tile.isNode && choosenGrids.Count == 1)
            {
                // The partner cannot be taken straight from the start node during the drag; the release joins them.
                return false;
            }
        }
        else if (!StartFrom(tile))
        {
            return false;
        }
        return tile.isNode ? TakeNode(tile) : TakePlain(tile);
    }

    // Between overlapping touch areas the one that lies the way the finger moves wins.
    private RaycastHit ChooseHit(int count)
    {
        if (count == 1 || currentGrid is null)
        {
            return _hits[0];
        }
        var first = _hits[0].Object.GetComponent<GridController>();
        if (first != currentGrid)
        {
            return DirectionOf(first) != _direction ? _hits[1] : _hits[0];
        }
        var second = _hits[1].Object.GetComponent<GridController>();
        return DirectionOf(second) == _direction ? _hits[1] : _hits[0];
    }

    /// <summary>Where a tile lies relative to <see cref="currentGrid"/>, by board coordinate.</summary>
    private Direction DirectionOf(GridController? tile)
    {
        if (tile is null || currentGrid is null)
        {
            return Direction.Idle;
        }
        var d = tile.coordinate - currentGrid.coordinate;
        if (BoardVector.Same(d, new(-1f, 0f)))
        {
            return Direction.Left;
        }
        if (BoardVector.Same(d, new(1f, 0f)))
        {
            return Direction.Right;
        }
        if (BoardVector.Same(d, new(0f, -1f)))
        {
            return Direction.Down;
        }
        if (BoardVector.Same(d, new(0f, 1f)))
        {
            return Direction.Up;
        }
        return Direction.Idle;
    }

    /// <summary>A new press: the pressed tile's colour becomes the path being edited.</summary>
    private bool StartFrom(GridController tile)
    {
        if (tile.isNode)
        {
            Generator?.ShakeTypeOf(tile._type);
        }
        if (tile._type == Grid.Type.Grey)
        {
            return false;
        }
        if (GetList(tile._type) is not { } path)
        {
            return false;
        }
        choosenGrids = path;
        var onPath = path.Contains(tile);
        for (var i = 0; i < path.Count; i++)
        {
            var p = path[i];
            if (p.isNode && !nodeGrids.Contains(p) && onPath)
            {
                nodeGrids.Add(p);
            }
            currentType = p._type;
            currentColor = p._color;
        }
        return true;
    }

    private bool TakePlain(GridController tile)
    {
        if (choosenGrids.Count == 0)
        {
            tile.ClearLast();
        }
        else if (!isMouseDown)
        {
            // A drag resumes on a path tile.
            isMouseDown = true;
        }
        expand?.Invoke();
        AddList(tile);
        return true;
    }

    private bool TakeNode(GridController tile)
    {
        tile.ClearLast();
        AddList(tile);
        if (isMouseDown && choosenGrids[^1] != tile)
        {
            // A drag that jumped onto a node away from the path's end: the node was refused, and the next tile must
            // still attach to the end; taking the node as the end would let the path leap across the board.
            return false;
        }
        pastGridController = lastGridController = tile;
        if (choosenGrids.Count == 0)
        {
            tile.Clear();
        }
        if (!isMouseDown)
        {
            RestartFrom(tile);
        }
        if (!nodeGrids.Contains(tile) && choosenGrids.Contains(tile))
        {
            nodeGrids.Add(tile);
        }
        return true;
    }

    /// <summary>A press on a node starts its colour afresh from that node.</summary>
    private void RestartFrom(GridController node)
    {
        currentType = node._type;
        currentColor = node._color;
        for (var i = 0; i < choosenGrids.Count; i++)
        {
            choosenGrids[i].Clear();
        }
        ClearList();
        ClearGridList();
        nodeGrids.Clear();
        BoardFeedback.Sound(World, BoardSound.Popping);
        choosenGrids.Add(node);
        BoardFeedback.Haptic(World);
        completedType = false;
        isMouseDown = true;
        expand?.Invoke();
        Generator?.RemoveFinishedColor(node._type);
    }
}
