/*
 * Swaps what is visible as the player moves between the home menu and a board, by activating scene
 * objects and scaling controls; pieces that are not wired are passed over. OpenMenuUI is the way
 * back to the menu, also called from SuccessRoutine and FailRoutine, and it clears what a won
 * level left on screen. NextTutorial shows nothing itself but releases a SuccessRoutine that is
 * waiting.
 */
using System.Numerics;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Menus;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Levels;

// Switching between the home menu and the game screen, and the small pieces of the game screen.
public sealed partial class ScreenFlow
{
    /// <summary>Back from a daily try: the home menu with the calendar open.</summary>
    public void OpenCalendar()
    {
        // OpenMenuUI ends up on the home tab, so the calendar tab must be clicked after it.
        OpenMenuUI();
        Tabs?.CalendarClick();
    }

    public void OpenMenuUI()
    {
        World.FindFirst<ILevelRoad>()?.Reset();
        SwitchMenuButtons();
        foreach (var screen in MenuUI)
        {
            screen.SetActive(true);
        }
        Leaderboard?.SetActive(false);
        ResultCoins?.Reset();
        if (Leaderboard.Exists() && Leaderboard!.Transform.ChildCount > 1)
        {
            Leaderboard.Transform.GetChild(1).LocalScale = Vector3.Zero;
        }
        Tabs?.HomeClick();
        // SuccessRoutine grows this button to 1 from whatever scale it has, so it goes back to
        // zero before the next win.
        if (NextButton.Exists())
        {
            NextButton!.Transform.LocalScale = Vector3.Zero;
        }
    }

    public void CloseMenuUI()
    {
        foreach (var screen in MenuUI)
        {
            screen.SetActive(false);
        }
        Log.Info("SwitchClose");
    }

    public void SwitchGameUI()
    {
        Log.Info("SwitchGameUI");
        foreach (var screen in MenuUI)
        {
            screen.SetActive(false);
        }
        Header?.SetActive(true);
        SettingsButton?.SetActive(false);
        BackButton?.SetActive(true);
    }

    public void SwitchMenuButtons()
    {
        SettingsButton?.SetActive(true);
        BackButton?.SetActive(false);
    }

    public void OpenTutorialText() => TutorialText?.SceneObject.SetActive(true);

    public void NextTutorial()
    {
        SuccessScreen?.SetActive(false);
        _nextTutorialLevel = true;
    }

    /// <summary>
    /// OffersSkip is read when the delayed action runs, not when this method is called.
    /// </summary>
    public void OpenLevelBar() => StartRoutine(Delays.InvokeAction(() =>
    {
        if (OffersSkip)
        {
            SkipControl?.Open();
        }
        else
        {
            SkipControl?.Withhold();
        }
    }, 0f));

    /// <summary>The first level teaches the game: buying one's way past it would skip the lesson.</summary>
    private bool OffersSkip => Levels is not { CurrentLevel: StoredLevel.First, LoadedBonusLevel: false };

    /// <summary>
    /// Only shrinks the bar; its object stays active at scale zero.
    /// </summary>
    public void CloseLevelBar()
    {
        if (LevelBar.Exists())
        {
            LevelBar!.Transform.TweenScale(0f, 0.25f).SetEase(EaseType.InBack);
        }
    }
}
