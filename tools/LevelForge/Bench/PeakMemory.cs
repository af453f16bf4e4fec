namespace Linkline.LevelForge.Bench;

/// <summary>
/// This process's peak resident memory, which Linux lets a process set back to what it holds now, so
/// that one verdict's peak can be read on its own.
/// </summary>
public static class PeakMemory
{
    public static void Reset()
    {
        if (OperatingSystem.IsLinux())
        {
            // "5" sets the peak back to the current resident size.
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
    }

    /// <summary>The peak since the last <see cref="Reset"/> in MB; null where the system does not tell.</summary>
    public static double? Megabytes()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? null : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, as the system prints them.</summary>
    public static string Load() =>
        OperatingSystem.IsLinux() ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
}
