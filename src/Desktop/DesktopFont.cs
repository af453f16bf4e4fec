using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>One face of the game's typeface: the system's sans through fontconfig, else Raylib's built-in font.</summary>
public sealed class DesktopFont : IDisposable
{
    /// <summary>Glyphs are rasterised this large and filtered down, so text stays crisp up to headline sizes.</summary>
    public const int BaseSize = 96;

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
        var path = FontLocator.Find(pattern);
        if (path is not null)
        {
            var codepoints = Codepoints();
            var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                GenTextureMipmaps(ref font.Texture);
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                log.Info($"Font {pattern}: {path}");
                return new DesktopFont(font, owned: true, path);
            }
            log.Warning($"Font {path} could not be loaded; using Raylib's font");
        }
        else
        {
            log.Warning($"No font for '{pattern}' found through fontconfig; using Raylib's font");
        }
        return new DesktopFont(GetFontDefault(), owned: false, "raylib default");
    }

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
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201c, 0x201d, 0x2022, 0x2026, 0x2190, 0x2192, 0x2713, 0x2715, 0x00d7 });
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
