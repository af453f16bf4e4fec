namespace Linkline.Platform.Services;

/// <summary>
/// The logs of the last few runs, kept side by side: log.txt is this run's, log.1.txt the run before, up to
/// log.<see cref="KeptRuns"/>-1.txt; an older one is dropped at the start of a run.
/// </summary>
public static class LogHistory
{
    public const int KeptRuns = 5;

    public static string PathOf(string folder, int runsAgo) =>
        Path.Combine(folder, runsAgo == 0 ? DataDirectory.LogFile : $"log.{runsAgo}.txt");

    /// <summary>Moves each kept log one run back, so this run starts a new log.txt.</summary>
    /// <exception cref="IOException">A log could not be moved; the message names it.</exception>
    public static void StartRun(string folder)
    {
        try
        {
            File.Delete(PathOf(folder, KeptRuns - 1));
            for (var runsAgo = KeptRuns - 2; runsAgo >= 0; runsAgo--)
            {
                var from = PathOf(folder, runsAgo);
                if (File.Exists(from))
                {
                    File.Move(from, PathOf(folder, runsAgo + 1), overwrite: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot move the earlier logs in {folder} along: {e.Message}", e);
        }
    }
}
