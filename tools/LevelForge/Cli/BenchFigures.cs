namespace Linkline.LevelForge.Cli;

/// <summary>What the timing commands share: the machine's load beside their figures, medians, and their report section.</summary>
public static class BenchFigures
{
    public static string Load() =>
        File.Exists("/proc/loadavg") ? string.Join(" ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    public static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>Writes the section into the report, in place of its older version; nothing without a report.</summary>
    public static void WriteSection(string? report, string heading, string section)
    {
        if (report is not null)
        {
            File.WriteAllText(report, ReportSection.Replace(File.Exists(report) ? File.ReadAllText(report) : "", heading, section));
        }
    }
}
