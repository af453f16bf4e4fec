/*
 * Reads the icon property back from the X server with xprop and compares it with icons rendered
 * afresh. The printed numbers are cut into images keyed by width, then the set of sizes is
 * checked, then each image pixel by pixel.
 */
using Linkline.Desktop.Icon;
using Linkline.EndToEnd.Support;

namespace Linkline.EndToEnd.Window;

/// <summary>The window hands its icon to the window manager, as _NET_WM_ICON: every size, the same pixels as the exported icon.</summary>
[Collection(DesktopCollection.Name)]
public sealed class WindowIconTests(DisplayServer server)
{
    [Fact]
    public void TheWindowCarriesTheGameIconInEverySize()
    {
        using var window = GameWindow.Open(server, PlainWindow.Width, PlainWindow.Height, "--demo");
        var property = ToolRunner.Run("xprop", ["-id", window.Id, "-notype", "-f", "_NET_WM_ICON", "32c", " = $0+\n", "_NET_WM_ICON"], TimeSpan.FromSeconds(20),
            new Dictionary<string, string?> { ["DISPLAY"] = window.Display });
        Assert.Equal(0, property.ExitCode);

        // "_NET_WM_ICON = 16, 16, <256 ARGB pixels>, 32, 32, ...": each image is its width, height and pixels.
        var numbers = property.Output[(property.Output.IndexOf('=') + 1)..]
            .Split([',', '\n', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(uint.Parse).ToList();
        var images = new Dictionary<int, List<uint>>();
        // Each step skips a two-number header and its pixels: a 16x16 image takes 2 + 256 numbers,
        // so the next header is at 258. GetRange throws if the pixels are cut short.
        for (var at = 0; at + 2 <= numbers.Count;)
        {
            var (width, height) = ((int)numbers[at], (int)numbers[at + 1]);
            images[width] = numbers.GetRange(at + 2, width * height);
            Assert.Equal(width, height);
            at += 2 + width * height;
        }
        // Both sides are sorted, so the order of the images in the property does not matter.
        Assert.Equal(GameIcon.WindowSizes.Order(), images.Keys.Order());
        foreach (var (size, argb) in images)
        {
            var rgba = IconRaster.Render(GameIcon.Layers, GameIcon.Outline, size);
            // The renderer's bytes run R, G, B, A, while the property packs a pixel as ARGB: bytes
            // 1, 2, 3, 255 become 0xFF010203.
            var expected = Enumerable.Range(0, size * size)
                .Select(i => (uint)(rgba[i * 4 + 3] << 24 | rgba[i * 4] << 16 | rgba[i * 4 + 1] << 8 | rgba[i * 4 + 2]));
            Assert.Equal(expected, argb);
        }
    }
}
