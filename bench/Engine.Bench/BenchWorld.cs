/*
 * Builds the fixed load that the engine benchmark steps. Build registers a scene that runs the
 * demo's builder first, since AddUi tops up the UI found there and AddTweens looks up its tiles by
 * name. After loading, Check runs the world for two seconds and throws unless the counts match, so
 * a returned world is already past its start-up.
 */
using System.Numerics;
using Linkline.Desktop.Demo;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Bench;

/// <summary>
/// The measured world: the demo's 100 tiles with touch areas, its UI filled up to 30 elements, and
/// 20 tweens that never end, with the pointer sweeping over the board and the UI.
/// </summary>
public static class BenchWorld
{
    public const int UiElements = 30;
    public const int RunningTweens = 20;

    public static World Build()
    {
        var world = new World();
        world.RegisterScene(w =>
        {
            DemoScene.Build(w);
            AddUi(w);
            AddTweens(w);
        });
        world.LoadSceneNow(0);
        Check(world);
        return world;
    }

    private static void AddUi(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "Bench Canvas", 1).Transform;
        // Counted once before the loop: with 12 elements present, 18 are added; with 30 or more,
        // none.
        var existing = CountUi(world);
        for (var i = 0; existing + i < UiElements; i++)
        {
            // Rows of ten, 100 apart: i = 13 lands at x = -150, y = -400.
            var position = new Vector2(-450f + (i % 10) * 100f, -300f - (i / 10) * 100f);
            if (i % 2 == 0)
            {
                UIFactory.Image(canvas, $"Chip {i}", UIAnchor.Top, position, new Vector2(80f, 80f), DemoPalette.Panel, UIShape.Rounded);
            }
            else
            {
                UIFactory.Label(canvas, $"Value {i}", $"{i * 7}", 40f, UIAnchor.Top, position, new Vector2(90f, 60f));
            }
        }
    }

    private static void AddTweens(World world)
    {
        for (var i = 0; i < RunningTweens; i++)
        {
            // Integer division picks rows 0 and 5: i = 13 gives "Tile 3,5". Each tween thus gets
            // its own tile.
            var tile = world.FindObject($"Tile {i % 10},{i / 10 * 5}")!;
            // Durations run from 0.8 to 0.99, so the tweens do not turn round in step; -1 loops
            // them forever.
            tile.Transform.TweenScale(1.1f, 0.8f + i * 0.01f).SetLoops(-1, LoopType.Yoyo).SetEase(EaseType.InOutSine);
        }
    }

    private static int CountUi(World world) => world.FindAll<UIGraphic>().Count;

    private static void Check(World world)
    {
        var tiles = world.FindAll<TouchArea>().Count;
        var ui = CountUi(world);
        // Let the demo's own start-up tweens end, then count only the endless ones.
        for (var i = 0; i < 120; i++)
        {
            world.Step(1f / 60f);
        }
        var tweens = world.Tweens.ActiveCount;
        if (tiles != 100 || ui != UiElements || tweens != RunningTweens)
        {
            // A changed demo scene stops the run here instead of yielding figures for a different
            // load.
            throw new InvalidOperationException($"bench world has {tiles} touch areas, {ui} UI elements, {tweens} running tweens");
        }
    }
}
