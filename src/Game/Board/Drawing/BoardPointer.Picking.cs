using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Board.Drawing;

// Picking the tile under the finger.
public sealed partial class BoardPointer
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
        var count = World.Physics.RaycastAll(ray, RayLength, TileLayer, _hits);
        if (count == 0 || LastDirection == DragDirection.Idle)
        {
            return null;
        }
        var hit = ChooseHit(count);
        Log.Info("Hit " + hit.Object.Name + " " + count);
        return hit.Object.GetComponent<Tile>() is { } tile && tile.Paths == Paths ? tile.Cell : null;
    }

    // Between overlapping touch areas the one that lies the way the finger moves wins.
    private RaycastHit ChooseHit(int count)
    {
        var current = CurrentTile;
        if (count == 1 || current is null)
        {
            return _hits[0];
        }
        var first = _hits[0].Object.GetComponent<Tile>();
        if (first != current)
        {
            return DirectionOf(first, current) != LastDirection ? _hits[1] : _hits[0];
        }
        var second = _hits[1].Object.GetComponent<Tile>();
        return DirectionOf(second, current) == LastDirection ? _hits[1] : _hits[0];
    }

    /// <summary>Where a tile lies relative to the tile picked last, by board coordinate.</summary>
    private static DragDirection DirectionOf(Tile? tile, Tile current)
    {
        if (tile is null)
        {
            return DragDirection.Idle;
        }
        var d = tile.Coordinate - current.Coordinate;
        if (BoardVector.Same(d, new(-1f, 0f)))
        {
            return DragDirection.Left;
        }
        if (BoardVector.Same(d, new(1f, 0f)))
        {
            return DragDirection.Right;
        }
        if (BoardVector.Same(d, new(0f, -1f)))
        {
            return DragDirection.Down;
        }
        if (BoardVector.Same(d, new(0f, 1f)))
        {
            return DragDirection.Up;
        }
        return DragDirection.Idle;
    }

    private Tile? TileAt(int cell)
    {
        var generator = Builder;
        if (generator is null || generator.Paths is not { } paths)
        {
            return null;
        }
        return generator.Tiles[paths.Column(cell), paths.Row(cell)];
    }
}
