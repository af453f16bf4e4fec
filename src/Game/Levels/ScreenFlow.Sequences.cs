/*
 * Plays out over time what SuccessGame, FailGame, StartLevel and the RestartLevel event set off.
 * SuccessRoutine celebrates first and then takes one of four exits, tested in this order: code
 * board, bonus level, skipped level, ordinary win. FailRoutine splits only between a bonus level
 * and the rest. Both rely on GameEnd and GameLost, set by their callers, to keep an outcome from
 * being played twice, and ResetRoutine clears those flags for the next board.
 */
using System.Collections;
using System.Numerics;
using Linkline.Game.Audio;
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Game.Home;
using Linkline.Game.Menus;
using Linkline.Game.Rating;
using Linkline.Platform.Routines;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;
using Linkline.Platform.Tweening;

namespace Linkline.Game.Levels;

// The timed sequences: level start, success, fail, and the reset that every board load runs.
public sealed partial class ScreenFlow
{
    /// <summary>
    /// Coins paid for an ordinary win; code boards, bonus levels and skipped levels leave
    /// SuccessRoutine before the payment.
    /// </summary>
    public const int LevelReward = 100;

    /// <summary>
    /// Listeners hear of the start 0.2 seconds after StartLevel, which has set GameStarted by then.
    /// </summary>
    private IEnumerator LevelStartRoutine()
    {
        yield return new WaitForSeconds(0.2f);
        OnLevelStart?.Invoke();
    }

    private IEnumerator SuccessRoutine()
    {
        SkipControl?.Off();
        var levelManager = Levels;
        // Read before the increment below, so the test for the first level's lesson looks at the
        // level just won, not the next one.
        var level = levelManager.CurrentLevel;
        // Kept from before the waits, because LevelMaps.OpenMap clears the flag when another board
        // is opened.
        var codeBoard = levelManager.LoadedCodeBoard;
        if (levelManager is { LoadedBonusLevel: false, LoadedCodeBoard: false })
        {
            levelManager.IncrementCurrentLevel();
        }
        Confetti?.Play();
        yield return new WaitForSeconds(0.5f);

        if (level > 1)
        {
            yield return new WaitForSeconds(0.75f);
        }
        else
        {
            Log.Info(LogTexts.TutorialSuccessPrefix + level);
            if (TutorialText.Exists())
            {
                var hint = TutorialText!.SceneObject;
                hint.Transform.TweenScale(0f, 0.125f).SetEase(EaseType.InBack).OnComplete(() => hint.SetActive(false));
            }
            SuccessScreen?.SetActive(true);
            // Holds the sequence until NextTutorial sets the flag, however long the player takes.
            yield return new WaitUntil(() => _nextTutorialLevel);
            yield return new WaitForSeconds(0.75f);
        }

        Log.Info(LogTexts.GameSuccess);
        Header?.SetActive(true);
        if (codeBoard)
        {
            // Not a level of the road: no reward, no rating kept, no level won. Its card leads back home; a play-test
            // goes back to the workshop, which shows the stars and moves itself.
            levelManager.LoadedCodeBoard = false;
            Log.Info(LogTexts.CodeBoardWon);
            CloseLevelBar();
            if (!levelManager.CodeBoardHasWayBack && CodeResultShown is { } show)
            {
                show();
                yield break;
            }
            OpenMenuUI();
            var rating = Rating;
            levelManager.TakeCodeBoardBack(new PlayTestOutcome(true, rating?.LastStars ?? 0, rating?.LastMoves ?? 0));
            yield break;
        }
        if (levelManager.BonusLevelStatus())
        {
            // Any status other than BonusLost makes LevelMaps.BonusMap pick a fresh board next
            // time.
            World.Store.SetInt(StoreKeys.LastBonusMapStatus, 1);
            World.FindFirst<IHomeRoad>()?.NewNode();
            OpenMenuUI();
            Timer?.Close();
            Tabs?.CalendarClick();
            Calendar?.LevelPassed(true);
            yield return new WaitForSeconds(0.25f);
            yield break;
        }
        if (IsSkipLevel)
        {
            // Cleared here so that the next win is not taken for a skip. The level has already
            // moved on above; a skip only goes without report and reward.
            IsSkipLevel = false;
            CloseLevelBar();
            SwitchMenuButtons();
            OpenMenuUI();
            yield break;
        }
        // The report comes before Wallet.Collect, so its coin count is read before this win's
        // reward is handed over.
        World.Reporting.GameFinished(true, StoredCoins(), StoredLevelText());
        Haptics?.PlaySynchronized(HapticRole.Success, 0.1f, 0.2f, 8);
        CloseLevelBar();
        SwitchMenuButtons();
        if (NextButton.Exists())
        {
            NextButton!.Transform.TweenScale(1f, 1f).SetDelay(1f).SetEase(EaseType.OutBack);
        }
        Leaderboard?.SetActive(true);
        var coinCounter = ResultCoins;
        coinCounter?.CountCoins();
        // The coins fly from the result screen's number, so without ResultCoins nothing is
        // collected here.
        if (coinCounter is not null)
        {
            Wallet?.Collect(coinCounter.FlyFrom ?? coinCounter.Transform, LevelReward, true);
        }
        yield return new WaitForSeconds(0.25f);
    }

    private IEnumerator FailRoutine()
    {
        yield return new WaitForSeconds(0.75f);
        if (Levels.BonusLevelStatus())
        {
            // BonusMap finds this status and brings back the same image and mirror flag on the
            // next try.
            World.Store.SetInt(StoreKeys.LastBonusMapStatus, LevelMaps.BonusLost);
            Timer?.Close();
            Calendar?.LevelPassed(false);
            // The loss is recorded; the card says so and stays until the player goes back to the calendar.
            LossShown?.Invoke();
            yield return new WaitForSeconds(0.5f);
            if (LossShown is null)
            {
                OpenCalendar();
            }
            Log.Info(LogTexts.GameFail);
            yield break;
        }
        SkipControl?.Off();
        CloseLevelBar();
        OpenMenuUI();
        Log.Info(LogTexts.GameFail);
    }

    /// <summary>
    /// The flags fall before the first wait, so the new board's outcome is not held up by the star
    /// animation. Stars start shrinking 0.1 seconds apart: with three, the screens switch after
    /// about 0.3 seconds, while the last star is still shrinking; with none, they switch without a
    /// wait.
    /// </summary>
    private IEnumerator ResetRoutine()
    {
        GameEnd = false;
        GameLost = false;
        foreach (var star in Stars)
        {
            star.TweenScale(0f, 0.25f);
            yield return new WaitForSeconds(0.1f);
        }
        SuccessUI?.SetActive(false);
        MainMenu?.SetActive(true);
        GameEndUI?.SetActive(false);
    }
}
