using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>The engine's own sample: a checkerboard under the camera, a button that counts clicks, a label that tweens in.</summary>
public static class DemoScene
{
    public static void Build(World world)
    {
        world.CreateObject("Demo");
    }
}
