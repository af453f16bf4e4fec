using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// The part of loading a face that needs no window: the file found through fontconfig, its glyphs rasterised and
/// packed into one picture, and that picture's smaller copies for filtering. It runs on a worker while the window
/// opens; only <see cref="Upload"/> needs the thread that owns the window.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Raylib's own space around each glyph in the picture, so filtering never bleeds a neighbour in.</summary>
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _picture;
    private readonly int _glyphCount;

    private FontAtlas(string pattern, string? path, string? failure, int size, GlyphInfo* glyphs, Rectangle* recs, Image picture, int glyphCount)
    {
        Pattern = pattern;
        Size = size;
        Path = path;
        Failure = failure;
        _glyphs = glyphs;
        _recs = recs;
        _picture = picture;
        _glyphCount = glyphCount;
    }

    public string Pattern { get; }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int Size { get; }

    /// <summary>The font file, or null when fontconfig had none for <see cref="Pattern"/>.</summary>
    public string? Path { get; }

    /// <summary>Why there are no glyphs (the line the log gets), or null when there are.</summary>
    public string? Failure { get; }

    /// <param name="pattern">A fontconfig pattern: "sans", "sans:bold".</param>
    public static FontAtlas Rasterise(string pattern, int size, int[] codepoints)
    {
        var path = FontLocator.Find(pattern);
        if (path is null)
        {
            return Failed(pattern, null, $"No font for '{pattern}' found through fontconfig; using Raylib's font");
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(pattern, path, $"Font {path} could not be read ({e.Message}); using Raylib's font");
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            return Failed(pattern, path, $"Font {path} could not be loaded; using Raylib's font");
        }
        Rectangle* recs = null;
        var picture = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // The glyphs' own pictures are in the atlas now; nothing draws from them, so they go at once.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (picture.Data is null || recs is null)
        {
            UnloadFontData(glyphs, codepoints.Length);
            MemFree(recs);
            return Failed(pattern, path, $"Font {path} could not be loaded; using Raylib's font");
        }
        // Text is drawn at many sizes from one rasterisation: the smaller copies keep it smooth when it shrinks.
        ImageMipmaps(&picture);
        return new FontAtlas(pattern, path, null, size, glyphs, recs, picture, codepoints.Length);
    }

    /// <summary>
    /// On the window's thread: the picture goes to the GPU and the font takes the glyphs over, so it is unloaded as
    /// any Raylib font; null when there are no glyphs. Once only.
    /// </summary>
    public Font? Upload()
    {
        if (_glyphs is null)
        {
            return null;
        }
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = _glyphCount,
            GlyphPadding = GlyphPadding,
            Recs = _recs,
            Glyphs = _glyphs,
            Texture = LoadTextureFromImage(_picture),
        };
        UnloadImage(_picture);
        _picture = default;
        _glyphs = null;
        _recs = null;
        if (font.Texture.Id == 0)
        {
            UnloadFont(font);
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Dispose()
    {
        if (_glyphs is not null)
        {
            UnloadFontData(_glyphs, _glyphCount);
            MemFree(_recs);
            UnloadImage(_picture);
            _glyphs = null;
            _recs = null;
            _picture = default;
        }
    }

    private static FontAtlas Failed(string pattern, string? path, string failure) => new(pattern, path, failure, 0, null, null, default, 0);
}
