/*
 * Checks an image container addressed with (0, 0) at the bottom left. FromRgba takes four bytes
 * per pixel and a row order that says whether the first bytes hold the top or the bottom row. The
 * remaining tests cover refused sizes and coordinates, and writing a pixel.
 */
using Linkline.Platform.Rendering;

namespace Linkline.Platform.Tests.Rendering;

public class ImageDataTests
{
    // Two rows of two pixels: red, green on the first row of bytes; blue, transparent on the second.
    private static readonly byte[] Bytes = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0];

    /// <summary>
    /// With TopFirst the first byte row becomes y 1, so (0, 0) reads blue from the second. ToHex
    /// adds the alpha digits for the transparent pixel and omits them for opaque ones.
    /// </summary>
    [Theory]
    [InlineData(ImageRowOrder.TopFirst, 0, 0, "#0000ff")]
    [InlineData(ImageRowOrder.TopFirst, 1, 0, "#00000000")]
    [InlineData(ImageRowOrder.TopFirst, 0, 1, "#ff0000")]
    [InlineData(ImageRowOrder.TopFirst, 1, 1, "#00ff00")]
    [InlineData(ImageRowOrder.BottomFirst, 0, 0, "#ff0000")]
    [InlineData(ImageRowOrder.BottomFirst, 1, 1, "#00000000")]
    public void Row_zero_is_the_bottom_row(ImageRowOrder order, int x, int y, string expected)
    {
        var image = ImageData.FromRgba(2, 2, Bytes, order);

        Assert.Equal(expected, image.GetPixel(x, y).ToHex());
    }

    [Fact]
    public void Wrong_byte_count_is_refused_with_the_image_named()
    {
        // Three by two pixels need 24 bytes and 16 are given; the message must state the needed
        // count.
        var error = Assert.Throws<ArgumentException>(() => ImageData.FromRgba(3, 2, Bytes, ImageRowOrder.TopFirst, "map7"));

        Assert.Contains("map7", error.Message);
        Assert.Contains("24", error.Message);
    }

    /// <summary>
    /// Checking only a flat index would let (2, 0) through as the first pixel of the next row.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void Pixels_outside_the_image_are_refused(int x, int y)
    {
        var image = new ImageData(2, 2, "tiny");

        Assert.Throws<ArgumentOutOfRangeException>(() => image.GetPixel(x, y));
    }

    [Fact]
    public void Empty_image_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new ImageData(0, 4));
    }

    [Fact]
    public void Set_pixel_reads_back()
    {
        var image = new ImageData(3, 3);
        image.SetPixel(2, 1, new Color(0.25f, 0.5f, 0.75f));

        Assert.Equal(new Color(0.25f, 0.5f, 0.75f), image.GetPixel(2, 1));
        // Reading the swapped coordinates catches a mix-up of x and y, and shows that untouched
        // pixels start out clear.
        Assert.Equal(Color.Clear, image.GetPixel(1, 2));
    }
}
