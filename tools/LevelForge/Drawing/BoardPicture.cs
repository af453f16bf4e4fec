/*
 * Paints a board twice on one Canvas and encodes the result as PNG bytes. RenderPng works out the
 * layout and calls DrawBoard for the left board without a solution and for the right one with it.
 * DrawBoard works from back to front, as later shapes cover earlier ones: frame, tiles, paths,
 * nodes.
 */
using Linkline.Puzzle;
using Linkline.Puzzle.Content;

namespace Linkline.LevelForge.Drawing;

/// <summary>The puzzle as a player first sees it, and beside it the solution, in the game's colours.</summary>
public static class BoardPicture
{
    private const int Margin = 48;
    private const int BoardPixels = 640;

    private static readonly Rgba32 Background = new(0x15, 0x18, 0x23);

    /// <summary>Without a solution the right-hand board shows the nodes only.</summary>
    public static byte[] RenderPng(Board board, Solution? solution, ColorTable colors)
    {
        var n = board.Size;
        // Whole pixels per tile, so the board may come out a little under BoardPixels: size 6
        // gives tiles of 106 and a side of 636, on a canvas of 1416 x 732.
        var tile = BoardPixels / n;
        var side = tile * n;
        var canvas = new Canvas(Margin * 3 + side * 2, Margin * 2 + side, Background);
        DrawBoard(canvas, Margin, Margin, tile, board, null, colors);
        DrawBoard(canvas, Margin * 2 + side, Margin, tile, board, solution, colors);
        return Puzzle.Maps.MapImage.EncodeRgba(canvas.ToRgba(), canvas.Width, canvas.Height);
    }

    private static void DrawBoard(Canvas canvas, int left, int top, int tile, Board board, Solution? solution, ColorTable colors)
    {
        var n = board.Size;
        var side = tile * n;
        var baseColor = colors.BoardBase;
        // The frame reaches 12 pixels past the tiles, so it has to stay well below Margin or the
        // two boards would touch.
        canvas.RoundedBox(left - 12, top - 12, left + side + 12, top + side + 12, 20, Lighten(baseColor, 0.06f));
        // Row 0 is the bottom row.
        (float X, float Y) Centre(int cell) => (left + (board.Column(cell) + 0.5f) * tile, top + (n - 1 - board.Row(cell) + 0.5f) * tile);
        for (var cell = 0; cell < board.CellCount; cell++)
        {
            var (x, y) = Centre(cell);
            var shade = (board.Column(cell) + board.Row(cell)) % 2 == 0 ? baseColor : Lighten(baseColor, 0.04f);
            // Two pixels are left free on each side of a tile, which shows the frame as a 4-pixel
            // line between neighbours.
            var half = tile / 2f - 2;
            canvas.RoundedBox(x - half, y - half, x + half, y + half, tile * 0.12f, shade);
            // Null without a solution or for a cell without a colour; the tile then stays
            // untinted.
            if (solution?.ColorAt(cell) is { } c)
            {
                canvas.RoundedBox(x - half, y - half, x + half, y + half, tile * 0.12f, colors[c].Display, 0.18f);
            }
        }
        if (solution is not null)
        {
            for (var i = 0; i < board.Pairs.Count; i++)
            {
                var display = colors[board.Pairs[i].Color].Display;
                // Paths are matched to pairs by index, so Paths[i] must belong to Pairs[i].
                var path = solution.Paths[i];
                // Starts at 1 because a segment joins a cell to the one before it. The round ends
                // of two segments overlap at the shared centre and close the corner.
                for (var k = 1; k < path.Count; k++)
                {
                    var (ax, ay) = Centre(path[k - 1]);
                    var (bx, by) = Centre(path[k]);
                    canvas.Capsule(ax, ay, bx, by, tile * 0.175f, display);
                }
            }
        }
        foreach (var pair in board.Pairs)
        {
            var display = colors[pair.Color].Display;
            foreach (var cell in new[] { pair.First, pair.Second })
            {
                var (x, y) = Centre(cell);
                // The smaller disc on top leaves a light rim of at least 2 pixels: about 4.2 for a
                // tile of 106.
                canvas.Disc(x, y, tile * 0.35f, Lighten(display, 0.35f));
                canvas.Disc(x, y, tile * 0.35f - Math.Max(2, tile * 0.04f), display);
            }
        }
    }

    /// <summary>
    /// Moves each channel towards 255 by the given share: 100 at 0.35 becomes 154. The amount must
    /// lie in 0 to 1 for the result to fit a byte.
    /// </summary>
    private static Rgba32 Lighten(Rgba32 c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount),
        (byte)(c.G + (255 - c.G) * amount),
        (byte)(c.B + (255 - c.B) * amount));
}
