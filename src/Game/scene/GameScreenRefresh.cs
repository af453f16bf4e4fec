using System.Collections;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// Keeps the game screen's texts with the board on screen: at every board load the header shows the level
/// being played, the level bar, shrunk away when the last level ended, comes back with the new board's size, and the
/// first level's hint goes when another level is loaded.
/// </summary>
public sealed class GameScreenRefresh : Behaviour
{
    public UIText? levelText;
    public UIText? levelBar;
    public UIText? tutorialText;

    protected override void Start()
    {
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += () => StartRoutine(Refresh());
        }
    }

    private IEnumerator Refresh()
    {
        if (LevelManager.Instance is { } levelManager)
        {
            if (levelText is not null)
            {
                levelText.Text = "LEVEL " + levelManager.currentLevel;
            }
            // The hint belongs to the first level; a jump away from it takes the hint along.
            if (levelManager.currentLevel != StoredLevel.First)
            {
                tutorialText?.SceneObject.SetActive(false);
            }
        }
        // The reset comes before the new board is built; its size is known a frame later.
        yield return null;
        if (levelBar is null)
        {
            yield break;
        }
        if (LevelGenerator.Instance?.map is { } map)
        {
            levelBar.Text = map.Width + "x" + map.Height + " board";
        }
        World.Tweens.Kill(levelBar.Transform);
        levelBar.Transform.TweenScale(1f, 0.25f).SetEase(EaseType.OutBack);
    }
}
