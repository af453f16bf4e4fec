using System.Numerics;
using Linkline.Desktop.Icon;

namespace Linkline.Desktop.Tests;

public sealed class IconShapeTests
{
    public static TheoryData<IconShape, float, float, float> Distances => new()
    {
        // A 0.2..0.8 box with rounded corners of 0.1: inside, on a side, past a side, and off a rounded corner.
        { new RoundedBox(0.2f, 0.2f, 0.8f, 0.8f, 0.1f), 0.5f, 0.5f, -0.3f },
        { new RoundedBox(0.2f, 0.2f, 0.8f, 0.8f, 0.1f), 0.8f, 0.5f, 0f },
        { new RoundedBox(0.2f, 0.2f, 0.8f, 0.8f, 0.1f), 0.5f, 0.9f, 0.1f },
        { new RoundedBox(0.2f, 0.2f, 0.8f, 0.8f, 0.1f), 0.2f, 0.2f, MathF.Sqrt(0.02f) - 0.1f },
        { new Disc(0.5f, 0.5f, 0.25f), 0.5f, 0.5f, -0.25f },
        { new Disc(0.5f, 0.5f, 0.25f), 0.5f, 1f, 0.25f },
        // A ring of radius 0.3 and width 0.1: on its middle line, at its hole's centre, just outside.
        { new Ring(0.5f, 0.5f, 0.3f, 0.1f), 0.8f, 0.5f, -0.05f },
        { new Ring(0.5f, 0.5f, 0.3f, 0.1f), 0.5f, 0.5f, 0.25f },
        { new Ring(0.5f, 0.5f, 0.3f, 0.1f), 0.5f, 0.9f, 0.05f },
        // An L from (0.2,0.2) over (0.8,0.2) down to (0.8,0.8), 0.2 wide: on the line, beside it, past a round end,
        // and inside the turn's corner, which is far from both legs.
        { new Stroke([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.8f)], 0.2f), 0.5f, 0.2f, -0.1f },
        { new Stroke([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.8f)], 0.2f), 0.5f, 0.5f, 0.2f },
        { new Stroke([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.8f)], 0.2f), 0f, 0.2f, 0.1f },
        { new Stroke([new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.8f, 0.8f)], 0.2f), 0.4f, 0.6f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_shape_knows_how_far_a_point_is_from_its_edge(IconShape shape, float x, float y, float expected)
    {
        Assert.Equal(expected, shape.Distance(x, y), 4);
    }

    [Fact]
    public void A_layer_with_two_colours_runs_from_the_top_to_the_foot()
    {
        var layer = new IconLayer(new Disc(0.5f, 0.5f, 0.5f), new(0f, 0f, 0f), new(1f, 1f, 1f));

        Assert.True(layer.IsGradient);
        Assert.Equal(new Linkline.Platform.Rendering.Color(0.5f, 0.5f, 0.5f), layer.ColorAt(0.5f));
        Assert.Equal(layer.Bottom, layer.ColorAt(1.5f));
        Assert.False(new IconLayer(new Disc(0.5f, 0.5f, 0.5f), layer.Top).IsGradient);
    }

    [Fact]
    public void The_raster_smooths_an_edge_over_one_pixel()
    {
        var square = new RoundedBox(0f, 0f, 1f, 1f, 0f);
        IconLayer WhiteUpTo(float right) => new(new RoundedBox(0f, 0f, right, 1f, 0f), new(1f, 1f, 1f));

        // An edge between two pixels leaves both whole; one through a pixel's centre covers half of it.
        var sharp = IconRaster.Render([WhiteUpTo(0.5f)], square, 4);
        var soft = IconRaster.Render([WhiteUpTo(0.4375f)], square, 8);

        Assert.Equal([255, 255, 0, 0], Enumerable.Range(0, 4).Select(column => (int)sharp[column * 4 + 3]));
        Assert.Equal(255, soft[2 * 4 + 3]);
        Assert.InRange(soft[3 * 4 + 3], 120, 135);
        Assert.Equal(255, soft[3 * 4]);
        Assert.Equal(0, soft[4 * 4 + 3]);
    }
}
