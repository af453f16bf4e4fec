using Linkline.Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// Looks after the window between frames: its title follows the game's, and its place and size, while it is a
/// plain window, are saved once they have stayed put for a moment, and again at the end.
/// </summary>
/// <param name="saved">The placement the window opened with, from <see cref="Opening"/>.</param>
public sealed class WindowKeeper(string dataDir, Linkline.Platform.Services.Log log, WindowPlacement? saved)
{
    /// <summary>A drag or a resize moves the window every frame; it is saved once it has rested this long.</summary>
    public const double SettleSeconds = 0.5;

    private WindowPlacement? _saved = saved;
    private WindowPlacement? _pending;
    private double _pendingSince;
    private string _title = DesktopHost.Title;
    private WindowTitle? _titleSource;

    /// <summary>Opens the window where the last run left it, unless the command line gave a size.</summary>
    public static (int Width, int Height, WindowPlacement? Restore) Opening(DesktopOptions options, string dataDir, Linkline.Platform.Services.Log log)
    {
        var placement = options.SizeGiven ? null : WindowPlacement.Load(dataDir, log);
        return placement is null ? (options.Width, options.Height, null) : (placement.Width, placement.Height, placement);
    }

    /// <summary>After the window opened: puts it back where it was, on the monitor it opened on.</summary>
    public void Restore(WindowPlacement placement)
    {
        var monitor = GetCurrentMonitor();
        var at = GetMonitorPosition(monitor);
        var fitted = placement.FitInto((int)at.X, (int)at.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        if (fitted.Width != GetScreenWidth() || fitted.Height != GetScreenHeight())
        {
            SetWindowSize(fitted.Width, fitted.Height);
        }
        SetWindowPosition(fitted.X, fitted.Y);
        log.Info($"Window placed at {fitted.X},{fitted.Y} {fitted.Width}x{fitted.Height}");
    }

    public void Frame(World world)
    {
        FollowTitle(world);
        if (IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowState(ConfigFlags.FullscreenMode)
            || IsWindowState(ConfigFlags.MinimizedWindow) || IsWindowState(ConfigFlags.MaximizedWindow))
        {
            // The plain window comes back when the player leaves these; that is the placement worth keeping.
            return;
        }
        var position = GetWindowPosition();
        var now = new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight());
        if (now == _saved)
        {
            _pending = null;
            return;
        }
        if (now != _pending)
        {
            _pending = now;
            _pendingSince = GetTime();
            return;
        }
        if (GetTime() - _pendingSince >= SettleSeconds)
        {
            Save();
        }
    }

    /// <summary>At the end of the run: whatever has not been saved yet.</summary>
    public void Finish()
    {
        if (_pending is not null)
        {
            Save();
        }
    }

    private void Save()
    {
        _pending!.Save(dataDir, log);
        _saved = _pending;
        _pending = null;
        log.Info($"Window placement saved {_saved.X},{_saved.Y} {_saved.Width}x{_saved.Height}");
    }

    private void FollowTitle(World world)
    {
        if (_titleSource is null || _titleSource.IsDestroyed)
        {
            // A scene load replaces the game's objects; the new scene brings its own.
            _titleSource = world.FindFirst<WindowTitle>();
        }
        var title = _titleSource?.Title ?? DesktopHost.Title;
        if (title != _title)
        {
            _title = title;
            SetWindowTitle(title);
        }
    }
}
