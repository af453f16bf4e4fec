using System.Diagnostics;

namespace Linkline.Bench;

/// <summary>
/// Times a frame function in steady state: a long warm-up (so the JIT has settled and lists have
/// grown), then several runs; reports the median run's time per frame and the bytes allocated per frame.
/// </summary>
public static class FrameSampler
{
    public readonly record struct Result(double MedianMicroseconds, double BestMicroseconds, double WorstMicroseconds, double BytesPerFrame, int Collections);

    public static Result Measure(Action frame, int warmupFrames = 3000, int runs = 9, int framesPerRun = 3000)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame();
        }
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
