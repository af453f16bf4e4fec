using Linkline.Platform.Scene;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Board.Drawing;

/// <summary>The faint wash of the path colour on a tile that a path covers, so the covered area reads at a glance.</summary>
public sealed class TileWash : Behaviour
{
    public Tile? Tile { get; set; }
    public SpriteRenderer? Wash { get; set; }

    protected override void LateUpdate()
    {
        if (Tile is null || Wash is null)
        {
            return;
        }
        var covered = Tile.PathColor is not null && Tile.Marks.Count > 0;
        Wash.Enabled = covered;
        if (covered)
        {
            Wash.MaterialColor = Tile.Color;
        }
    }
}
