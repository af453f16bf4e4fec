namespace Linkline.Platform.Services;

/// <summary>Reports for the publisher's analytics. Fire-and-forget: the game relies on no result and on no failure.</summary>
public interface IReporting
{
    /// <summary>At every board load, with the game's own text, e.g. "Level: 7 started".</summary>
    void GameStarted(string text);

    /// <summary>At the end of a level: whether it was completed, the coin balance as the score, the level number as text.</summary>
    void GameFinished(bool completed, float score, string level);
}
