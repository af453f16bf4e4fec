using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>The regular and the bold face of the sans typeface.</summary>
public sealed class DesktopFonts : IDisposable
{
    private DesktopFonts(DesktopFont regular, DesktopFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public DesktopFont Regular { get; }
    public DesktopFont Bold { get; }

    public static DesktopFonts Load(Log log) => new(DesktopFont.Load(log), DesktopFont.Load(log, "sans:bold"));

    public DesktopFont For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        Bold.Dispose();
        Regular.Dispose();
    }
}
