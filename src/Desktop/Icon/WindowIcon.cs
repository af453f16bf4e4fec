using System.Runtime.InteropServices;
using Raylib_cs;

namespace Linkline.Desktop.Icon;

/// <summary>The icon in the sizes a window manager picks from, painted on a worker while the window opens, then handed to the window.</summary>
public sealed class WindowIcon
{
    private readonly List<(int Size, byte[] Pixels)> _images;

    private WindowIcon(List<(int Size, byte[] Pixels)> images) => _images = images;

    public static Task<WindowIcon> PaintInBackground() => Task.Run(() =>
        new WindowIcon(GameIcon.WindowSizes.Select(size => (size, IconRaster.Render(GameIcon.Layers, GameIcon.Outline, size))).ToList()));

    /// <summary>GLFW copies the pixels, so they need to stay put only for the call.</summary>
    public unsafe void Apply()
    {
        var handles = _images.Select(image => GCHandle.Alloc(image.Pixels, GCHandleType.Pinned)).ToList();
        try
        {
            var images = stackalloc Image[_images.Count];
            for (var i = 0; i < _images.Count; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = _images[i].Size,
                    Height = _images[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            Raylib.SetWindowIcons(images, _images.Count);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
