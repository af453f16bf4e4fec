using Linkline.Desktop;
using Linkline.Desktop.Demo;

if (SoundExport.TryRun(args, out var exported))
{
    return exported;
}
DesktopOptions options;
Action<Linkline.Platform.Scene.World>? mapScene;
try
{
    mapScene = MapPreviewOption.TakeScene(ref args);
    options = OptionParser.Parse(args);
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
if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return 2;
}
try
{
    // A --map preview, the engine's demo behind --demo, or the game.
    // In the game Esc goes back a screen (Ctrl+Q quits); the demo and the map preview have nothing to go back to.
    var game = mapScene is null && !options.Demo;
    NativeHeap.ReturnLargeBlocks();
    if (game)
    {
        StartupProfile.Begin(Environment.GetEnvironmentVariable);
    }
    var scene = game ? GameEntry.Scene(options) : Task.FromResult(mapScene ?? DemoScene.Build);
    return new DesktopHost(options, scene, quitOnEscape: !game).Run();
}
catch (UsageException e)
{
    Console.Error.WriteLine($"linkline: {e.Message}");
    return 2;
}
