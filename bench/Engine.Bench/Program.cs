using System.Numerics;
using Linkline.Bench;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

// Headless frame cost: World.Step over the bench world with the pointer held down and sweeping over
// board and UI, as one long drag; then the same with the draw lists the host asks for every frame.
// (A press that lands on a demo tile toggles it and writes a log line; the drag presses only once.)
var world = BenchWorld.Build();
var drawables = new List<IDrawable>();
var frameIndex = 0;
var input = new InputFrame();

void Step()
{
    // A slow circle over board and UI.
    var angle = frameIndex * 0.05f;
    input.PointerPosition = new Vector2(540f + 400f * MathF.Cos(angle), 960f + 700f * MathF.Sin(angle));
    input.PointerHeld = true;
    world.Input.Feed(input);
    world.Step(1f / 60f);
    frameIndex++;
}

void StepAndCollect()
{
    Step();
    world.Rendering.GetDrawList(drawables);
    world.Events.CollectDrawList();
}

Console.WriteLine($"Engine frame, headless: 100 tiles with touch areas, {BenchWorld.UiElements} UI elements, {BenchWorld.RunningTweens} running tweens");
Console.WriteLine($"  .NET {Environment.Version}, {Environment.ProcessorCount} cores, {(System.Runtime.GCSettings.IsServerGC ? "server" : "workstation")} GC");
Report("World.Step", FrameSampler.Measure(Step));
Report("World.Step + draw lists", FrameSampler.Measure(StepAndCollect));

static void Report(string name, FrameSampler.Result r) =>
    Console.WriteLine($"  {name,-26} median {r.MedianMicroseconds,7:0.00} µs/frame (best {r.BestMicroseconds:0.00}, worst {r.WorstMicroseconds:0.00}), " +
                      $"{r.BytesPerFrame,6:0.0} bytes/frame, {r.Collections} gen0 collections");
