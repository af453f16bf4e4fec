/*
 * Starts whole scenes through FlowScene and checks what a player meets first for different stored
 * data: nothing stored, level seven, levels below one, and text where numbers belong. The
 * constructor arguments seed the store, Open or explicit steps bring the scene up, and the asserts
 * read the shown objects, the built map and the store. The last two tests go on to the first
 * input: the menu's play control and the tap that starts a level.
 */
using Linkline.Game.Core;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowStartUpTests
{
    [Fact]
    public void A_new_player_goes_straight_into_level_one_with_the_hint_and_a_thousand_coins()
    {
        var scene = new FlowScene();
        scene.Test.Step();
        scene.Seconds(0.45f);
        // Nothing is built after 0.45 s and the board stands 0.1 s later, so the two checks
        // bracket a delay of about half a second.
        Assert.Null(scene.BuiltMap);

        scene.Seconds(0.1f);
        Assert.Equal("Four 0", scene.BuiltMap);
        Assert.True(scene.IsShown("Tutorial Text"));
        Assert.False(scene.IsShown("Home Menu"));
        Assert.Equal(1000, scene.StoredCoins);
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.FirstMoneyStatus));
        Assert.True(scene.Test.Logged(LogTexts.CurrentLevelPrefix + "1"));
        Assert.Equal(600, scene.World.Time.TargetFrameRate);
    }

    [Fact]
    public void A_stored_level_seven_opens_the_home_menu_without_the_hint()
    {
        var scene = new FlowScene(storedLevel: 7).Open();

        Assert.True(scene.IsShown("Home Menu"));
        Assert.False(scene.IsShown("Tutorial Text"));
        Assert.Null(scene.BuiltMap);
        Assert.Equal("LEVEL 7", scene.UI.LevelText!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-12)]
    public void A_stored_level_below_one_plays_as_level_one(int stored)
    {
        var scene = new FlowScene(storedLevel: stored).Open();

        Assert.Equal(1, scene.LevelManager.CurrentLevel);
        Assert.Equal("Four 0", scene.BuiltMap);
        Assert.True(scene.IsShown("Tutorial Text"));
    }

    [Fact]
    public void Text_stored_where_the_level_and_the_coins_belong_reads_as_their_defaults()
    {
        var scene = new FlowScene(store: s =>
        {
            s.Text(StoreKeys.GameLevel, "seven");
            s.Text(StoreKeys.Coins, "lots");
            // With this flag at 1 the thousand starting coins are not paid, so the unreadable coin
            // entry shows its own default of 0.
            s.Int(StoreKeys.FirstMoneyStatus, 1);
        }).Open();

        Assert.Equal(1, scene.LevelManager.CurrentLevel);
        Assert.Equal("Four 0", scene.BuiltMap);
        Assert.Equal(0, scene.Wallet.Counter);
    }

    [Fact]
    public void The_play_control_of_the_menu_opens_the_stored_level_and_closes_the_menu()
    {
        var scene = new FlowScene(storedLevel: 12).Open();

        scene.Tap(scene.Find("Play Button").GetComponent<Linkline.Platform.UI.UIButton>()!);

        // Map numbers count from zero: level 7 is "Four 6", and level 12 as "Five 1" fits ten
        // "Four" boards before it.
        Assert.Equal("Five 1", scene.BuiltMap);
        Assert.False(scene.IsShown("Home Menu"));
    }

    [Fact]
    public void The_first_tap_hides_the_prompt_and_starts_the_level_a_fifth_of_a_second_later()
    {
        var scene = new FlowScene().Open();
        var started = 0;
        scene.UI.OnLevelStart += () => started++;
        Assert.True(scene.IsShown("Tap To Start"));

        scene.World.Input.Press(new System.Numerics.Vector2(540, 960));
        scene.Test.Step();
        Assert.False(scene.IsShown("Tap To Start"));
        Assert.Equal(0, started);
        scene.Seconds(0.2f);
        Assert.Equal(1, started);
        Assert.True(scene.IsShown("Rotate Left"));

        // The release needs its own step so that the next tap is a new press; half a second then
        // outlasts the start delay, and the count must stay at 1.
        scene.World.Input.Release();
        scene.Test.Step();
        scene.Tap(new System.Numerics.Vector2(540, 960));
        scene.Seconds(0.5f);
        Assert.Equal(1, started);
    }
}
