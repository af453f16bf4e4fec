using System.Diagnostics;
using Linkline.Desktop;
using Linkline.Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Bench;

/// <summary>The game's start-up step by step, in the order the desktop takes them, each with its time.</summary>
public static class StartSteps
{
    public static int Run()
    {
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        void Step(string what)
        {
            var now = watch.Elapsed.TotalMilliseconds;
            Console.WriteLine(FormattableString.Invariant(
                $"{now - last,8:0.0} ms  peak {PeakMemory.OfThisProcess(),6:0.0} MB  managed {GC.GetTotalMemory(false) / 1048576.0,5:0.0} MB  {what}"));
            last = now;
        }
        var content = GameContentFiles.Load(GameContentFiles.RootOf(GameAssets.FindDataFolder()!));
        content.Menus?.Bank.PrepareInBackground();
        Step("content: levels, maps, data files, leaderboard (the sounds are made meanwhile, as the game does)");
        var world = new World();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(DesktopHost.WindowFlags);
        InitWindow(StartTimes.Width, StartTimes.Height, "Linkline");
        Step("window");
        var fonts = DesktopFonts.Load(world.Log);
        Step("fonts");
        var renderer = new FrameRenderer(fonts, world.Log);
        Step("renderer");
        world.Audio.Backend = RaylibAudioBackend.Open(world.Log);
        Step("sound device");
        world.Input.ScreenSize = CanvasTarget.DesignSize;
        world.Events.TextMeasurer = renderer.TextMeasurer;
        world.RegisterScene(w => GameScene.Build(w, content, false));
        world.LoadSceneNow(0);
        Step("scene");
        world.Step(1f / 60f);
        Step("first step");
        renderer.Draw(world, WindowLetterbox.For(GetScreenWidth(), GetScreenHeight()));
        Step("first draw");
        CloseWindow();
        return 0;
    }
}
