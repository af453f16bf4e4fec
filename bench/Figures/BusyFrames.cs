using System.Diagnostics;
using Linkline.Desktop;
using Linkline.Game.Content;
using Linkline.Platform.Audio;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Puzzle.Endless;
using Linkline.Puzzle.Workshop;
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
    // The runtime compiles a method again, optimised, once it has run a while; that goes on in the background for a
    // few seconds of wall time, and a headless frame is so short that a warm-up counted in frames ends before it.
    private static readonly TimeSpan HeadlessWarmup = TimeSpan.FromSeconds(5);
    private const int Frames = 4000;

    /// <param name="whileMaking">Also time as many frames again while a worker makes 14x14 endless boards one after another, as the game does ahead of need.</param>
    /// <param name="whileJudging">Also time as many frames again while the workshop's worker judges a session of edits of a 14x14 board.</param>
    public static int InWindow(GameContent content, string scratch, bool whileMaking = false, bool whileJudging = false)
    {
        NativeHeap.ReturnLargeBlocks();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(DesktopHost.WindowFlags & ~ConfigFlags.VSyncHint);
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
        // Fonts, canvas and sounds live in the window's GL context and sound device: they go before the window does,
        // or their unloading reaches into a context that is gone and the run crashes after its figures.
        var fonts = DesktopFonts.Load(world.Log);
        var renderer = new FrameRenderer(fonts, world.Log);
        var audio = RaylibAudioBackend.Open(world.Log);
        try
        {
            world.Audio.Backend = audio;
            world.Input.ScreenSize = CanvasTarget.DesignSize;
            world.Events.TextMeasurer = renderer.TextMeasurer;
            var busy = new BusyBonusLevel(world, content);
            var box = WindowLetterbox.For(GetScreenWidth(), GetScreenHeight());
            // One delegate for all frames: a local function passed as a delegate would be a new one at every call.
            Action<float> frame = seconds =>
            {
                world.Step(seconds);
                renderer.Draw(world, box);
            };
            for (var i = 0; i < Warmup; i++)
            {
                busy.Step(frame);
            }
            var times = new Samples();
            var watch = new Stopwatch();
            for (var i = 0; i < Frames && !WindowShouldClose(); i++)
            {
                watch.Restart();
                busy.Step(frame);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine(FormattableString.Invariant(
                $"window {times.Median:0.000} {times.P99:0.000} {times.Count} {PeakMemory.OfThisProcess():0.0} {world.Exceptions.Count} {Rlgl.GetVersion()}"));
            if (whileMaking)
            {
                TimeWhileMaking(busy, frame, times.Median);
            }
            if (whileJudging)
            {
                TimeWhileJudging(busy, frame);
            }
        }
        finally
        {
            audio.Dispose();
            renderer.Dispose();
            fonts.Dispose();
            CloseWindow();
        }
        return 0;
    }

    private static void TimeWhileMaking(BusyBonusLevel busy, Action<float> frame, double quietMedian)
    {
        using var worker = new EndlessWorker();
        var level = 1311;
        var made = 0;
        var times = new Samples();
        var watch = new Stopwatch();
        worker.Prepare(level);
        for (var i = 0; i < Frames && !WindowShouldClose(); i++)
        {
            // The next 14x14 board is asked for as soon as one is made, so the worker never rests.
            if (worker.TryGet(level, out _))
            {
                made++;
                worker.Prepare(++level);
            }
            watch.Restart();
            busy.Step(frame);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"making {times.Median:0.000} {times.P99:0.000} {times.Count} boards {made} ratio {times.Median / quietMedian:0.00}"));
    }

    /// <summary>
    /// The frames while the workshop's worker judges one change after another of recorded sessions on 14x14 boards (the
    /// next change handed in as soon as the verdict on the last one is out, so a verdict always runs), in blocks taken
    /// in turn with blocks of the window alone, so the machine's changing load falls on both alike.
    /// </summary>
    private static void TimeWhileJudging(BusyBonusLevel busy, Action<float> frame)
    {
        const int blocks = 8;
        using var worker = new VerdictWorker();
        var changes = Enumerable.Range(1, 5).SelectMany(seed => RecordedSession.Of(RecordedSession.Made(14, (ulong)seed))).ToList();
        var next = 0;
        var judged = 0;
        var (alone, judging) = (new Samples(), new Samples());
        var watch = new Stopwatch();
        for (var block = 0; block < blocks && !WindowShouldClose(); block++)
        {
            var judgingBlock = block % 2 == 1;
            if (judgingBlock)
            {
                worker.Submit(changes[next++ % changes.Count]);
            }
            else
            {
                // The verdict still running from the block before ends first, its frames counted nowhere.
                while (next > 0 && !worker.TryTake(out _, out _))
                {
                    busy.Step(frame);
                }
            }
            for (var i = 0; i < Frames / blocks * 2 && !WindowShouldClose(); i++)
            {
                if (judgingBlock && worker.TryTake(out _, out _))
                {
                    judged++;
                    worker.Submit(changes[next++ % changes.Count]);
                }
                watch.Restart();
                busy.Step(frame);
                (judgingBlock ? judging : alone).Add(watch.Elapsed.TotalMilliseconds);
            }
        }
        Console.WriteLine(FormattableString.Invariant(
            $"judging alone {alone.Median:0.000} {alone.P99:0.000} {alone.Max:0.000} judging {judging.Median:0.000} {judging.P99:0.000} {judging.Max:0.000} changes {judged} worst/median-alone {judging.Max / alone.Median:0.00} p99/median-alone {judging.P99 / alone.Median:0.00}"));
    }

    public static int Headless(GameContent content, bool sampleAllocations = false)
    {
        using var sampler = sampleAllocations ? new AllocationSampler() : null;
        var lines = new CountingSink();
        var world = new World();
        world.Log.AddSink(lines);
        world.Audio.Backend = new SilentAudio();
        var busy = new BusyBonusLevel(world, content);
        Action<float> frame = world.Step;
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < Warmup * 2 || warming.Elapsed < HeadlessWarmup; i++)
        {
            busy.Step(frame);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new Samples();
        var watch = new Stopwatch();
        lines.Reset();
        sampler?.Reset();
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        long frameBytes = 0;
        for (var i = 0; i < Frames * 3; i++)
        {
            // Only the frame's own allocations count: not the list of times, nor the sizing of its log lines.
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            busy.Step(frame);
            var elapsed = watch.Elapsed.TotalMicroseconds;
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(elapsed);
            lines.Settle();
        }
        var bytes = frameBytes / (double)times.Count;
        Console.WriteLine(FormattableString.Invariant(
            $"headless {times.Median:0.0} {times.P99:0.0} {times.Mean:0.0} {bytes:0} {lines.Lines / (double)times.Count:0.00} {lines.Bytes / (double)times.Count:0} {GC.CollectionCount(0) - gen0} {GC.CollectionCount(2) - gen2} {times.Count} {world.Exceptions.Count}"));
        foreach (var (type, samples) in sampler?.Top(15) ?? [])
        {
            Console.WriteLine($"  {samples,5} samples  {type}");
        }
        return 0;
    }

    /// <summary>
    /// Headless there is no sound device; the default backend of a world records every sound for tests, a list that
    /// grows for as long as the frames run and would be counted as the game's allocations.
    /// </summary>
    private sealed class SilentAudio : IAudioBackend
    {
        public void Load(AudioClip clip) { }

        public void PlayOneShot(AudioClip clip, float volume) { }

        public void StartStream(int channel, AudioClip clip, bool loop, float volume) { }

        public void StopStream(int channel) { }

        public void PauseStream(int channel) { }

        public void ResumeStream(int channel) { }

        public void SetStreamVolume(int channel, float volume) { }

        public void SetMasterVolume(float volume) { }

        public void PauseEffects() { }

        public void ResumeEffects() { }

        public void Update() { }
    }

    /// <summary>
    /// Counts the log lines and the bytes of the texts a frame made for them: a text that is a literal of the code
    /// costs nothing, any other is a string of its own (header, length, UTF-16 characters and a terminator, rounded
    /// up to 8 bytes). The texts are kept during the frame and sized after it, so the sizing is not timed.
    /// </summary>
    private sealed class CountingSink : ILogSink
    {
        private readonly string[] _frame = new string[256];
        private int _count;

        public long Lines { get; private set; }
        public long Bytes { get; private set; }

        public void Write(LogLine line)
        {
            Lines++;
            if (_count < _frame.Length)
            {
                _frame[_count++] = line.Text;
            }
        }

        public void Settle()
        {
            for (var i = 0; i < _count; i++)
            {
                var text = _frame[i];
                if (!ReferenceEquals(string.IsInterned(text), text))
                {
                    Bytes += (22 + 2 * text.Length + 7) & ~7;
                }
                _frame[i] = "";
            }
            _count = 0;
        }

        public void Reset()
        {
            Settle();
            (Lines, Bytes) = (0, 0);
        }
    }
}
