namespace Linkline.LevelForge.Cli;

/// <summary>Puts one "## " section into a Markdown report, in place of its older version or at the end.</summary>
public static class ReportSection
{
    public static string Replace(string report, string heading, string section)
    {
        var lines = report.Replace("\r\n", "\n").Split('\n').ToList();
        var start = lines.FindIndex(l => l.TrimEnd() == heading);
        if (start < 0)
        {
            var kept = report.TrimEnd('\n');
            return kept.Length == 0 ? section : kept + "\n\n" + section;
        }
        var end = lines.FindIndex(start + 1, l => l.StartsWith("## ", StringComparison.Ordinal));
        var after = end < 0 ? "" : "\n" + string.Join("\n", lines.Skip(end));
        return string.Join("\n", lines.Take(start)) + (start > 0 ? "\n" : "") + section + after;
    }
}
