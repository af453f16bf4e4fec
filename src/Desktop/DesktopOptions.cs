namespace Linkline.Desktop;

/// <summary>What the command line asked for. Defaults are what a player gets from a plain start.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>
    /// The smallest window: two thirds of the default, where the smallest text is still 12 pixels tall. Below it
    /// the words of the cards and the pills grow too small to read.
    /// </summary>
    public const int SmallestWidth = 360;
    public const int SmallestHeight = 640;
    public const float DefaultScreenshotAfter = 3f;

    /// <summary>Where the store, the log and the reports live; null means the user's data directory.</summary>
    public string? DataDir { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    /// <summary>The command line chose the size: the window opens so, not where the last run left it.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>Turns on the development keys.</summary>
    public bool Dev { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Seconds of game time before the screenshot frame, so start-up sequences have run.</summary>
    public float ScreenshotAfter { get; init; } = DefaultScreenshotAfter;
    /// <summary>Runs the engine's own sample scene instead of the game.</summary>
    public bool Demo { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
}
