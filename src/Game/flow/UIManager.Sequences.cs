/*
 * Plays out a level's start, its outcome and the clean-up for the next board as routines that wait
 * between steps. SuccessGame and FailGame set their guard flags and then start the outcome
 * routines; ResetRoutine clears those flags when LevelManager raises resetLevel. A success ends in
 * one of three ways, tested in this order: bonus level, skipped level, ordinary level. The first
 * two leave early, so only the ordinary one is reported and pays coins here.
 */
using System.Collections;
using System.Numerics;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;

// The timed sequences: level start, success, fail, and the reset that every board load runs.
public sealed partial class UIManager
{
    public const int LevelReward = 100;

    private IEnumerator LevelStartRoutine()
    {
        yield return new WaitForSeconds(0.2f);
        OnLevelStart?.Invoke();
    }

    private IEnumerator SuccessRoutine()
    {
        SkipButtonController.Instance?.Off();
        var levelManager = LevelManager.Instance;
        // Taken before the increment, so the test below judges the level just played: winning
        // level 1 still takes the tutorial branch.
        var level = levelManager?.currentLevel ?? StoredLevel.First;
        // A bonus level does not move the player's own progress on. The pattern also fails when
        // there is no manager, which makes the call safe from null.
        if (levelManager is { loadedBonusLevel: false })
        {
            levelManager.IncrementCurrentLevel();
        }
        confetti?.Play();
        yield return new WaitForSeconds(0.5f);

        if (level > 1)
        {
            yield return new WaitForSeconds(0.75f);
        }
        else
        {
            Log.Info("Open Menu UI Level " + level);
            if (tutorialText.Exists())
            {
                var hint = tutorialText!.SceneObject;
                hint.Transform.TweenScale(0f, 0.125f).SetEase(EaseType.InBack).OnComplete(() => hint.SetActive(false));
            }
            successScreen?.SetActive(true);
            // Holds the sequence until NextTutorial sets the flag; nothing below runs before that.
            yield return new WaitUntil(() => nextTutorialLevel);
            yield return new WaitForSeconds(0.75f);
        }

        Log.Info("Game Success!");
        header?.SetActive(true);
        if (levelManager is not null && levelManager.BonusLevelStatus())
        {
            World.Store.SetInt(MapManager.LastBonusMapStatusKey, 1);
            World.FindFirst<IHomeRoad>()?.NewNode();
            OpenMenuUI();
            World.FindFirst<IBonusTimer>()?.Close();
            World.FindFirst<IHomeTabs>()?.CalendarClick();
            World.FindFirst<IDailyPuzzle>()?.LevelPassed(true);
            yield return new WaitForSeconds(0.25f);
            yield break;
        }
        // The flag is cleared before leaving, or the next ordinary win would be treated as a skip
        // and go unrewarded.
        if (isSkipLevel)
        {
            isSkipLevel = false;
            CloseLevelBar();
            SwitchMenuButtons();
            OpenMenuUI();
            yield break;
        }
        World.Reporting.GameFinished(true, StoredCoins(), StoredLevelText());
        HapticManager.Instance?.PlaySynchronized(HapticRole.Success, 0.1f, 0.2f, 8);
        CloseLevelBar();
        SwitchMenuButtons();
        if (nextButton.Exists())
        {
            nextButton!.Transform.TweenScale(1f, 1f).SetDelay(1f).SetEase(EaseType.OutBack);
        }
        leaderboard?.SetActive(true);
        var coinCounter = LevelEndCoinController.Instance;
        coinCounter?.CountCollectable();
        // The coins start from the counter's transform, so without a counter the reward is not
        // collected.
        if (coinCounter is not null)
        {
            CollectableUIManager.Instance?.Collect(coinCounter.Transform, LevelReward, true);
        }
        yield return new WaitForSeconds(0.25f);
    }

    private IEnumerator FailRoutine()
    {
        yield return new WaitForSeconds(0.75f);
        // A lost bonus level stores its result and closes the timer before the menu opens; an
        // ordinary loss only puts the level controls away.
        if (LevelManager.Instance is { } levelManager && levelManager.BonusLevelStatus())
        {
            World.Store.SetInt(MapManager.LastBonusMapStatusKey, MapManager.BonusLost);
            World.FindFirst<IBonusTimer>()?.Close();
            World.FindFirst<IDailyPuzzle>()?.LevelPassed(false);
            yield return new WaitForSeconds(0.5f);
            OpenMenuUI();
            World.FindFirst<IHomeTabs>()?.CalendarClick();
            Log.Info("Game Fail!");
            yield break;
        }
        SkipButtonController.Instance?.Off();
        CloseLevelBar();
        OpenMenuUI();
        Log.Info("Game Fail!");
    }

    private IEnumerator ResetRoutine()
    {
        // Both guards drop before the first wait, so the new board can be won or lost while the
        // stars still shrink. Each star adds 0.1 seconds before the screens below switch: three
        // stars make 0.3.
        gameEnd = false;
        gameLost = false;
        foreach (var star in stars)
        {
            star.TweenScale(0f, 0.25f);
            yield return new WaitForSeconds(0.1f);
        }
        successUI?.SetActive(false);
        mainMenu?.SetActive(true);
        gameEndUI?.SetActive(false);
    }
}
