/*
 * Fills a world with the demo in one call: camera, gradient background, path, board, tapper and
 * user interface. The board is handed the path, so the path is built before it, as the argument of
 * the board's own call. Pointer and focus handling belong to the world, where focus is switched on
 * last.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Desktop.Demo;

/// <summary>The engine's own sample: a checkerboard under the camera, a button that counts clicks, a label that tweens in.</summary>
public static class DemoScene
{
    public const int BoardSide = 10;
    public const float CameraSize = 8f;
    public static readonly Vector3 BoardCentre = new(0f, 0.6f, 0f);

    public static void Build(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c =>
        {
            c.OrthographicSize = CameraSize;
            c.BackgroundColor = DemoPalette.BackgroundTop;
        });

        var background = world.CreateObject("Background");
        // Depth 5 puts it behind the board's centre at 0, seen from the camera at -10.
        background.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        background.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Square;
            // Follows the camera's size: 8 gives 16 by 17 units.
            r.Size = new Vector2(CameraSize * 2f, CameraSize * 2f + 1f);
            r.Material = new Material("gradient", DemoPalette.BackgroundTop, DemoPalette.BackgroundBottom);
            r.SortingOrder = -10;
        });

        DemoBoard.Build(world, BoardSide, BoardCentre, DemoPath.Build(world));
        world.CreateObject("Tapper").AddComponent<DemoTapper>();
        DemoUi.Build(world);
        world.Events.Focus.Enabled = true;
    }
}
