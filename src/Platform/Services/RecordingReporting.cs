/*
 * Both report calls append to one list in call order, and the filtered views read from it.
 */
namespace Linkline.Platform.Services;

/// <summary>Keeps reports in memory, for tests; the desktop writes the same reports as JSON lines.</summary>
public class RecordingReporting : IReporting
{
    private readonly List<Report> _reports = new();

    /// <summary>
    /// A live view, not a copy: later reports and Clear show through it.
    /// </summary>
    public IReadOnlyList<Report> Reports => _reports;

    /// <summary>
    /// Evaluated lazily, so each enumeration filters the list as it then stands.
    /// </summary>
    public IEnumerable<Report> Started => _reports.Where(r => r.Kind == ReportKind.GameStarted);

    public IEnumerable<Report> Finished => _reports.Where(r => r.Kind == ReportKind.GameFinished);

    public virtual void GameStarted(string text) => _reports.Add(new Report(ReportKind.GameStarted, Text: text));

    public virtual void GameFinished(bool completed, float score, string level) =>
        _reports.Add(new Report(ReportKind.GameFinished, Completed: completed, Score: score, Level: level));

    public void Clear() => _reports.Clear();
}
