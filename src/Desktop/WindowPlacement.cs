using System.Text.Json;
using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>
/// Where the window stood and how large it was, kept in a file of its own in the state folder so the next run
/// opens the window the same way. A missing file means the defaults; a damaged one is said in the log and ignored.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.json";

    public static WindowPlacement? Load(string stateDir, Log log)
    {
        var path = Path.Combine(stateDir, FileName);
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
            return placement.Raised();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Window placement in {path} cannot be read ({e.Message}); using the default size");
            return null;
        }
    }

    /// <summary>Written next to the file and moved over it, so a crash leaves the old placement or the new one, never half of one.</summary>
    public void Save(string stateDir, Log log)
    {
        var path = Path.Combine(stateDir, FileName);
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

    /// <summary>
    /// The same placement shrunk as little as needed, both sides alike, to fit the work area with room for a title bar
    /// above it, and moved as little as needed to lie wholly inside it.
    /// </summary>
    public WindowPlacement FitInto(ScreenArea area)
    {
        if (area.IsEmpty)
        {
            return this;
        }
        var (width, height) = Shrunk(Width, Height, area);
        var x = Math.Clamp(X, area.X, Math.Max(area.X, area.X + area.Width - width));
        var y = Math.Clamp(Y, area.Y, Math.Max(area.Y, area.Y + area.Height - height));
        return new WindowPlacement(x, y, width, height);
    }

    /// <summary>
    /// A first window: the given size in the screen's own pixels (<paramref name="scale"/> of them to a pixel at the
    /// usual density, so it looks as large on a high-density screen), fitted into the work area and centred in it.
    /// </summary>
    public static WindowPlacement Centred(int width, int height, float scale, ScreenArea area)
    {
        scale = scale > 0 && float.IsFinite(scale) ? scale : 1f;
        var scaledWidth = (int)MathF.Round(width * scale);
        var scaledHeight = (int)MathF.Round(height * scale);
        if (area.IsEmpty)
        {
            return new WindowPlacement(0, 0, scaledWidth, scaledHeight);
        }
        var (fittedWidth, fittedHeight) = Shrunk(scaledWidth, scaledHeight, area);
        var room = Math.Min(TitleBarRoom, Math.Max(0, area.Height - fittedHeight));
        var x = area.X + Math.Max(0, (area.Width - fittedWidth) / 2);
        var y = area.Y + room + Math.Max(0, (area.Height - room - fittedHeight) / 2);
        return new WindowPlacement(x, y, fittedWidth, fittedHeight);
    }

    /// <summary>The same placement with each side raised to the smallest window's where it is below it.</summary>
    public WindowPlacement Raised() => this with
    {
        Width = Math.Max(DesktopOptions.SmallestWidth, Width),
        Height = Math.Max(DesktopOptions.SmallestHeight, Height),
    };

    /// <summary>The room left above a window for the title bar a window manager adds.</summary>
    public const int TitleBarRoom = 40;

    private static (int Width, int Height) Shrunk(int width, int height, ScreenArea area)
    {
        var factor = Math.Min(1.0, Math.Min((double)area.Width / width, (double)Math.Max(1, area.Height - TitleBarRoom) / height));
        return (Math.Max(DesktopOptions.SmallestWidth, (int)(width * factor)), Math.Max(DesktopOptions.SmallestHeight, (int)(height * factor)));
    }
}
