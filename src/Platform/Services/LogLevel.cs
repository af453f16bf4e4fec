/*
 * Decides which prefix LogLine.ToString gives a line; Info, the default value, gets none.
 */
namespace Linkline.Platform.Services;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
