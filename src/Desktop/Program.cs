using System.Reflection;
using Linkline.Desktop;
using Linkline.Desktop.Demo;
using Linkline.Desktop.Icon;

if (SoundExport.TryRun(args, out var exported))
{
    return exported;
}
if (IconExport.TryRun(args, out var drawn))
{
    return drawn;
}
// The display check below needs the window library's functions, found in its file: looked for meanwhile.
Linkline.Desktop.Native.GlfwInside.LocateInBackground();
DesktopOptions options;
Action<Linkline.Platform.Scene.World>? mapScene;
try
{
    mapScene = MapPreviewOption.TakeScene(ref args);
    options = OptionParser.Parse(args);
    if (options is { Help: false, Version: false, ScreenshotPath: { } screenshot })
    {
        ScreenshotTarget.Check(screenshot);
    }
}
catch (UsageException e)
{
    Console.Error.WriteLine($"linkline: {e.Message} (try --help)");
    return 2;
}
if (options.Help)
{
    Console.Out.Write(OptionParser.HelpText);
    return 0;
}
if (options.Version)
{
    Console.Out.WriteLine($"linkline {typeof(DesktopHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion}");
    return 0;
}
// A --map preview, the engine's demo behind --demo, or the game.
// In the game Esc goes back a screen (Ctrl+Q quits); the demo and the map preview have nothing to go back to.
var game = mapScene is null && !options.Demo;
NativeHeap.ReturnLargeBlocks();
// The game's content is read on a worker while the display is checked: it reads and writes nothing else, and without a
// display it is never waited for.
var scene = game ? GameEntry.Scene(options) : Task.FromResult(mapScene ?? DemoScene.Build);
if (DisplayCheck.ForThisProcess() is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 2;
}
try
{
    if (game)
    {
        StartupProfile.Begin(Environment.GetEnvironmentVariable);
    }
    return new DesktopHost(options, scene, quitOnEscape: !game).Run();
}
catch (UsageException e)
{
    Console.Error.WriteLine($"linkline: {e.Message}");
    return 2;
}
