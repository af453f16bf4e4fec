using System.Numerics;
using Linkline.Desktop;
using Linkline.Desktop.Demo;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.EndToEnd.Support;

/// <summary>
/// Where the demo's pieces appear in a window of a given size, worked out from the same scene built
/// headless, so the tests click and look where the game really draws.
/// </summary>
public sealed class DemoLayout
{
    private readonly World _world = new();
    private readonly Camera _camera;
    private readonly WindowLetterbox _box;

    public DemoLayout(int windowWidth, int windowHeight)
    {
        _world.RegisterScene(DemoScene.Build);
        _world.LoadSceneNow(0);
        // Let the start-up tweens finish, so elements are where a running game shows them.
        for (var frame = 0; frame < 180; frame++)
        {
            _world.Step(1f / 60f);
        }
        _camera = Camera.Main(_world) ?? throw new InvalidOperationException("the demo has no camera");
        _camera.PixelWidth = (int)CanvasTarget.DesignSize.X;
        _camera.PixelHeight = (int)CanvasTarget.DesignSize.Y;
        _box = WindowLetterbox.For(windowWidth, windowHeight);
    }

    public World World => _world;

    /// <summary>The window pixel at the centre of a board tile.</summary>
    public Vector2 Tile(int column, int row)
    {
        var tile = _world.FindObject($"Tile {column},{row}") ?? throw new ArgumentException($"no tile {column},{row}");
        return _box.CanvasToWindow(_camera.WorldToScreenPoint(tile.Transform.Position));
    }

    /// <summary>The window pixel at the centre of a UI element, by object name.</summary>
    public Vector2 Element(string name) => Canvas(Rect(name).CanvasCenter);

    /// <summary>A UI element's rectangle in window pixels: left, top, width, height.</summary>
    public (int X, int Y, int Width, int Height) WindowRect(string name)
    {
        var r = Rect(name).CanvasRect;
        var topLeft = Canvas(new Vector2(r.X, r.Top));
        return ((int)topLeft.X, (int)topLeft.Y, (int)(r.Width * _box.Scale), (int)(r.Height * _box.Scale));
    }

    private UIRect Rect(string name) =>
        _world.FindObject(name)?.GetComponent<UIRect>() ?? throw new ArgumentException($"no UI element '{name}'");

    /// <summary>The window pixel of a point of the canvas (design pixels, y up).</summary>
    public Vector2 Canvas(Vector2 canvas) => _box.CanvasToWindow(canvas);
}
