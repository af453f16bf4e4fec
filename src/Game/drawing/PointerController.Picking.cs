using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;

// Picking the tile under the finger.
public sealed partial class PointerController
{
    /// <summary>The cell of the tile under the pointer, or null when there is none (or no movement to go by).</summary>
    public int? RayedCell()
    {
        var camera = Camera.Main(World);
        if (camera is null)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(World.Input.PointerPosition);
        var count = World.Physics.RaycastAll(ray, RayLength, GridLayer, _hits);
        if (count == 0 || _direction == Direction.Idle)
        {
            return null;
        }
        var hit = ChooseHit(count);
        Log.Info("Hit " + hit.Object.Name + " " + count);
        return hit.Object.GetComponent<GridController>() is { } tile && tile.paths == Paths ? tile.cell : null;
    }

    // Between overlapping touch areas the one that lies the way the finger moves wins.
    private RaycastHit ChooseHit(int count)
    {
        var current = CurrentGrid;
        if (count == 1 || current is null)
        {
            return _hits[0];
        }
        var first = _hits[0].Object.GetComponent<GridController>();
        if (first != current)
        {
            return DirectionOf(first, current) != _direction ? _hits[1] : _hits[0];
        }
        var second = _hits[1].Object.GetComponent<GridController>();
        return DirectionOf(second, current) == _direction ? _hits[1] : _hits[0];
    }

    /// <summary>Where a tile lies relative to the tile picked last, by board coordinate.</summary>
    private static Direction DirectionOf(GridController? tile, GridController current)
    {
        if (tile is null)
        {
            return Direction.Idle;
        }
        var d = tile.coordinate - current.coordinate;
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

    private GridController? TileAt(int cell)
    {
        var generator = Generator;
        if (generator is null || generator.Paths is not { } paths)
        {
            return null;
        }
        return generator.gridsGenerated[paths.Column(cell), paths.Row(cell)];
    }
}
