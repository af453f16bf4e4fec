using Linkline.Desktop;
using Linkline.Desktop.Demo;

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
    // The game's scene plugs in here once its content loads from assets/ (the scene builder takes the
    // content and options.Dev); until then the engine's demo is the default, and it stays behind --demo.
    return new DesktopHost(options, mapScene ?? DemoScene.Build, quitOnEscape: true).Run();
}
catch (UsageException e)
{
    Console.Error.WriteLine($"linkline: {e.Message}");
    return 2;
}
