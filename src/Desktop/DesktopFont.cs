using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>One face of the game's typeface: the system's sans through fontconfig, else Raylib's built-in font.</summary>
public sealed class DesktopFont : IDisposable
{
    /// <summary>
    /// Glyphs are rasterised this large and filtered down. The body text is at most this large on the canvas and the
    /// headlines (88) only a little larger, while the canvas itself is shown at half size in the default window. One
    /// step larger, and the atlas doubles to 2048 pixels a side: 12 MB more for the two faces, and twice the upload.
    /// </summary>
    public const int BaseSize = 64;

    private Font _font;
    private readonly bool _owned;

    private DesktopFont(Font font, bool owned, string source)
    {
        _font = font;
        _owned = owned;
        Source = source;
    }

    public Font Font => _font;

    /// <summary>The file the glyphs came from, or "raylib default".</summary>
    public string Source { get; }

    public bool IsFallback => !_owned;

    /// <param name="pattern">A fontconfig pattern: "sans", "sans:bold".</param>
    public static DesktopFont Load(Log log, string pattern = "sans")
    {
        using var atlas = Rasterise(pattern);
        return Upload(atlas, log);
    }

    /// <summary>The part that needs no window, for a worker: see <see cref="FontAtlas"/>.</summary>
    public static FontAtlas Rasterise(string pattern) => FontAtlas.Rasterise(pattern, BaseSize, Codepoints());

    /// <summary>On the window's thread: the face from its rasterised glyphs, or Raylib's built-in font without them.</summary>
    public static DesktopFont Upload(FontAtlas atlas, Log log)
    {
        if (atlas.Upload() is { } font)
        {
            log.Info($"Font {atlas.Pattern}: {atlas.Path}");
            return new DesktopFont(font, owned: true, atlas.Path!);
        }
        log.Warning(atlas.Failure ?? $"Font {atlas.Path} could not be loaded; using Raylib's font");
        return new DesktopFont(GetFontDefault(), owned: false, "raylib default");
    }

    /// <summary>Dashes, quotes, the bullet, the ellipsis, arrows, the tick, the cross and the times sign.</summary>
    private static readonly int[] Punctuation = [0x2013, 0x2014, 0x2018, 0x2019, 0x201c, 0x201d, 0x2022, 0x2026, 0x2190, 0x2192, 0x25b2, 0x2713, 0x2715, 0x00d7];

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (player and rival names), and the few symbols the screens use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7e; c++)
        {
            list.Add(c);
        }
        for (var c = 0xa0; c <= 0x17f; c++)
        {
            list.Add(c);
        }
        list.AddRange(Punctuation);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
        {
            UnloadFont(_font);
        }
        _font = default;
    }
}
