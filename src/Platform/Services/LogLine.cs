namespace Linkline.Platform.Services;

public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>
    /// The line as the console and the log file show it: an information line is the game's text exactly, so that
    /// a search for the text finds it; warnings and errors say what they are in front.
    /// </summary>
    public override string ToString() => Level switch
    {
        LogLevel.Warning => "Warning: " + Text,
        LogLevel.Error => "Error: " + Text,
        _ => Text,
    };
}
