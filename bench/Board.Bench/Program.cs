using System.Diagnostics;
using Linkline.Bench;
using Linkline.Game.Content;

// Headless cost of drawing: a finger snakes across all 100 tiles of a 10×10 board and back, again and again.
// Reported: time per frame and bytes allocated per frame in steady state, then ten simulated minutes of dragging
// (60 frames a second) with the number of garbage collections of each generation.
var data = GameAssets.FindDataFolder() ?? throw new DirectoryNotFoundException("assets/data not found; run from the repository");
var drag = new SnakeDrag(data);

// One cycle first: the path must really reach the partner node and come back, or the numbers mean nothing.
var longest = 0;
for (var i = 0; i < drag.CycleFrames; i++)
{
    drag.Step();
    longest = Math.Max(longest, drag.Generator.Paths!.PathOf(Linkline.Puzzle.PathType.Blue).Count);
}
if (longest != SnakeDrag.Size * SnakeDrag.Size || !drag.Generator.LevelFinished)
{
    Console.Error.WriteLine($"The drag did not cover the board: longest path {longest} tiles, level finished {drag.Generator.LevelFinished}");
    return 1;
}

Console.WriteLine($"Board drag, headless: 10x10 board, {drag.CycleFrames} frames per snake there and back, {SnakeDrag.FramesPerTile} frames per tile");
Console.WriteLine($"  .NET {Environment.Version}, {Environment.ProcessorCount} cores, {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} GC");
var r = FrameSampler.Measure(drag.Step, warmupFrames: drag.CycleFrames * 4, runs: 9, framesPerRun: drag.CycleFrames * 4);
Console.WriteLine($"  steady state      median {r.MedianMicroseconds,7:0.00} µs/frame (best {r.BestMicroseconds:0.00}, worst {r.WorstMicroseconds:0.00}), {r.BytesPerFrame,6:0.0} bytes/frame");

const int TenMinutes = 60 * 60 * 10;
var gen0 = GC.CollectionCount(0);
var gen1 = GC.CollectionCount(1);
var gen2 = GC.CollectionCount(2);
var allocated = GC.GetAllocatedBytesForCurrentThread();
var watch = Stopwatch.StartNew();
var slowest = 0.0;
var frameWatch = new Stopwatch();
for (var i = 0; i < TenMinutes; i++)
{
    frameWatch.Restart();
    drag.Step();
    slowest = Math.Max(slowest, frameWatch.Elapsed.TotalMicroseconds);
}
watch.Stop();
Console.WriteLine($"  ten minutes       {TenMinutes} frames, mean {watch.Elapsed.TotalMicroseconds / TenMinutes:0.00} µs/frame, slowest {slowest:0} µs, " +
                  $"{(double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / TenMinutes:0.0} bytes/frame, " +
                  $"collections gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}");
return 0;
