/*
 * Builds the demo board as one parent object with a shadow, a panel and side × side tiles beneath
 * it, so that placing the parent places them all. Sorting orders put the shadow behind the panel,
 * and the tiles keep their default order. Each tile is given its grid position, its resting colour
 * and the same optional path.
 */
using System.Numerics;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>The checkerboard of square tiles, each with a touch area, on a rounded panel.</summary>
public static class DemoBoard
{
    public const string TileLayer = "Tiles";
    public const float TileSpacing = 0.76f;
    public const float TileSize = 0.68f;

    public static SceneObject Build(World world, int side, Vector3 centre, DemoPath? path = null)
    {
        var board = world.CreateObject("Board");
        board.Transform.LocalPosition = centre;

        // For a side of 5 this is 4.1, while the tiles span 4 × 0.76 + 0.68 = 3.72, leaving a
        // margin of 0.19 all round.
        var extent = side * TileSpacing + 0.3f;
        var shadow = world.CreateObject("Board Shadow", board.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, -0.12f, 0.2f);
        shadow.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedSquare(0.06f);
            r.Size = new Vector2(extent + 0.25f);
            r.Color = DemoPalette.Shadow;
            r.SortingOrder = -2;
        });
        var panel = world.CreateObject("Board Panel", board.Transform);
        panel.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedSquare(0.05f);
            r.Size = new Vector2(extent);
            r.Color = DemoPalette.Panel;
            r.SortingOrder = -1;
        });

        var tileSprite = Sprite.RoundedSquare(0.14f);
        // Centres the grid on the parent: a side of 5 runs from -1.52 to 1.52.
        var origin = -(side - 1) * TileSpacing * 0.5f;
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var tile = world.CreateObject($"Tile {column},{row}", board.Transform);
                tile.Transform.LocalPosition = new Vector3(origin + column * TileSpacing, origin + row * TileSpacing, 0f);
                var light = (row + column) % 2 == 0;
                tile.AddComponent<SpriteRenderer>(r =>
                {
                    r.Sprite = tileSprite;
                    r.Size = new Vector2(TileSize);
                    r.Color = light ? DemoPalette.TileLight : DemoPalette.TileDark;
                });
                tile.AddComponent<TouchArea>(a =>
                {
                    // As wide as the spacing, not the tile, so neighbouring areas meet and a drag
                    // does not fall into the 0.08 gap between tiles.
                    a.Size = new Vector3(TileSpacing, TileSpacing, 0.2f);
                    a.Layer = TileLayer;
                });
                // The lambda captures the loop variables themselves, so it has to run before the
                // loops move on.
                tile.AddComponent<DemoTile>(t =>
                {
                    t.Column = column;
                    t.Row = row;
                    t.BaseColor = light ? DemoPalette.TileLight : DemoPalette.TileDark;
                    t.Path = path;
                });
            }
        }
        return board;
    }
}
