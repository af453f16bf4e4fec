using Linkline.Platform.Scene;
/// <summary>The daily puzzle calendar, told how a bonus try ended.</summary>
public interface IDailyPuzzle
{
    void LevelPassed(bool winStatus);
}
