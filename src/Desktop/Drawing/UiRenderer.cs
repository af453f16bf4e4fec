using System.Numerics;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Drawing;

/// <summary>Draws the UI canvases over the world, element by element in hierarchy order.</summary>
public sealed class UiRenderer(DesktopFont font)
{
    public DesktopFont Font { get; } = font;

    public void Draw(World world, Vector2 canvasSize)
    {
    }
}
