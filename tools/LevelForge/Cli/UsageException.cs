namespace Linkline.LevelForge.Cli;

/// <summary>The command line or an input file cannot be used; reported as one line, exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
