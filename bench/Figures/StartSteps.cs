using System.Diagnostics;
using Linkline.Desktop;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Bench;

/// <summary>
/// The game's start-up step by step, in the order the desktop takes them: each step of the main thread with its time,
/// and when the workers started before the window were done. Like the game, it keeps a start-up profile (its own) in
/// the cache folder, so from its second run on the code after the window is compiled ahead.
/// </summary>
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
                $"{now - last,8:0.0} ms  at {now,6:0} ms  peak {PeakMemory.OfThisProcess(),6:0.0} MB  managed {GC.GetTotalMemory(false) / 1048576.0,5:0.0} MB  {what}"));
            last = now;
        }
        var finished = new List<string>();
        void Done(Task task, string what) => task.ContinueWith(_ =>
        {
            lock (finished)
            {
                finished.Add(FormattableString.Invariant($"{watch.Elapsed.TotalMilliseconds,6:0} ms  {what}"));
            }
        }, TaskScheduler.Default);

        NativeHeap.ReturnLargeBlocks();
        StartupProfile.Begin(Environment.GetEnvironmentVariable, "start-steps.jitprofile");
        var scene = GameEntry.Scene(new DesktopOptions());
        Done(scene, "worker: content read and checked (the sounds are made on two more)");
        var fonts = DesktopFonts.BeginLoading();
        Done(Task.WhenAll(fonts.Faces), "worker: both faces rasterised, with their mipmaps");
        var soundComing = scene.ContinueWith(s => s.IsCompletedSuccessfully ? RaylibAudioBackend.OpenDevice() : null, TaskScheduler.Default);
        Done(soundComing, "worker: sound device open (after the content)");
        Step("workers started: content and sounds, fonts");
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(DesktopHost.WindowFlags);
        InitWindow(StartTimes.Width, StartTimes.Height, DesktopHost.Title);
        Step("window");
        var data = Directory.CreateTempSubdirectory("linkline-steps-").FullName;
        var services = DesktopServices.Create(data, new CapturingLogSink());
        var world = services.World;
        Step("services: log, store, reports");
        var loaded = fonts.Finish(world.Log);
        Step("fonts uploaded");
        var renderer = new FrameRenderer(loaded, world.Log);
        Step("renderer: the canvas, icons");
        world.RegisterScene(scene.GetAwaiter().GetResult());
        Step("content joined");
        var audio = soundComing.Result!.Reported(world.Log);
        world.Audio.Backend = audio;
        Step("sound device joined");
        world.Input.ScreenSize = CanvasTarget.DesignSize;
        world.Events.TextMeasurer = renderer.TextMeasurer;
        world.LoadSceneNow(0);
        Step("scene: the first frame that takes input");
        world.Step(1f / 60f);
        Step("first step");
        renderer.Draw(world, WindowLetterbox.For(GetScreenWidth(), GetScreenHeight()));
        Step("first draw");
        StartupProfile.End();
        lock (finished)
        {
            finished.ForEach(Console.WriteLine);
        }
        // A moment for the profile to be written, as the game's first frames give it.
        Thread.Sleep(500);
        audio.Dispose();
        renderer.Dispose();
        loaded.Dispose();
        CloseWindow();
        services.Dispose();
        Directory.Delete(data, recursive: true);
        return 0;
    }
}
