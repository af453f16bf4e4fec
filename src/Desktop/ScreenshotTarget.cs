namespace Linkline.Desktop;

/// <summary>
/// Where "--screenshot PATH" will save its picture, checked before the window opens: a run that plays for seconds and
/// then finds it cannot save would report its failure late, and only after the game has written its data.
/// </summary>
public static class ScreenshotTarget
{
    public const string Flag = "--screenshot";

    /// <summary>Throws a <see cref="UsageException"/> naming the problem when no PNG can be saved at <paramref name="path"/>.
    /// Leaves nothing behind: a file or folders made for the trial are removed again.</summary>
    public static void Check(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"{Flag} {path}: the screenshot is saved as PNG, so the name must end in .png");
        }
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
        {
            throw new UsageException($"{Flag} {path}: that is a folder; give the name of the picture to write");
        }
        var missing = new Stack<string>();
        for (var folder = Path.GetDirectoryName(full); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                throw new UsageException($"{Flag} {path}: {folder} is a file, not a folder");
            }
            if (Directory.Exists(folder))
            {
                break;
            }
            missing.Push(folder);
        }
        TryWrite(path, full, missing);
    }

    private static void TryWrite(string path, string full, Stack<string> missing)
    {
        var made = new Stack<string>();
        var existed = File.Exists(full);
        try
        {
            foreach (var folder in missing)
            {
                Directory.CreateDirectory(folder);
                made.Push(folder);
            }
            // An existing picture is opened without change; a new one is made and removed again below.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed)
            {
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{Flag} {path}: cannot be written there ({e.Message})");
        }
        finally
        {
            foreach (var folder in made)
            {
                TryRemove(folder);
            }
        }
    }

    private static void TryRemove(string folder)
    {
        try
        {
            Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something else put a file there meanwhile; it stays.
        }
    }
}
