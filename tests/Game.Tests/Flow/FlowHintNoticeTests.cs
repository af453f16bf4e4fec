/*
 * Opens a board of each tested size, starts play and compares the notice's screen rectangle with
 * that of every tile.
 */
using System.Numerics;
using Linkline.Puzzle.Content;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Flow;

/// <summary>The hint's notice shows over the game screen for a moment: it covers none of the board's tiles.</summary>
public sealed class FlowHintNoticeTests
{
    [Theory]
    [InlineData(MapType.Four, 4)]
    [InlineData(MapType.Six, 6)]
    [InlineData(MapType.Eight, 8)]
    [InlineData(MapType.Ten, 10)]
    public void The_hint_notice_covers_no_tile(MapType type, int size)
    {
        var scene = new FlowScene(storedLevel: 4, sequence: [(type, false, 10)]).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(1.5f);
        var notice = scene.Find("Hint Warning").Transform;
        // Measured as it stands once grown in.
        notice.LocalScale = Vector3.One;
        var noticeRect = scene.RectOf("Hint Warning");
        // Confirms that the board has the size the loops below walk through; on a larger one they
        // would miss tiles.
        Assert.Equal(size, scene.Board.Map!.Height);
        // A tile counts as one world unit wide, so half a tile on screen is half of PixelsPerUnit.
        var half = scene.Camera.PixelsPerUnit * 0.5f;

        for (var column = 0; column < size; column++)
        {
            for (var row = 0; row < size; row++)
            {
                var centre = scene.Camera.WorldToScreenPoint(scene.Board.TileAt(new Vector2(column, row)).Transform.Position);
                var tile = new Rect(centre.X - half, centre.Y - half, half * 2f, half * 2f);
                var overlap = noticeRect.Intersect(tile);
                // Rectangles are apart when their overlap lacks width or height, so touching edges
                // pass.
                Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the notice {noticeRect} covers tile {column}x{row} at {tile}");
            }
        }
    }
}
