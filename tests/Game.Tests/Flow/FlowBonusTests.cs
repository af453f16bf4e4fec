/*
 * Follows a bonus level from its start through a win, a loss or giving up, and checks what is
 * stored and which screen comes next. The stored status and map index link one bonus level to the
 * next: after a loss the same image is built again, after a win a new one is picked. The calendar
 * tests start the daily try through DailyPuzzle and compare the store before and after. Level
 * changes have a short guard time during which a start is refused, so several tests wait a little
 * over two seconds before the next step.
 */
using Linkline.Game.Core;
using Linkline.Game.Daily;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowBonusTests
{
    [Fact]
    public void A_won_bonus_level_keeps_the_level_number_and_returns_to_the_menu()
    {
        var scene = new FlowScene(storedLevel: 6, coins: 1000).Open();

        scene.LevelManager.LoadBonusLevel();
        Assert.StartsWith("Ten ", scene.BuiltMap);
        Assert.Equal(5, scene.LastResize);
        Assert.True(scene.Test.Logged("SwitchGameUI"));
        Assert.True(scene.IsShown("Back Button"));
        Assert.False(scene.IsShown("Settings Button"));

        scene.UI.SuccessGame();
        scene.Seconds(1.6f);

        Assert.Equal(6, scene.StoredLevel);
        // The stored status is 1 after a win and 2 after a loss or a give-up; it reads 0 while
        // neither has been recorded.
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
        Assert.True(scene.IsShown("Home Menu"));
        Assert.False(scene.LevelManager.LoadedBonusLevel);
        // A bonus win must leave the normal bookkeeping alone: no finished level is reported, and
        // the stored level and coins stay at the seeded 6 and 1000.
        Assert.Empty(((RecordingReporting)scene.World.Reporting).Finished);
        Assert.Equal(1000, scene.StoredCoins);
    }

    [Fact]
    public void A_lost_bonus_level_is_offered_again_with_the_same_image_and_mirroring()
    {
        var scene = new FlowScene(storedLevel: 6).Open();
        scene.LevelManager.LoadBonusLevel();
        // Map name and mirroring are kept together as one tuple, which compares by value with the
        // later builds.
        var first = (scene.BuiltMap, scene.Board.IsMirror);
        var index = scene.Test.Store.GetInt(StoreKeys.LastBonusMapIndex);
        Assert.True(scene.Test.Logged(LogTexts.BonusNewPrefix + index));

        scene.UI.FailGame();
        // The loss is stored by 0.8 seconds, while the card and its log line are checked half a
        // second later.
        scene.Seconds(0.8f);
        Assert.Equal(2, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
        Assert.False(scene.IsShown("Home Menu"));
        scene.Seconds(0.5f);
        Assert.True(scene.Test.Logged(LogTexts.GameFail));
        Assert.True(scene.IsShown("Loss Card"));
        scene.Tap(scene.Find("Loss Back Button").GetComponent<Linkline.Platform.UI.UIButton>()!);
        Assert.True(scene.IsShown("Home Menu"));

        scene.Seconds(1f);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // Nothing is won between these calls, so the status stays at 2 and each call has to
            // build the same image. The count of three log lines below confirms that the repeat
            // path was taken every time.
            scene.MapManager.BonusMap();
            Assert.Equal(first, (scene.BuiltMap, scene.Board.IsMirror));
        }
        Assert.Equal(3, scene.Test.LogSink.Count(LogTexts.BonusFailedPrefix + index));
    }

    [Fact]
    public void After_a_won_bonus_level_the_next_one_is_drawn_anew()
    {
        var scene = new FlowScene(storedLevel: 6, store: s =>
        {
            s.Int(StoreKeys.LastBonusMapStatus, 1);
            s.Int(StoreKeys.LastBonusMapIndex, 3);
        }).Open();

        scene.MapManager.BonusMap();

        // A new pick may land on the old index by chance, so the log line is checked and not a
        // change of index.
        Assert.Contains(scene.Test.LogSink.Lines, l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// The valid indices run from 0 to 39, so 40 and -1 are the nearest values outside on either
    /// side. Status 2 would normally bring the stored image back, which makes the bad index matter.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_stored_bonus_index_past_the_images_is_replaced_by_a_fresh_pick(int stored)
    {
        var scene = new FlowScene(storedLevel: 6, store: s =>
        {
            s.Int(StoreKeys.LastBonusMapStatus, 2);
            s.Int(StoreKeys.LastBonusMapIndex, stored);
        }).Open();

        scene.MapManager.BonusMap();

        Assert.StartsWith("Ten ", scene.BuiltMap);
        Assert.Contains(scene.Test.LogSink.Lines, l => l.Text.StartsWith(LogTexts.BonusNewPrefix, StringComparison.Ordinal));
        Assert.InRange(scene.Test.Store.GetInt(StoreKeys.LastBonusMapIndex), 0, 39);
    }

    // Esc, the Calendar tab and Play right after a level change: the press falls inside the level-change guard.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_daily_try_pressed_during_a_level_change_spends_nothing_and_the_next_win_is_a_normal_one(bool paidRetry)
    {
        const string today = "03/14/2024";
        var scene = new FlowScene(storedLevel: 6, coins: 1500, store: s =>
        {
            if (paidRetry)
            {
                // Seeds a day on which the try has already been started, so that the paid retry is
                // the call under test. The value 1 for day 0 is what a started try leaves in the
                // store.
                s.Text(StoreKeys.FirstPlayDay, today);
                s.Text(StoreKeys.LastPlayDay, today);
                s.Int(StoreKeys.PuzzleDate(0), 1);
                s.Int(StoreKeys.DailyTryAmount, 1);
            }
        }).Open();
        var calendar = scene.World.FindFirst<DailyPuzzle>()!;
        scene.LevelManager.NextScene();
        scene.LevelManager.NextScene();
        // Copying into a new dictionary fixes the values at this moment, so later writes to the
        // store can't alter what is expected.
        var before = new Dictionary<string, object>(scene.Test.Store.Snapshot);

        if (paidRetry)
        {
            calendar.LoadBonusPaidLevel();
        }
        else
        {
            calendar.LoadBonusLevel();
        }
        // The store is compared after a second has passed, so a write that came late from the
        // refused press would be noticed as well.
        scene.Seconds(1f);

        Assert.True(scene.Test.Logged(DailyPuzzle.NotStartedLine));
        Assert.Equal("Four 5", scene.BuiltMap);
        Assert.False(scene.LevelManager.LoadedBonusLevel);
        Assert.Equal(before, scene.Test.Store.Snapshot);

        scene.UI.SuccessGame();
        scene.Seconds(3f);
        Assert.Equal(7, scene.StoredLevel);
        // The win belongs to the normal level, so the day keeps its seeded value: 1 with the paid
        // retry and 0 without.
        Assert.Equal(paidRetry ? 1 : 0, scene.Test.Store.GetInt(StoreKeys.PuzzleDate(0)));
        Assert.False(scene.Test.Logged("Level Passed True"));
    }

    [Fact]
    public void Once_the_level_change_is_over_the_same_press_starts_the_try()
    {
        var scene = new FlowScene(storedLevel: 6, coins: 1500).Open();
        var calendar = scene.World.FindFirst<DailyPuzzle>()!;
        scene.LevelManager.NextScene();
        scene.LevelManager.NextScene();
        // This press falls inside the guard and is dropped. The same call after 2.1 seconds is the
        // one that starts the try.
        calendar.LoadBonusLevel();

        scene.Seconds(2.1f);
        calendar.LoadBonusLevel();

        Assert.StartsWith("Ten ", scene.BuiltMap);
        Assert.True(scene.LevelManager.LoadedBonusLevel);
        Assert.Equal("03/14/2024", scene.Test.Store.GetString(StoreKeys.BonusSessionStarted));
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.PuzzleDate(0)));
    }

    [Fact]
    public void A_normal_board_opened_after_a_bonus_start_is_not_the_daily_puzzle()
    {
        var scene = new FlowScene(storedLevel: 6).Open();
        scene.LevelManager.LoadBonusLevel();
        Assert.True(scene.LevelManager.LoadedBonusLevel);
        // The wait lets the guard of the bonus start run out before another board is opened.
        scene.Seconds(2.1f);

        scene.MapManager.OpenMap(6);
        scene.UI.SuccessGame();
        scene.Seconds(3f);

        Assert.False(scene.LevelManager.LoadedBonusLevel);
        Assert.Equal(7, scene.StoredLevel);
        // If the bonus mark had survived the change of board, this win would have been stored as a
        // bonus win with status 1.
        Assert.NotEqual(1, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
    }

    [Fact]
    public void The_back_control_of_a_bonus_level_gives_it_up_once_asked()
    {
        var scene = new FlowScene(storedLevel: 6).Open();
        scene.LevelManager.LoadBonusLevel();

        scene.Tap(scene.Find("Back Button").GetComponent<Linkline.Platform.UI.UIButton>()!);
        scene.Seconds(0.5f);
        // The first tap just asks. The status has to stay at 0 until the question is confirmed.
        Assert.Equal(0, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
        scene.Tap(scene.Find("Confirm Give Up").GetComponent<Linkline.Platform.UI.UIButton>()!);
        scene.Seconds(1.4f);
        Assert.True(scene.IsShown("Loss Card"));
        scene.Tap(scene.Find("Loss Back Button").GetComponent<Linkline.Platform.UI.UIButton>()!);

        Assert.Equal(2, scene.Test.Store.GetInt(StoreKeys.LastBonusMapStatus));
        Assert.True(scene.IsShown("Home Menu"));
        Assert.True(scene.IsShown("Settings Button"));
        Assert.False(scene.IsShown("Back Button"));
    }
}
