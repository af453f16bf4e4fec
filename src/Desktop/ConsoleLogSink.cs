/*
 * Prints Info lines bare and puts the level before others.
 */
using Linkline.Platform.Services;

namespace Linkline.Desktop;

public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLine line) => Console.Out.WriteLine(line.Level == LogLevel.Info ? line.Text : $"{line.Level}: {line.Text}");
}
