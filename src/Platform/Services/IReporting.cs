namespace Linkline.Platform.Services;

/// <summary>Reports for the publisher's analytics: a game started, a game finished.</summary>
public interface IReporting
{
    void GameStarted(string level);
    void GameFinished(bool completed, int score, string level);
}
