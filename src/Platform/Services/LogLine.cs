namespace Linkline.Platform.Services;

public readonly record struct LogLine(LogLevel Level, string Text);
