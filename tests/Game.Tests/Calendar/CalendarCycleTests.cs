/*
 * Plays the four-day calendar cycle from end to end and reads the outcome from the store, the
 * wallet and the offered control. A test builds a CalendarScene, starts a try through the page,
 * reports its result, and moves on with Reopen, which builds a new scene on the same store with
 * its own clock. What must survive a restart therefore has to come from the store, and a test has
 * to keep the scene that Reopen returns to go on with the new day.
 */
using Linkline.Game.Coins;
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Calendar;

/// <summary>Whole cycles on a fake calendar, the app started again each day as a player would.</summary>
public sealed class CalendarCycleTests
{
    /// <summary>
    /// Offer is a record struct, so one comparison checks the control, whether it can be pressed
    /// and the warning together.
    /// </summary>
    private static readonly Offer FreePlay = new(Control.Free, true, Warning.None);
    private static readonly Offer DoneForToday = new(Control.Free, false, Warning.Daily);

    /// <summary>The reward is counted into the wallet a moment after the win.</summary>
    private static void LetCoinsArrive(CalendarScene scene) => scene.Step(120);

    [Fact]
    public void A_first_won_try_opens_the_cycle_and_closes_the_day()
    {
        var scene = new CalendarScene(coins: 1000);
        Assert.Equal(FreePlay, scene.Offered());

        scene.PlayAndWin();

        Assert.Equal(scene.TodayText, scene.Store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal(scene.TodayText, scene.Store.GetString(StoreKeys.LastPlayDay));
        Assert.Equal(2, scene.Store.GetInt(StoreKeys.PuzzleDate(0)));
        // The fallback of -1 tells a stored 0 from a missing key, so this passes only if the count
        // was really written as 0.
        Assert.Equal(0, scene.Store.GetInt(StoreKeys.DailyTryAmount, -1));
        Assert.Equal("00/00/0000", scene.Store.GetString(StoreKeys.BonusSessionStarted));
        Assert.Equal(DoneForToday, scene.Offered());
        Assert.Equal(DoneForToday, scene.Reopen().Offered());
    }

    [Fact]
    public void Four_won_days_pay_the_reward_once_and_it_stays_paid_until_the_cycle_ends()
    {
        var scene = new CalendarScene(coins: 1000);
        for (var day = 1; day <= 4; day++)
        {
            Assert.Equal(FreePlay, scene.Offered());
            scene.PlayAndWin();
            LetCoinsArrive(scene);
            Assert.Equal(DoneForToday, scene.Offered());
            // The balance stays at 1000 for three days; the fourth win adds 10000, giving 11000.
            Assert.Equal(day == 4 ? 11000 : 1000, scene.Coins);
            // Day four reopens with no days added, because one more day would reset the cycle
            // before the checks below could see it.
            scene = scene.Reopen(day < 4 ? 1 : 0);
        }
        Assert.Equal(new[] { 2, 2, 2, 2 }, scene.Results);
        Assert.Equal(1, scene.Store.GetInt(StoreKeys.DailyReward));

        // The day is closed: its control cannot be pressed, and a second win reported for it pays nothing more.
        Assert.Equal(DoneForToday, scene.Offered());
        scene.Tap(scene.Page.PlayFree);
        Assert.False(scene.LevelManager.LoadedBonusLevel);
        // The win is reported directly, since the closed control starts no level; the wait that
        // follows gives a second payment time to show in the balance.
        scene.Calendar.LevelPassed(true);
        LetCoinsArrive(scene);
        Assert.Equal(11000, scene.Coins);

        var nextCycle = scene.Reopen(1);
        Assert.True(nextCycle.Log.Contains("Reset Daily Challange 1 /0 Day Gap1"));
        Assert.Equal(0, nextCycle.Store.GetInt(StoreKeys.DailyReward, -1));
        Assert.Equal(FreePlay, nextCycle.Offered());
        nextCycle.PlayAndWin();
        Assert.Equal(nextCycle.TodayText, nextCycle.Store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal(new[] { 2, 0, 0, 0 }, nextCycle.Results);
    }

    [Fact]
    public void A_day_that_ends_lost_breaks_the_cycle_the_next_day()
    {
        var scene = new CalendarScene(coins: 5000);
        scene.PlayAndWin();
        scene = scene.Reopen(1);
        scene.PlayAndLose();
        Assert.Equal(new[] { 2, 1, 0, 0 }, scene.Results);
        // The connector is on for day one, won before today, and off for today's lost day.
        Assert.Equal(new[] { (Mark.Won, true), (Mark.Lost, false), (Mark.None, false), (Mark.None, false) }, scene.Cells());

        scene = scene.Reopen(1);

        Assert.Equal(new[] { 0, 0, 0, 0 }, scene.Results);
        // A reset leaves this text in place of a date, and the next recorded result replaces it
        // with the day of that result.
        Assert.Equal("01/23/4567", scene.Store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal(FreePlay, scene.Offered());
        scene.PlayAndWin();
        Assert.Equal(scene.TodayText, scene.Store.GetString(StoreKeys.FirstPlayDay));
        Assert.Equal(new[] { 2, 0, 0, 0 }, scene.Results);
    }

    [Fact]
    public void After_a_loss_a_retry_costs_1000_coins_and_each_retry_counts_a_try_when_it_starts_and_when_it_fails()
    {
        var scene = new CalendarScene(coins: 2500);
        scene.PlayAndLose();
        Assert.Equal(1, scene.Store.GetInt(StoreKeys.PuzzleDate(0)));
        // The free try counted one when it started and one when it was lost, which makes 2; the
        // paid retry below takes the count to 3 and then 4.
        Assert.Equal(2, scene.Store.GetInt(StoreKeys.DailyTryAmount));
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), scene.Offered());
        Assert.Equal(2500, scene.Coins);

        scene.StartTry();
        Assert.Equal(1500, scene.Coins);
        Assert.True(scene.LevelManager.LoadedBonusLevel);
        Assert.Equal(3, scene.Store.GetInt(StoreKeys.DailyTryAmount));
        Assert.Equal(scene.TodayText, scene.Store.GetString(StoreKeys.BonusSessionStarted));
        scene.Calendar.LevelPassed(false);
        scene.Calendar.StartCalendar();
        Assert.Equal(4, scene.Store.GetInt(StoreKeys.DailyTryAmount));
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), scene.Offered());

