using Linkline.Platform.Services;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>The window system's clipboard through Raylib; used on the window's thread only.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => GetClipboardText_() ?? "";
        set => SetClipboardText(value);
    }
}
