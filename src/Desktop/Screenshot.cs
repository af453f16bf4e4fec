using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Saves the frame being drawn. TakeScreenshot would drop the folder, so we read and export the pixels ourselves.</summary>
public static class Screenshot
{
    /// <summary>
    /// The frame's pixels at the size they are drawn. LoadImageFromScreen would multiply that by the screen's density,
    /// which the window does not (it opens with more pixels instead), and read past the picture.
    /// </summary>
    private static unsafe Image FrameImage()
    {
        var (width, height) = (GetRenderWidth(), GetRenderHeight());
        return new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"could not write the screenshot to {full}: {e.Message}");
        }
        // Raylib batches shapes until EndDrawing; flush them so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = FrameImage();
        try
        {
            if (!ExportImage(image, full))
            {
                throw new UsageException($"could not write the screenshot to {full}");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
