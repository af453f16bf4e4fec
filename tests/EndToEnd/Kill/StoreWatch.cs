namespace Linkline.EndToEnd.Kill;

/// <summary>
/// Watches a data directory while the game runs: reads store.json over and over (a reader must never see a torn
/// file, since every save is a rename) and counts the saves the game starts, so a kill can be timed into one.
/// </summary>
public sealed class StoreWatch : IDisposable
{
    private readonly string _path;
    private readonly FileSystemWatcher _watcher;
    private readonly Thread _reader;
    private readonly object _gate = new();
    private volatile bool _stop;
    private int _saves;

    public StoreWatch(string dataDir)
    {
        _path = Path.Combine(dataDir, "store.json");
        Last = StoreSnapshot.Read(_path);
        _watcher = new FileSystemWatcher(dataDir, "store.json.tmp") { NotifyFilter = NotifyFilters.FileName };
        _watcher.Created += (_, _) =>
        {
            Interlocked.Increment(ref _saves);
            SaveStarted?.Invoke(_saves);
        };
        _watcher.EnableRaisingEvents = true;
        _reader = new Thread(ReadAll) { IsBackground = true, Name = "store reader" };
        _reader.Start();
    }

    /// <summary>Raised on the watcher's thread as the game creates the temporary file of a save, with the count so far.</summary>
    public event Action<int>? SaveStarted;

    public int Saves => Volatile.Read(ref _saves);

    /// <summary>The last whole store read from disk.</summary>
    public StoreSnapshot Last { get; private set; }

    /// <summary>What a read found wrong with the file, if ever.</summary>
    public string? Torn { get; private set; }

    public void Dispose()
    {
        _stop = true;
        _reader.Join();
        _watcher.Dispose();
    }

    private void ReadAll()
    {
        while (!_stop)
        {
            try
            {
                var snapshot = StoreSnapshot.Read(_path);
                lock (_gate)
                {
                    Last = snapshot;
                }
            }
            catch (InvalidDataException e)
            {
                Torn ??= e.Message;
            }
            catch (IOException)
            {
                // Renamed over between opening and reading: read it again.
            }
            Thread.Sleep(5);
        }
    }
}
