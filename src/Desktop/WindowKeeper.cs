using Linkline.Game.Screens;
using Linkline.Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>
/// Looks after the window between frames: its title follows the game's, and its place and size, while it is a
/// plain window, are saved once they have stayed put for a moment, and again at the end.
/// </summary>
/// <param name="saved">The placement the window opened with, from <see cref="Opening"/>.</param>
public sealed class WindowKeeper(string stateDir, Linkline.Platform.Services.Log log, WindowPlacement? saved)
{
    /// <summary>A drag or a resize moves the window every frame; it is saved once it has rested this long.</summary>
    public const double SettleSeconds = 0.5;

    private WindowPlacement? _saved = saved;
    private WindowPlacement? _pending;
    private double _pendingSince;
    private string _title = DesktopHost.Title;
    private WindowTitle? _titleSource;

    /// <summary>Opens the window where the last run left it, unless the command line gave a size; never below the smallest window.</summary>
    public static (int Width, int Height, WindowPlacement? Restore) Opening(DesktopOptions options, string stateDir, Linkline.Platform.Services.Log log)
    {
        if (options.SizeGiven)
        {
            var given = new WindowPlacement(0, 0, options.Width, options.Height).Raised();
            if (given.Width != options.Width || given.Height != options.Height)
            {
                log.Info($"Window size {options.Width}x{options.Height} is below the smallest window, "
                    + $"{DesktopOptions.SmallestWidth}x{DesktopOptions.SmallestHeight}; opened at {given.Width}x{given.Height}");
            }
            return (given.Width, given.Height, null);
        }
        var placement = WindowPlacement.Load(stateDir, log);
        return placement is null ? (options.Width, options.Height, null) : (placement.Width, placement.Height, placement);
    }

    /// <summary>
    /// After the window opened, before it is shown: puts it back where it was, or a first window in the middle, either
    /// one fitted into the work area of the monitor it opened on. A size given on the command line is left as it is
    /// where it fits, and shrunk to fit, keeping its shape, where it does not.
    /// </summary>
    public void Place(DesktopOptions options, WindowPlacement? restore)
    {
        var area = MonitorArea.Current();
        if (options.SizeGiven)
        {
            FitGivenSize(area);
            return;
        }
        var target = restore?.FitInto(area) ?? WindowPlacement.Centred(options.Width, options.Height, GetWindowScaleDPI().X, area);
        if (target.Width != GetScreenWidth() || target.Height != GetScreenHeight())
        {
            SetWindowSize(target.Width, target.Height);
        }
        SetWindowPosition(target.X, target.Y);
        log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Work area {area.Width}x{area.Height} at {area.X},{area.Y}, scale {GetWindowScaleDPI().X:0.##}"));
        log.Info($"Window placed at {target.X},{target.Y} {target.Width}x{target.Height}");
    }

    private void FitGivenSize(ScreenArea area)
    {
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        var fitted = WindowPlacement.Centred(width, height, 1f, area);
        if (fitted.Width == width && fitted.Height == height)
        {
            return;
        }
        SetWindowSize(fitted.Width, fitted.Height);
        SetWindowPosition(fitted.X, fitted.Y);
        log.Info($"Window size {width}x{height} does not fit the screen's {area.Width}x{area.Height}; shown at {fitted.Width}x{fitted.Height}");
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
        _pending!.Save(stateDir, log);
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
