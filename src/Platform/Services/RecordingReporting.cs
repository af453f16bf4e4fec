namespace Linkline.Platform.Services;

/// <summary>Keeps reports in memory; the desktop's file reporting writes the same reports as JSON lines.</summary>
public class RecordingReporting : IReporting
{
    public sealed record Report(string Kind, string Level, bool Completed = false, int Score = 0);

    private readonly List<Report> _reports = new();

    public IReadOnlyList<Report> Reports => _reports;

    public virtual void GameStarted(string level) => _reports.Add(new Report("started", level));

    public virtual void GameFinished(bool completed, int score, string level) =>
        _reports.Add(new Report("finished", level, completed, score));
}
