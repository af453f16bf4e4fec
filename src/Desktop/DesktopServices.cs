using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Desktop;

/// <summary>
/// The world with the desktop's services: the log on standard output and in log.txt in the state folder (the last
/// runs' logs beside it), the store in store.json and reports in reports.jsonl in the data folder.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private readonly FileLogSink? _logFile;
    private readonly FileStore _store;

    private DesktopServices(World world, string dataDir, FileLogSink? logFile, FileStore store)
    {
        World = world;
        DataDir = dataDir;
        _logFile = logFile;
        _store = store;
    }

    public World World { get; }
    public string DataDir { get; }

    /// <summary>
    /// A data directory that cannot be written (a read-only disk, a folder of another user) does not stop the game:
    /// the log goes to standard output only, the store plays on from memory and says so, and the progress already
    /// there is read as usual.
    /// </summary>
    /// <param name="console">Where the log's lines are shown; standard output when not given.</param>
    /// <param name="stateDir">Where the log goes; the data folder when not given.</param>
    public static DesktopServices Create(string dataDir, ILogSink? console = null, string? stateDir = null)
    {
        stateDir ??= dataDir;
        var world = new World();
        world.Log.AddSink(console ?? new ConsoleLogSink());
        FileLogSink? logFile = null;
        try
        {
            LogHistory.StartRun(stateDir);
            logFile = new FileLogSink(LogHistory.PathOf(stateDir, 0));
            world.Log.AddSink(logFile);
        }
        catch (IOException e)
        {
            world.Log.Error($"{e.Message}: the log goes to standard output only");
        }
        world.Log.Info($"Data directory: {dataDir}");
        if (stateDir != dataDir)
        {
            world.Log.Info($"State directory: {stateDir}");
        }
        var store = new FileStore(dataDir, world.Log);
        world.Store = store;
        world.Reporting = new JsonLinesReporting(dataDir, world.Log);
        world.Haptics = new RumbleHaptics(world.Haptics, new RaylibRumble());
        world.Clipboard = new RaylibClipboard();
        return new DesktopServices(world, dataDir, logFile, store);
    }

    public void Dispose()
    {
        // The last changes reach the disk before the log closes, so a failure to save is still logged.
        _store.Dispose();
        if (_logFile is not null)
        {
            World.Log.RemoveSink(_logFile);
            _logFile.Dispose();
        }
    }
}
