namespace Linkline.Platform.Services;

/// <summary>The calendar clock. Every date and time the game uses comes from here, so tests can fake whole days.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
