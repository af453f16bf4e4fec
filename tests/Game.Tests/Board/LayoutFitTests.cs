/*
 * Checks the shipped layouts against the design canvas, and the layouts parser against bad input.
 * The fit test gives a camera the orthographic size of one layout, projects two opposite corners
 * of the background panel to the screen and compares them with the space left by header, footer
 * and margins. The parser test passes JSON text directly and reads the exception's message.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Board.Building;
using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Board;

public sealed class LayoutFitTests
{
    // Design canvas 1080x1920: a 200-unit header at the top, a 220-unit footer at the bottom, 40 units of margin.
    private const float Margin = 40f;
    private const float Header = 200f;
    /// <summary>
    /// Screen Y grows upwards, so the footer limits the low corner and the header the high one: the
    /// panel must lie between 260 and 1680.
    /// </summary>
    private const float Footer = 220f;

    /// <summary>
    /// The theory runs once for each entry of BoardLayouts.Sizes, so a size added there is tested
    /// too.
    /// </summary>
    public static TheoryData<int> Sizes() => new(BoardLayouts.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_board_size_fits_the_portrait_canvas_between_header_and_footer_with_margin(int size)
    {
        var layouts = BoardLayouts.Load(Path.Combine(RepoData.DataFolder, BoardLayouts.FileName));
        var layout = layouts[BoardLayouts.IndexOfSize(size)];
        var camera = new World().CreateObject("camera").AddComponent<Camera>(c => c.OrthographicSize = layout.CameraSize);
        camera.Transform.Position = BoardScene.CameraPosition;

        // The panel is one unit scaled by bgScale around the board's centre; it must also cover every tile.
        var half = layout.BackgroundScale / 2f;
        // Size 4 with a scale of 4.6, for example, gives 2.3 against the 2.2 needed.
        Assert.True(half >= size / 2f + 0.2f, "the panel leaves no border around the tiles");
        var centre = new Vector3(0f, BoardScene.CameraPosition.Y, 0f);
        var low = camera.WorldToScreenPoint(centre - new Vector3(half, half, 0f));
        var high = camera.WorldToScreenPoint(centre + new Vector3(half, half, 0f));

        Assert.InRange(low.X, Margin, 1080f);
        Assert.InRange(high.X, 0f, 1080f - Margin);
        Assert.InRange(low.Y, Footer + Margin, 1920f);
        Assert.InRange(high.Y, 0f, 1920f - Header - Margin);
        // A tile stays large enough to hit with the mouse on the largest boards.
        var tile = camera.WorldToScreenPoint(centre + Vector3.UnitX).X - camera.WorldToScreenPoint(centre).X;
        Assert.True(tile >= 48f, $"a tile is {tile} canvas units wide");
    }

    /// <summary>
    /// The one-entry list with size 5 also has too few layouts, yet the error must name the entry's
    /// size: a bad entry is reported ahead of a wrong count.
    /// </summary>
    [Theory]
    [InlineData("{}", "layouts")]
    [InlineData("""{ "layouts": [ { "size": 4, "cameraSize": 5, "bgScale": 4.6 } ] }""", "must hold 11 layouts")]
    [InlineData("""{ "layouts": [ { "size": 5, "cameraSize": 5, "bgScale": 4.6 } ] }""", "layouts[0].size")]
    [InlineData("""{ "layouts": [ { "size": 4, "cameraSize": -1, "bgScale": 4.6 } ] }""", "layouts[0].cameraSize")]
    [InlineData("""{ "layouts": [ { "size": 4, "bgScale": 4.6 } ] }""", "layouts[0].cameraSize: is missing")]
    [InlineData("not json", "is not valid JSON")]
    public void A_bad_layouts_file_is_refused_with_the_file_and_field(string json, string expected)
    {
        var e = Assert.Throws<Linkline.Puzzle.Content.ContentFileException>(() => BoardLayouts.Parse(json, "layouts.json"));

        Assert.Contains("layouts.json", e.Message);
        Assert.Contains(expected, e.Message);
    }
}
