/*
 * Exercises the coin wallet inside a whole scene: the starting grant, debits, credits and flying
 * coins. Debits and credits count up or down over time, so the tests let seconds pass with
 * scene.Seconds before reading the stored balance and the counter text. How long they wait
 * matters, because a call made during a running count can be refused.
 */
using System.Globalization;
using Linkline.Game.Core;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Economy;

public sealed class EconomyWalletTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void A_new_player_at_level_three_or_lower_gets_the_starting_coins_once(int level, bool granted)
    {
        var scene = new FlowScene(storedLevel: level, store: s => s.Int(StoreKeys.Coins, 50));

        // The grant replaces the 50 stored coins and isn't added to them, so the balance is 1000
        // and not 1050.
        Assert.Equal(granted ? 1000 : 50, scene.StoredCoins);
        Assert.Equal(granted, scene.Test.Store.HasKey(StoreKeys.FirstMoneyStatus));
        scene.Wallet.SpendMoney(40);
        scene.Seconds(1f);

        scene.LevelManager.ReloadCurrentScene();
        scene.Test.Step();
        // The 40 coins spent make a second grant visible: after the reload the balance must still
        // be 960, not 1000 again.
        Assert.Equal(granted ? 960 : 10, scene.StoredCoins);
        Assert.True(scene.Test.Logged("First Counter " + (granted ? 960 : 10)));
    }

    [Fact]
    public void A_debit_the_balance_does_not_cover_is_refused()
    {
        var scene = new FlowScene(coins: 999);

        scene.Wallet.SpendMoney(1000);
        scene.Seconds(1f);

        Assert.True(scene.Test.Logged("No Milk Today!"));
        Assert.Equal(999, scene.StoredCoins);
        Assert.Equal(999, scene.Wallet.Counter);
    }

    [Fact]
    public void A_second_debit_while_the_first_counts_down_is_refused()
    {
        var scene = new FlowScene(coins: 2000);

        scene.Wallet.SpendMoney(500);
        // After 0.3 seconds the first count is still running, so the next debit is refused. By 0.7
        // seconds it has ended at 1500 and the third debit goes through.
        scene.Seconds(0.3f);
        scene.Wallet.SpendMoney(500);
        Assert.True(scene.Test.Logged("Easy champ still counting"));
        scene.Seconds(0.4f);
        Assert.Equal("1500", scene.Wallet.Text!.Text);
        scene.Wallet.SpendMoney(500);

        scene.Seconds(1f);
        // Two of the three debits count: 2000 - 500 - 500 = 1000.
        Assert.Equal(1000, scene.StoredCoins);
        Assert.Equal("1000", scene.Wallet.Text!.Text);
        Assert.True(scene.Test.Logged("Spend New Value 1000"));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(500, 500, true)]
    [InlineData(499, 500, false)]
    public void The_balance_covers_a_price_when_nothing_would_be_left_owing(int balance, int price, bool covered)
    {
        var scene = new FlowScene(coins: balance);

        Assert.Equal(covered, scene.Wallet.MoneyStatus(price));
    }

    /// <summary>
    /// With multiple set, the coins number the amount but at most ten and at least one: 100 gives
    /// 10, 3 gives 3 and 0 gives 1. Without it a single coin carries the whole amount.
    /// </summary>
    [Theory]
    [InlineData(100, true, 10)]
    [InlineData(3, true, 3)]
    [InlineData(100, false, 1)]
    [InlineData(0, true, 1)]
    public void A_credit_flies_at_most_ten_coins_and_pays_the_whole_amount_once(int amount, bool multiple, int coins)
    {
        var scene = new FlowScene(coins: 1000).Open();
        var from = scene.Find("Coin Reward").Transform;

        scene.Wallet.Collect(from, amount, multiple);
        scene.Seconds(5f);

        Assert.Equal(1000 + amount, scene.StoredCoins);
        Assert.Equal(((1000 + amount)).ToString(CultureInfo.InvariantCulture), scene.Wallet.Text!.Text);
        // The coins are counted by their haptics, one soft impact for each.
        Assert.Equal(coins, ((LoggedHaptics)scene.World.Haptics).PlayedCount(HapticRole.SoftImpact));
    }

    [Fact]
    public void A_flying_coin_starts_at_its_source_and_lands_on_the_counter_icon()
    {
        var scene = new FlowScene(coins: 1000).Open();
        var from = scene.Find("Coin Reward").GetComponent<Linkline.Platform.UI.UIRect>()!;
        var target = scene.Find("Coin Target").GetComponent<Linkline.Platform.UI.UIRect>()!;

        scene.Wallet.Collect(from.Transform, 1, true);
        // Shortly after the start the coin must still be within 40 canvas units of its source;
        // half a second later it must be on the target.
        scene.Seconds(0.26f);
        var coin = scene.Wallet.Transform.Children.Single(c => c.Name == "Coin").SceneObject.GetComponent<Linkline.Platform.UI.UIRect>();
        Assert.True(System.Numerics.Vector2.Distance(from.CanvasCenter, coin!.CanvasCenter) < 40f);
        scene.Seconds(0.5f);
        Assert.True(System.Numerics.Vector2.Distance(target.CanvasCenter, coin.CanvasCenter) < 1f);
    }

    [Fact]
    public void A_negative_stored_balance_reads_as_no_coins_and_a_credit_starts_from_zero()
    {
        var scene = new FlowScene(store: s =>
        {
            s.Int(StoreKeys.Coins, -300);
            // Marks the starting coins as already given, so that a grant doesn't replace the
            // negative balance under test.
            s.Int(StoreKeys.FirstMoneyStatus, 1);
        }).Open();

        Assert.Equal(0, scene.Wallet.Counter);
        Assert.False(scene.Wallet.MoneyStatus(1));
        scene.Wallet.AddMoney(100);
        scene.Seconds(3f);
        Assert.Equal(100, scene.StoredCoins);
    }

    [Fact]
    public void The_plain_credit_is_ignored_while_a_credit_count_runs()
    {
        var scene = new FlowScene(coins: 0).Open();

        scene.Wallet.AddMoney();
        scene.Seconds(0.5f);
        scene.Wallet.AddMoney();
        scene.Seconds(3f);
        scene.Wallet.AddMoney();
        scene.Seconds(3f);

        // Each plain credit adds 100. The second call comes 0.5 seconds into the first count and
        // is dropped, so three calls give 200.
        Assert.Equal(200, scene.StoredCoins);
    }
}
