/*
 * Scans a /proc status file line by line for its VmHWM entry and divides the kernel's kilobyte
 * figure by 1024.
 */
namespace Linkline.Bench;

/// <summary>The most resident memory a process has had (VmHWM in /proc), in megabytes.</summary>
public static class PeakMemory
{
    public static double OfProcess(int id) => Read($"/proc/{id}/status");

    public static double OfThisProcess() => Read("/proc/self/status");

    private static double Read(string path)
    {
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                var kilobytes = long.Parse(line["VmHWM:".Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), System.Globalization.CultureInfo.InvariantCulture);
                return kilobytes / 1024.0;
            }
        }
        // A process that has exited but is not yet reaped has no such line, and gives NaN.
        return double.NaN;
    }
}
