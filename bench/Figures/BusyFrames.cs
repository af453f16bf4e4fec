using System.Diagnostics;
using Linkline.Desktop;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Linkline.Bench;

/// <summary>
/// The busy bonus level (<see cref="BusyBonusLevel"/>) frame by frame: in the real window (step, draw, present,
/// uncapped) and headless (the step alone), with the time of every frame and, headless, the bytes it allocated.
/// </summary>
public static class BusyFrames
{
    private const int Warmup = 1500;
    private const int Frames = 4000;

    public static int InWindow(GameContent content, string scratch)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        InitWindow(StartTimes.Width, StartTimes.Height, "Linkline");
        if (!IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened");
            return 1;
        }
        SetTargetFPS(0);
        // As the desktop runs it: the store and the log in a data directory, fonts, the canvas renderer, the sound device.
        var world = new World();
        using var logFile = new FileLogSink(Path.Combine(scratch, "log.txt"));
        world.Log.AddSink(logFile);
        using var store = new FileStore(scratch, world.Log);
        world.Store = store;
        using var fonts = DesktopFonts.Load(world.Log);
        using var renderer = new FrameRenderer(fonts, world.Log);
        using var audio = RaylibAudioBackend.Open(world.Log);
        world.Audio.Backend = audio;
        world.Input.ScreenSize = CanvasTarget.DesignSize;
        world.Events.TextMeasurer = renderer.TextMeasurer;
        var busy = new BusyBonusLevel(world, content);
        var box = WindowLetterbox.For(GetScreenWidth(), GetScreenHeight());
        void Frame(float seconds)
        {
            world.Step(seconds);
            renderer.Draw(world, box);
        }
        for (var i = 0; i < Warmup; i++)
        {
            busy.Step(Frame);
        }
        var times = new Samples();
        var watch = new Stopwatch();
        for (var i = 0; i < Frames && !WindowShouldClose(); i++)
        {
            watch.Restart();
            busy.Step(Frame);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"window {times.Median:0.000} {times.P99:0.000} {times.Count} {PeakMemory.OfThisProcess():0.0} {world.Exceptions.Count} {Rlgl.GetVersion()}"));
        CloseWindow();
        return 0;
    }

    public static int Headless(GameContent content, bool sampleAllocations = false)
    {
        using var sampler = sampleAllocations ? new AllocationSampler() : null;
        var lines = new CountingSink();
        var world = new World();
        world.Log.AddSink(lines);
        var busy = new BusyBonusLevel(world, content);
        void Frame(float seconds) => world.Step(seconds);
        for (var i = 0; i < Warmup * 2; i++)
        {
            busy.Step(Frame);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new Samples();
        var watch = new Stopwatch();
        lines.Reset();
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Frames * 3; i++)
        {
            watch.Restart();
            busy.Step(Frame);
            times.Add(watch.Elapsed.TotalMicroseconds);
        }
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)times.Count;
        Console.WriteLine(FormattableString.Invariant(
            $"headless {times.Median:0.0} {times.P99:0.0} {times.Mean:0.0} {bytes:0} {lines.Lines / (double)times.Count:0.00} {lines.Bytes / (double)times.Count:0} {GC.CollectionCount(0) - gen0} {GC.CollectionCount(2) - gen2} {times.Count} {world.Exceptions.Count}"));
        foreach (var (type, samples) in sampler?.Top(15) ?? [])
        {
            Console.WriteLine($"  {samples,5} samples  {type}");
        }
        return 0;
    }

    /// <summary>Counts the log lines and the bytes their texts take (a string's header and its UTF-16 characters).</summary>
    private sealed class CountingSink : ILogSink
    {
        public long Lines { get; private set; }
        public long Bytes { get; private set; }

        public void Write(LogLine line)
        {
            Lines++;
            Bytes += 22 + 2 * line.Text.Length;
        }

        public void Reset() => (Lines, Bytes) = (0, 0);
    }
}
