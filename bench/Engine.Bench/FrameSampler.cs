using System.Diagnostics;

namespace Linkline.Bench;

/// <summary>
/// Times a frame function in steady state: a long warm-up (so the JIT has settled and lists have
/// grown), then several runs; reports the median run's time per frame and the bytes allocated per frame.
/// </summary>
public static class FrameSampler
{
    // The runtime recompiles a hot method, optimised, in the background some time after it first runs; until then
    // the first-tier code runs, slower and allocating what the optimised code keeps on the stack. A warm-up counted
    // in frames alone can end before that on a busy machine, and the sample then counts those bytes too.
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(5);

    public readonly record struct Result(double MedianMicroseconds, double BestMicroseconds, double WorstMicroseconds, double BytesPerFrame, int Collections);

    public static Result Measure(Action frame, int warmupFrames = 3000, int runs = 9, int framesPerRun = 3000)
    {
        // Whole blocks of warm-up frames, so a frame function that runs in cycles starts the sample where it would.
        var warming = Stopwatch.StartNew();
        do
        {
            for (var i = 0; i < warmupFrames; i++)
            {
                frame();
            }
        }
        while (warming.Elapsed < MinimumWarmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var perFrame = new double[runs];
        var collections = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < framesPerRun; i++)
            {
                frame();
            }
            watch.Stop();
            perFrame[run] = watch.Elapsed.TotalMicroseconds / framesPerRun;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(perFrame);
        return new Result(perFrame[runs / 2], perFrame[0], perFrame[^1], (double)allocated / (runs * framesPerRun), GC.CollectionCount(0) - collections);
    }
}
