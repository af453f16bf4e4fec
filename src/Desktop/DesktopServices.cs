using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>The world with the desktop's services: the store, the log and the reports in the data directory.</summary>
public sealed class DesktopServices : IDisposable
{
    private DesktopServices(World world, string dataDir)
    {
        World = world;
        DataDir = dataDir;
    }

    public World World { get; }
    public string DataDir { get; }

    public static DesktopServices Create(string dataDir, DesktopOptions options)
    {
        var world = new World();
        world.Log.AddSink(new ConsoleLogSink());
        world.Log.Info($"Data directory: {dataDir}");
        return new DesktopServices(world, dataDir);
    }

    public void Dispose()
    {
        World.Store.Flush();
    }
}
