using Linkline.Platform.Scene;

namespace Linkline.Game.Daily;

/// <summary>The daily puzzle calendar, told how a bonus try ended.</summary>
public interface IDailyPuzzle
{
    void LevelPassed(bool winStatus);
}
