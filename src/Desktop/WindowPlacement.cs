using System.Text.Json;
using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>
/// Where the window stood and how large it was, kept in a file of its own in the data directory so the next run
/// opens the window the same way. A missing file means the defaults; a damaged one is said in the log and ignored.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";
    /// <summary>How much of the window stays on the monitor at least, so it can always be grabbed again.</summary>
    public const int KeepVisible = 100;

    public static WindowPlacement? Load(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            var placement = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
            if (placement is null || placement.Width < OptionParser.MinimumSide || placement.Height < OptionParser.MinimumSide
                || placement.Width > OptionParser.MaximumSide || placement.Height > OptionParser.MaximumSide)
            {
                log.Warning($"Window placement in {path} is out of range; using the default size");
                return null;
            }
            return placement;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Window placement in {path} cannot be read ({e.Message}); using the default size");
            return null;
        }
    }

    /// <summary>Written next to the file and moved over it, so a crash leaves the old placement or the new one, never half of one.</summary>
    public void Save(string dataDir, Log log)
    {
        var path = Path.Combine(dataDir, FileName);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Window placement cannot be saved to {path}: {e.Message}");
        }
    }

    /// <summary>The same placement moved and shrunk as little as needed to fit a monitor at (x, y) of the given size.</summary>
    public WindowPlacement FitInto(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return this;
        }
        var width = Math.Clamp(Width, OptionParser.MinimumSide, Math.Max(OptionParser.MinimumSide, monitorWidth));
        var height = Math.Clamp(Height, OptionParser.MinimumSide, Math.Max(OptionParser.MinimumSide, monitorHeight));
        var x = Math.Clamp(X, monitorX - width + KeepVisible, monitorX + monitorWidth - KeepVisible);
        // The top edge, where a window manager puts the title bar, never leaves the monitor.
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - KeepVisible));
        return new WindowPlacement(x, y, width, height);
    }
}
