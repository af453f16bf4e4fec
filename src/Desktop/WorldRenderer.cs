using System.Numerics;
using Linkline.Platform.Scene;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Draws the world's renderers under its orthographic camera.</summary>
public sealed class WorldRenderer
{
    public void Draw(World world, Vector2 canvasSize)
    {
        ClearBackground(new Raylib_cs.Color(21, 24, 35, 255));
    }
}