        // Two guards of the level manager apart, the second retry leaves 500 coins: too few for a third.
        scene.Step(150);
        // The 1500 coins less another 1000 leave 500; the win then overwrites the day's lost mark
        // 1 with 2 and sets the tries back to 0.
        scene.PlayAndWin();
        Assert.Equal(500, scene.Coins);
        Assert.Equal(2, scene.Store.GetInt(StoreKeys.PuzzleDate(0)));
        Assert.Equal(0, scene.Store.GetInt(StoreKeys.DailyTryAmount, -1));
        Assert.Equal(DoneForToday, scene.Offered());
    }

    // The page offered the retry, then coins went elsewhere: too few are left, or the wallet still counts that debit.
    [Theory]
    [InlineData(1100, 0.6f, "too few coins", 1)]
    [InlineData(2500, 0f, "coins still counting", 0)]
    public void A_retry_the_wallet_refuses_starts_nothing_and_keeps_the_day_as_it_was(int coins, float afterSpending,
        string line, int coinWarnings)
    {
        var scene = new CalendarScene(coins: coins);
        scene.PlayAndLose();
        Assert.Equal(new Offer(Control.Paid, true, Warning.None), scene.Offered());
        // The first try started the level-change guard, so it has to run out here; otherwise
        // CanChangeLevel could be false below even if the retry loaded nothing.
        scene.WaitOutLevelChange();
        Assert.Equal(Payment.Taken, scene.World.FindFirst<Wallet>()!.SpendMoney(250));
        // With 0.6 seconds, 36 frames pass and 1100 - 250 = 850 coins are below the price of 1000.
        // With 0 frames, 2250 coins would be enough, but the debit is still being counted.
        scene.Step((int)(afterSpending * 60));
        // ToDictionary copies the entries at this point, so the comparison below also catches keys
        // that the refused retry added or removed.
        var before = scene.Store.Snapshot.ToDictionary();

        scene.Calendar.LoadBonusPaidLevel();

        Assert.True(scene.Log.Contains("Bonus retry not started: " + line));
        // No bonus board was asked for: that would have started the level-change guard.
        Assert.True(scene.LevelManager.CanChangeLevel);
        Assert.Equal(before, scene.Store.Snapshot.ToDictionary());
        Assert.Equal(coinWarnings, scene.Log.Count("Warning Coin"));
    }

    [Fact]
    public void Without_the_coins_for_a_retry_the_coin_warning_lies_over_the_paid_control_and_says_why()
    {
        var scene = new CalendarScene(coins: 999);
        scene.PlayAndLose();
        Assert.Equal(new Offer(Control.Paid, false, Warning.Coin), scene.Offered());

        // A press on the paid control lands on the warning over it: no debit, no try, the coin warning pops in.
        var warning = scene.Calendar.CoinWarning!;
        scene.Tap(scene.Page.PlayPaid);
        Assert.Equal(999, scene.Coins);
        Assert.Equal(2, scene.Store.GetInt(StoreKeys.DailyTryAmount));
        Assert.False(scene.Log.Contains("Spend 1000"));
        Assert.Equal(1, scene.Log.Count("Warning Coin"));
        // At 60 frames a second the warning is at full size after 30 frames, still there after
        // 150, and gone by 185.
        scene.Step(30);
        Assert.Equal(1.45f, warning.LocalScale.X, 2);
        scene.Step(120);
        Assert.Equal(1.45f, warning.LocalScale.X, 2);
        scene.Step(35);
        Assert.Equal(0f, warning.LocalScale.X, 2);
    }
}
