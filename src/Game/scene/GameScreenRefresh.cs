using System.Collections;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

/// <summary>
/// Keeps the game screen's texts with the board on screen: at every board load the header shows the level
/// being played and the level bar, shrunk away when the last level ended, comes back with the new board's size.
/// </summary>
public sealed class GameScreenRefresh : Behaviour
{
    public UIText? levelText;
    public UIText? levelBar;

    protected override void Start()
    {
        if (LevelManager.Instance is { } levelManager)
        {
            levelManager.resetLevel += () => StartRoutine(Refresh());
        }
    }

    private IEnumerator Refresh()
    {
        if (levelText is not null && LevelManager.Instance is { } levelManager)
        {
            levelText.Text = "LEVEL " + levelManager.currentLevel;
        }
        // The reset comes before the new board is built; its size is known a frame later.
        yield return null;
        if (levelBar is null)
        {
            yield break;
        }
        if (LevelGenerator.Instance?.map is { } map)
        {
            levelBar.Text = map.Width + "x" + map.Height + " BOARD";
        }
        World.Tweens.Kill(levelBar.Transform);
        levelBar.Transform.TweenScale(1f, 0.25f).SetEase(EaseType.OutBack);
    }
}
