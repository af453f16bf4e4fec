namespace Linkline.Desktop;

/// <summary>A command line we cannot act on. Its message is the one line the player sees.</summary>
public sealed class UsageException(string message) : Exception(message);
