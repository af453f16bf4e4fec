namespace Linkline.Desktop;

/// <summary>
/// One copy of the game at a time on a data folder: two would each write their own progress over the other's. The
/// lock is the system's file lock on instance.lock, which ends with the process however it ends, even when killed.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>True while this copy holds the lock; false in a folder it cannot write, where there is nothing to protect.</summary>
    public bool Held => _file is not null;

    /// <exception cref="UsageException">Another copy holds the lock.</exception>
    public static InstanceLock Take(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            // A read-only folder: the game cannot save there, so two copies cannot spoil each other's progress.
            return new InstanceLock(null);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new UsageException($"another copy of the game is already running on the data folder {dataDir}");
        }
        catch (IOException)
        {
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}
