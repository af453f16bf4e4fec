using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>The two faces being rasterised on workers; <see cref="Finish"/> them on the window's thread.</summary>
public sealed class FontsInTheMaking(Task<FontAtlas> regular, Task<FontAtlas> bold) : IDisposable
{
    public IReadOnlyList<Task<FontAtlas>> Faces => [regular, bold];

    /// <summary>Waits for the glyphs and uploads them; once only.</summary>
    public DesktopFonts Finish(Log log) => new(DesktopFont.Upload(regular.Result, log), DesktopFont.Upload(bold.Result, log));

    /// <summary>Frees whatever was rasterised and never uploaded, as when the window failed to open.</summary>
    public void Dispose()
    {
        foreach (var face in Faces)
        {
            // A face whose rasterising failed has nothing to free, and its failure has been met already.
            Task.WaitAny(face);
            if (face.IsCompletedSuccessfully)
            {
                face.Result.Dispose();
            }
        }
    }
}
