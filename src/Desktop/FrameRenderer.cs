using Linkline.Desktop.Drawing;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.UI;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Draws one frame of a world: the world under its camera, then the UI, into the canvas; then the canvas into the window.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly CanvasTarget _canvas;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly BarLayers _bars = new();
    private readonly Log _log;

    public FrameRenderer(DesktopFonts fonts, Log log)
    {
        var icons = new IconPainter(log);
        _log = log;
        _canvas = new CanvasTarget();
        _world = new WorldRenderer(icons, fonts, _bars);
        _ui = new UiRenderer(fonts, icons, _bars);
    }

    /// <summary>Canvas pixels per design unit, as last drawn.</summary>
    public float PixelScale => _canvas.PixelScale;

    /// <summary>Measures texts in the fonts this renderer draws with; give it to the world's event system.</summary>
    public ITextMeasurer TextMeasurer => _ui.Measurer;

    /// <summary>Draws and presents the frame. With a path, the finished frame is also saved there as a PNG before it is shown.</summary>
    public void Draw(World world, in WindowLetterbox box, string? screenshotPath = null)
    {
        if (_canvas.Follow(box))
        {
            _log.Info($"Canvas drawn at {_canvas.PixelWidth}x{_canvas.PixelHeight}");
        }
        DrawCanvas(world);
        Present(box, screenshotPath);
    }

    /// <summary>The world, then the UI, then the focus ring, into the off-screen canvas.</summary>
    public void DrawCanvas(World world)
    {
        _bars.Clear();
        _canvas.Begin();
        _world.Draw(world, CanvasTarget.DesignSize, _canvas.PixelScale);
        _ui.Draw(world, CanvasTarget.DesignSize, _canvas.PixelScale);
        FocusRingPainter.Paint(world, CanvasTarget.DesignSize, _canvas.PixelScale);
        _canvas.End();
    }

    /// <summary>The canvas into the window, letterboxed; with a path, saved there as a PNG first.</summary>
    public void Present(in WindowLetterbox box, string? screenshotPath = null)
    {
        BeginDrawing();
        _canvas.Present(box, _bars);
        if (screenshotPath is not null)
        {
            Screenshot.Save(screenshotPath);
        }
        EndDrawing();
    }

    public void Dispose() => _canvas.Dispose();
}
