/*
 * Shows either the home menu or the game screen by switching the objects in menuUI on or off,
 * along with the settings and back buttons. Failed, skipped and bonus levels come home through
 * OpenMenuUI, while SwitchGameUI hides the menu and brings up the header for play. NextTutorial
 * only raises a flag, which the success sequence of the first level is waiting on.
 */
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

// Switching between the home menu and the game screen, and the small pieces of the game screen.
public sealed partial class UIManager
{
    public void OpenMenuUI()
    {
        World.FindFirst<ILevelRoad>()?.Reset();
        SwitchMenuButtons();
        foreach (var screen in menuUI)
        {
            screen.SetActive(true);
        }
        leaderboard?.SetActive(false);
        LevelEndCoinController.Instance?.Reset();
        // The second child exists only when the count is above 1, so the count is tested before
        // GetChild(1).
        if (leaderboard.Exists() && leaderboard!.Transform.ChildCount > 1)
        {
            leaderboard.Transform.GetChild(1).LocalScale = Vector3.Zero;
        }
        World.FindFirst<IHomeTabs>()?.HomeClick();
        // Shrunk to nothing here so that the success sequence can grow it back to full size.
        if (nextButton.Exists())
        {
            nextButton!.Transform.LocalScale = Vector3.Zero;
        }
    }

    public void CloseMenuUI()
    {
        foreach (var screen in menuUI)
        {
            screen.SetActive(false);
        }
        Log.Info("SwitchClose");
    }

    public void SwitchGameUI()
    {
        Log.Info("SwitchGameUI");
        foreach (var screen in menuUI)
        {
            screen.SetActive(false);
        }
        header?.SetActive(true);
        settingsButton?.SetActive(false);
        backButton?.SetActive(true);
    }

    public void SwitchMenuButtons()
    {
        settingsButton?.SetActive(true);
        backButton?.SetActive(false);
    }

    public void OpenTutorialText() => tutorialText?.SceneObject.SetActive(true);

    public void NextTutorial()
    {
        successScreen?.SetActive(false);
        nextTutorialLevel = true;
    }

    public void OpenLevelBar() => StartRoutine(Helper.InvokeAction(() => SkipButtonController.Instance?.Open(), 0f));

    public void CloseLevelBar()
    {
        if (levelBar.Exists())
        {
            levelBar!.Transform.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
        }
    }
}
