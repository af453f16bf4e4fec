/*
 * Covers the paid skip of a level, which costs 500 coins. On opening a board SkipControl settles
 * on Skip when the balance covers the price or Warning when it does not, and stays Idle on the
 * first level. A press takes the coins at once, the level advances within a second, and the home
 * menu follows a little later. The tests step through these moments and read the store, the log
 * and the state of the controls.
 */
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowSkipTests
{
    /// <summary>
    /// Works from level 2 on, where the scene waits in the menu for the play tap. The 0.6 seconds
    /// let the controls grow in before a test reads or taps them.
    /// </summary>
    private static FlowScene PlayingLevel(int level, int coins)
    {
        var scene = new FlowScene(storedLevel: level, coins: coins).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);
        return scene;
    }

    [Fact]
    public void Skipping_with_five_hundred_coins_pays_advances_and_opens_the_menu_without_a_reward()
    {
        var scene = PlayingLevel(6, 500);
        var skip = scene.Skip;
        Assert.Equal(SkipControl.Status.Skip, skip.State);
        Assert.True(skip.SkipButton!.Interactable);

        scene.Tap(skip.SkipButton);
        Assert.True(scene.Test.Logged(LogTexts.SkipRoutine));
        Assert.Equal(0, scene.StoredCoins);
        scene.Seconds(1f);
        // The level has just advanced, and the menu is timed from here: it must open 1.2 to 1.3
        // seconds later, not together with the advance.
        var skipped = scene.World.Time.TimeSinceStart;
        Assert.Equal(7, scene.StoredLevel);
        Assert.False(scene.IsShown("Home Menu"));

        scene.Test.StepUntil(() => scene.IsShown("Home Menu"));
        Assert.InRange(scene.World.Time.TimeSinceStart - skipped, 1.2f, 1.3f);
        // A long wait, so that a finish report or leaderboard arriving late would still be caught
        // by the checks below.
        scene.Seconds(3f);
        Assert.Empty(((RecordingReporting)scene.World.Reporting).Finished);
        Assert.False(scene.IsShown("Leaderboard"));
        Assert.Equal(0, scene.StoredCoins);
        Assert.Equal(SkipControl.Status.Idle, skip.State);
        Assert.False(skip.SkipButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_one_coin_short_the_skip_control_shows_but_the_warning_control_covers_it()
    {
        var scene = PlayingLevel(6, 499);
        var skip = scene.Skip;

        Assert.Equal(SkipControl.Status.Warning, skip.State);
        Assert.True(skip.SkipButton!.SceneObject.ActiveSelf);
        Assert.False(skip.SkipButton.Interactable);
        Assert.True(skip.WarningButton!.SceneObject.ActiveSelf);
        Assert.True(skip.WarningButton.Interactable);
        Assert.Equal(1f, skip.WarningButton.Transform.LocalScale.X, 3);

        // The tap goes to the centre of the skip control, but the warning control lies over it and
        // takes the press, so the warning is logged and no coins leave.
        scene.Tap(skip.SkipButton);
        Assert.True(scene.Test.Logged(LogTexts.WarningDaily));
        Assert.False(scene.Test.Logged(LogTexts.SkipRoutine));
        Assert.Equal(499, scene.StoredCoins);
    }

    [Fact]
    public void The_warning_notice_grows_stays_two_seconds_and_shrinks_and_restarts_from_nothing()
    {
        var scene = PlayingLevel(6, 0);
        var skip = scene.Skip;
        var notice = skip.SkipWarning!;

        skip.WarningTextOpen();
        scene.Seconds(0.55f);
        Assert.Equal(1f, notice.LocalScale.X, 3);
        // 2.45 seconds after opening, the notice is still at full size.
        scene.Seconds(1.9f);
        Assert.Equal(1f, notice.LocalScale.X, 3);
        skip.WarningTextOpen();
        // Compared without tolerance and before any frame is stepped, so a second call has to set
        // the scale to zero at once instead of shrinking from where it stood.
        Assert.Equal(0f, notice.LocalScale.X);
        scene.Seconds(3.2f);
        Assert.Equal(0f, notice.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_press_within_the_skip_second_does_not_pay_twice()
    {
        var scene = PlayingLevel(6, 1200);
        var skip = scene.Skip;

        scene.Tap(skip.SkipButton!);
        // Calls the control directly, past the button, so the guard against paying twice has to be
        // in Skip itself and not only in the button being disabled.
        skip.Skip();
        scene.Tap(skip.SkipButton!);
        scene.Seconds(2.5f);

        // 1200 less a single price of 500. Paying twice would leave 200.
        Assert.Equal(700, scene.StoredCoins);
        Assert.Equal(1, scene.Test.LogSink.Count(LogTexts.SkipRoutine));
        Assert.Equal(7, scene.StoredLevel);
    }

    // Coins spent after the offer opened (a hint bought) leave too few, or a debit still counting down.
    [Theory]
    [InlineData(600, 1f, SkipControl.ShortText)]
    [InlineData(1200, 0f, SkipControl.BusyText)]
    public void A_refused_payment_skips_nothing_keeps_the_offer_and_says_why(int coins, float afterPurchase, string said)
    {
        // With 600 coins the 250 spent leaves 350, too few for the price. With 1200 it leaves 950,
        // which is enough, but no time passes before the press, so the earlier debit is still
        // counting down.
        var scene = PlayingLevel(6, coins);
        var skip = scene.Skip;
        Assert.Equal(SkipControl.Status.Skip, skip.State);
        Assert.Equal(Payment.Taken, scene.Wallet.SpendMoney(250));
        scene.Seconds(afterPurchase);

        scene.Tap(skip.SkipButton!);
        scene.Seconds(0.5f);

        Assert.True(scene.Test.Logged("Skip Refused 500"));
        Assert.Equal(said, skip.NoticeText!.Text);
        Assert.True(skip.SkipWarning!.LocalScale.X > 0.9f);
        // Longer than the second an accepted skip takes, so a skip that had started anyway would
        // show in the level by now.
        scene.Seconds(2f);
        Assert.False(scene.Test.Logged(LogTexts.SkipRoutine));
        Assert.Equal(6, scene.StoredLevel);
        Assert.Equal(coins - 250, scene.StoredCoins);
        Assert.False(scene.IsShown("Home Menu"));
        Assert.Equal(SkipControl.Status.Skip, skip.State);
        Assert.True(skip.SkipButton!.Interactable);
        var canStillPay = coins - 250 >= 500;
        Assert.Equal(canStillPay ? skip.PriceColor : skip.ShortColor, skip.PriceText!.Color);

        // Once the count is over a player who can pay gets the skip on the next press.
        scene.Tap(skip.SkipButton);
        scene.Seconds(1.5f);
        Assert.Equal(canStillPay ? 7 : 6, scene.StoredLevel);
        // The 750 is the earlier 250 plus the price, so 1200 ends at 450. The 600 case is refused
        // again and stays at 350.
        Assert.Equal(canStillPay ? coins - 750 : coins - 250, scene.StoredCoins);
    }

    /// <summary>
    /// The first skip leaves exactly 500, the smallest balance that still gets the offer. Level 7
    /// plays image 6 because images count from zero.
    /// </summary>
    [Fact]
    public void The_next_board_offers_the_skip_again_with_the_balance_of_that_moment()
    {
        var scene = PlayingLevel(6, 1000);
        scene.Tap(scene.Skip.SkipButton!);
        scene.Seconds(3f);
        Assert.Equal(500, scene.StoredCoins);

        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);

        Assert.Equal("Four 6", scene.BuiltMap);
        Assert.Equal(SkipControl.Status.Skip, scene.Skip.State);
        Assert.True(scene.Skip.SkipButton!.Interactable);
        Assert.Equal(1f, scene.Skip.SkipMenu!.LocalScale.X, 3);
    }

    /// <summary>
    /// No board is open, so the state is Idle. Off must then leave the menu at full scale instead
    /// of starting to shrink it.
    /// </summary>
    [Fact]
    public void Closing_an_idle_offer_changes_nothing()
    {
        var scene = new FlowScene(storedLevel: 6).Open();
        var skip = scene.Skip;

        skip.Off();
        scene.Seconds(0.5f);

        Assert.Equal(SkipControl.Status.Idle, skip.State);
        Assert.Equal(1f, skip.SkipMenu!.LocalScale.X);
    }

    /// <summary>
    /// Level 1 builds its board without a play tap, the others wait for it, and both end with one
    /// board. The 1000 coins make sure that a missing offer comes from the level and not from the
    /// balance.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_first_level_offers_no_skip_and_the_next_ones_do(int level, bool offered)
    {
        var scene = new FlowScene(storedLevel: level, coins: 1000).Open();
        if (level > 1)
        {
            scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        }
        scene.Seconds(1f);

        Assert.Equal(1, scene.BoardsBuilt);
        Assert.Equal(offered, scene.Skip.SkipButton!.SceneObject.ActiveSelf);
        Assert.Equal(offered ? SkipControl.Status.Skip : SkipControl.Status.Idle, scene.Skip.State);
    }
}
