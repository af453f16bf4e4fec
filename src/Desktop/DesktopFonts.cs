using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>The regular and the bold face of the sans typeface.</summary>
public sealed class DesktopFonts : IDisposable
{
    internal DesktopFonts(DesktopFont regular, DesktopFont bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public DesktopFont Regular { get; }
    public DesktopFont Bold { get; }

    /// <summary>Both faces at once, on the window's thread.</summary>
    public static DesktopFonts Load(Log log)
    {
        using var making = BeginLoading();
        return making.Finish(log);
    }

    /// <summary>Rasterises both faces on workers, side by side; any thread may call it, before the window opens too.</summary>
    public static FontsInTheMaking BeginLoading() =>
        new(Task.Run(() => DesktopFont.Rasterise("sans")), Task.Run(() => DesktopFont.Rasterise("sans:bold")));

    public DesktopFont For(bool bold) => bold ? Bold : Regular;

    public void Dispose()
    {
        Bold.Dispose();
        Regular.Dispose();
    }
}
