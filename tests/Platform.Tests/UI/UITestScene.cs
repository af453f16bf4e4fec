using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

/// <summary>A headless world with one canvas, and taps and drags in canvas units (the default screen is 1080×1920, so pixels and units agree).</summary>
internal sealed class UITestScene
{
    public UITestScene()
    {
        World = new World { RethrowExceptions = true };
        Canvas = UIFactory.CreateCanvas(World, "Canvas");
        World.Step(1f / 60f);
    }

    public World World { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    public UIButton Button(string name, Vector2 center, Vector2 size, Transform? parent = null) =>
        UIFactory.Button(parent ?? Root, name, UIAnchor.BottomLeft, center - size / 2, size, Color.White);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(1f / 60f);
        }
    }

    public void Tap(Vector2 at)
    {
        World.Input.Press(at);
        Step();
        World.Input.Release();
        Step();
    }

    /// <summary>Press at one point, move in even steps (one per frame) to another, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        World.Input.Press(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            World.Input.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        World.Input.Release();
        Step();
    }
}
