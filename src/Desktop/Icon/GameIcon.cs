using System.Numerics;
using Linkline.Game.Board.Building;
using Linkline.Platform.Rendering;

namespace Linkline.Desktop.Icon;

/// <summary>
/// The game's icon: the top-left corner of a board, its tiles in the board's checker, and an orange path that turns
/// a corner to join its two nodes, all on the game's dark background. The colours and proportions are the board's.
/// </summary>
public static class GameIcon
{
    /// <summary>The hicolor sizes a desktop looks for; the scalable SVG goes beside them.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes the window offers its window manager, which picks one for the title bar and task switcher.</summary>
    public static readonly IReadOnlyList<int> WindowSizes = [16, 32, 48, 64, 128];

    public static readonly Color BackgroundTop = BoardTheme.BackgroundTop;
    public static readonly Color BackgroundBottom = BoardTheme.BackgroundBottom;
    public static readonly Color Panel = BoardTheme.Panel;
    public static readonly Color Tile = Color.FromHex("#262c3d");
    public static readonly Color TileLifted = Color.FromHex("#2f3546");
    public static readonly Color Path = Color.FromHex("#f97316");
    public static readonly Color NodeRim = new(1f, 1f, 1f, 0.32f);

    private const float Pitch = 0.34f;
    private const float Origin = 0.16f;
    private const float TileSize = 0.92f * Pitch;

    /// <summary>The rounded square everything is clipped to; outside it the icon is transparent.</summary>
    public static IconShape Outline { get; } = new RoundedBox(0f, 0f, 1f, 1f, 0.2f);

    /// <summary>The centre of the tile in column <paramref name="column"/>, row <paramref name="row"/> (0 = top left).</summary>
    public static Vector2 TileCentre(int column, int row) => new(Origin + (column + 0.5f) * Pitch, Origin + (row + 0.5f) * Pitch);

    public static IReadOnlyList<IconLayer> Layers { get; } = Build();

    private static List<IconLayer> Build()
    {
        var layers = new List<IconLayer>
        {
            new(Outline, BackgroundTop, BackgroundBottom),
            // The panel runs on past the icon's edge: a corner of a larger board.
            new(new RoundedBox(Origin - 0.3f * Pitch, Origin - 0.3f * Pitch, 1.4f, 1.4f, 0.06f), Panel),
        };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var centre = TileCentre(column, row);
                var half = TileSize / 2;
                var tile = new RoundedBox(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half, 0.16f * TileSize);
                layers.Add(new IconLayer(tile, (row + column) % 2 == 0 ? Tile : TileLifted));
            }
        }
        var start = TileCentre(0, 0);
        var turn = TileCentre(1, 0);
        var end = TileCentre(1, 1);
        layers.Add(new IconLayer(new Stroke([start, turn, end], 0.35f * Pitch), Path));
        foreach (var node in new[] { start, end })
        {
            layers.Add(new IconLayer(new Disc(node.X, node.Y, 0.35f * Pitch), Path));
            layers.Add(new IconLayer(new Ring(node.X, node.Y, 0.36f * Pitch - 0.05f * Pitch, 0.1f * Pitch), NodeRim));
        }
        return layers;
    }
}
