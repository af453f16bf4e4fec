using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Monkey;

/// <summary>Keeps the last lines only, so a run of a million frames holds no growing log; a failure prints them.</summary>
public sealed class RecentLines(int capacity) : ILogSink
{
    private readonly Queue<string> _lines = new();

    public void Write(LogLine line) => Add(line.ToString());

    public void Add(string line)
    {
        if (_lines.Count == capacity)
        {
            _lines.Dequeue();
        }
        _lines.Enqueue(line);
    }

    public override string ToString() => string.Join("\n", _lines);
}
