using Linkline.Platform.Scene;
using Linkline.Platform.Rendering;

/// <summary>The faint wash of the path colour on a tile that a path covers, so the covered area reads at a glance.</summary>
public sealed class TileWash : Behaviour
{
    public GridController? tile;
    public SpriteRenderer? wash;

    protected override void LateUpdate()
    {
        if (tile is null || wash is null)
        {
            return;
        }
        var covered = tile._type != Grid.Type.Grey && tile.Marks.Count > 0;
        wash.Enabled = covered;
        if (covered)
        {
            wash.MaterialColor = tile._color;
        }
    }
}
