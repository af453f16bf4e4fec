using System.Numerics;
using Linkline.Desktop;
using Linkline.Desktop.Demo;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// Where the demo's pieces appear in a window of a given size, worked out from the same scene built
/// headless, so the tests click and look where the game really draws.
/// </summary>
public sealed class DemoLayout
{
    private readonly World _world = new();
    private readonly Camera _camera;
    private readonly Letterbox _box;

    public DemoLayout(int windowWidth, int windowHeight)
    {
        _world.RegisterScene(DemoScene.Build);
        _world.LoadSceneNow(0);
        _camera = Camera.Main(_world) ?? throw new InvalidOperationException("the demo has no camera");
        _camera.PixelWidth = (int)CanvasTarget.DesignSize.X;
        _camera.PixelHeight = (int)CanvasTarget.DesignSize.Y;
        _box = Letterbox.Fit(windowWidth, windowHeight, CanvasTarget.DesignSize);
    }

    public World World => _world;

    /// <summary>The window pixel at the centre of a board tile.</summary>
    public Vector2 Tile(int column, int row)
    {
        var tile = _world.FindObject($"Tile {column},{row}") ?? throw new ArgumentException($"no tile {column},{row}");
        return _box.CanvasToWindow(_camera.WorldToScreenPoint(tile.Transform.Position));
    }

    /// <summary>The window pixel of a point of the canvas (design pixels, y up).</summary>
    public Vector2 Canvas(Vector2 canvas) => _box.CanvasToWindow(canvas);
}
