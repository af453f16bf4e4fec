using System.Diagnostics;
using Linkline.Bench;
using Linkline.Desktop;
using Linkline.Desktop.Demo;
using Linkline.Platform.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The desktop's cost to draw the demo scene, against a bare Raylib loop drawing the same primitives,
// in one window and one run. Blocks of frames alternate between the two so drift hits both alike.
const int Blocks = 12;
const int FramesPerBlock = 200;
const int Width = 540;
const int Height = 960;

if (DisplayCheck.ForThisProcess() is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 2;
}
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(Width, Height, "Linkline bench");
if (!IsWindowReady())
{
    Console.Error.WriteLine("the window could not be opened");
    return 1;
}
SetTargetFPS(0);

var world = new World();
world.Input.ScreenSize = CanvasTarget.DesignSize;
var fonts = DesktopFonts.Load(world.Log);
var renderer = new FrameRenderer(fonts, world.Log);
world.Events.TextMeasurer = renderer.TextMeasurer;
world.RegisterScene(DemoScene.Build);
world.LoadSceneNow(0);
// Let the title's tween end: both loops then draw the same still picture.
for (var i = 0; i < 180; i++)
{
    world.Step(1f / 60f);
}
renderer.DrawCanvas(world);
var bare = new BareDemo(world, fonts);
var box = WindowLetterbox.For(GetScreenWidth(), GetScreenHeight());

var engineFrame = new List<double>();
var engineCanvas = new List<double>();
var bareFrame = new List<double>();
var bareCanvas = new List<double>();
var watch = new Stopwatch();

void Engine()
{
    watch.Restart();
    renderer.DrawCanvas(world);
    var canvas = watch.Elapsed.TotalMicroseconds;
    renderer.Present(box);
    engineCanvas.Add(canvas);
    engineFrame.Add(watch.Elapsed.TotalMicroseconds);
}

void Bare()
{
    watch.Restart();
    bare.DrawCanvas();
    var canvas = watch.Elapsed.TotalMicroseconds;
    bare.Present(box);
    bareCanvas.Add(canvas);
    bareFrame.Add(watch.Elapsed.TotalMicroseconds);
}

// With --pictures DIR, save one frame of each path first, to compare them by eye.
if (args.Length == 2 && args[0] == "--pictures")
{
    renderer.DrawCanvas(world);
    renderer.Present(box, Path.Combine(args[1], "bench-desktop.png"));
    bare.DrawCanvas();
    bare.Present(box, Path.Combine(args[1], "bench-bare.png"));
}

// Warm both paths up, then measure.
for (var i = 0; i < 300; i++)
{
    Engine();
    Bare();
}
engineFrame.Clear(); engineCanvas.Clear(); bareFrame.Clear(); bareCanvas.Clear();
for (var block = 0; block < Blocks && !WindowShouldClose(); block++)
{
    for (var i = 0; i < FramesPerBlock; i++)
    {
        if (block % 2 == 0) { Engine(); } else { Bare(); }
    }
    for (var i = 0; i < FramesPerBlock; i++)
    {
        if (block % 2 == 0) { Bare(); } else { Engine(); }
    }
}

static double Median(List<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted[sorted.Count / 2];
}

Console.WriteLine($"Demo scene drawn in a {Width}x{Height} window ({GetMonitorWidth(GetCurrentMonitor())}x{GetMonitorHeight(GetCurrentMonitor())} screen), " +
                  $"{engineFrame.Count} frames each, {bare.PrimitiveCount} primitives; renderer: {Rlgl.GetVersion()}");
Console.WriteLine($"  whole frame   desktop {Median(engineFrame),8:0.0} µs   bare Raylib {Median(bareFrame),8:0.0} µs   ratio {Median(engineFrame) / Median(bareFrame):0.000}");
Console.WriteLine($"  canvas only   desktop {Median(engineCanvas),8:0.0} µs   bare Raylib {Median(bareCanvas),8:0.0} µs   ratio {Median(engineCanvas) / Median(bareCanvas):0.000}");

bare.Dispose();
renderer.Dispose();
fonts.Dispose();
CloseWindow();
return 0;
