/*
 * Tests how the game moves from level to level: the next change, jumps by number, the retry and
 * house controls, and what survives a scene reload. The first change in a scene is free, while a
 * later one starts a guard of about two seconds during which further changes build no board. The
 * tests count built boards, read the stored level and look for log lines to tell a change that ran
 * from one that was held back. Two further tests cover the development counter and the first
 * level's hint.
 */
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Game.Development;
using Linkline.Game.Levels;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowLevelChangeTests
{
    [Fact]
    public void The_first_level_change_of_a_scene_is_never_guarded_and_starts_no_guard()
    {
        var scene = new FlowScene(storedLevel: 4).Open();

        // This first call builds a board but leaves the guard off, so the second call can follow
        // at once and build another. Only that second one turns the guard on.
        scene.LevelManager.NextScene();
        Assert.False(scene.LevelManager.IsNextScene);
        Assert.False(scene.Test.Logged("Next Scene!"));
        scene.LevelManager.NextScene();

        Assert.Equal(2, scene.BoardsBuilt);
        Assert.True(scene.LevelManager.IsNextScene);
    }

    [Fact]
    public void A_second_change_within_two_seconds_only_logs()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        scene.LevelManager.NextScene();
        scene.LevelManager.NextScene();

        scene.Seconds(1.9f);
        scene.LevelManager.NextScene();
        Assert.Equal(2, scene.BoardsBuilt);
        // The first call logs nothing, as the test above shows, so the two lines belong to the
        // second call and the one held back.
        Assert.Equal(2, scene.Test.LogSink.Count("Next Scene!"));

        // Brings the time since the second call to 2.1 seconds, just past the guard, and the
        // change goes through again.
        scene.Seconds(0.2f);
        scene.LevelManager.NextScene();
        Assert.Equal(3, scene.BoardsBuilt);
    }

    [Fact]
    public void A_jump_while_a_change_runs_stores_the_level_but_builds_nothing()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        scene.LevelManager.NextScene();
        scene.LevelManager.NextScene();

        scene.LevelManager.JumpToLevel(25);

        // The level is stored even though the guard holds the board back, so storage and screen
        // differ here: level 25 is current while the count stays at two boards.
        Assert.Equal(25, scene.StoredLevel);
        Assert.Equal(25, scene.LevelManager.CurrentLevel);
        Assert.Equal(2, scene.BoardsBuilt);
        Assert.False(scene.Test.Logged("LevelManager: Manuel Level 25"));
    }

    [Fact]
    public void A_jump_builds_the_level_and_closes_the_menu()
    {
        var scene = new FlowScene(storedLevel: 4).Open();

        scene.LevelManager.JumpToLevel(12);

        // The jump is this scene's first change, so no guard stands in its way.
        Assert.Equal("Five 1", scene.BuiltMap);
        Assert.False(scene.IsShown("Home Menu"));
        Assert.True(scene.Test.Logged("LevelManager: Manuel Level 12"));
        Assert.True(scene.Test.Logged("SwitchClose"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_jump_below_level_one_is_refused_and_stores_nothing(int level)
    {
        var scene = new FlowScene(storedLevel: 4).Open();

        scene.LevelManager.JumpToLevel(level);

        // The refusal comes before anything is stored or built, and it starts no guard, so a valid
        // jump could follow at once.
        Assert.Equal(4, scene.StoredLevel);
        Assert.Equal(4, scene.LevelManager.CurrentLevel);
        Assert.Null(scene.BuiltMap);
        Assert.True(scene.Test.Logged($"LevelManager: Level {level} refused, levels start at 1"));
        Assert.False(scene.LevelManager.IsNextScene);
    }

    /// <summary>
    /// Spaces around the number and a leading plus are accepted. The last case has only digits but
    /// is larger than an int can hold (2,147,483,647), so it is refused like text and level 4
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("12", null, 12)]
    [InlineData(" 7 ", null, 7)]
    [InlineData("+9", null, 9)]
    [InlineData("abc", "Its not a number", 4)]
    [InlineData("", "Its not a number", 4)]
    [InlineData("99999999999", "Its not a number", 4)]
    public void The_jump_field_passes_a_whole_number_on_and_refuses_anything_else(string typed, string? line, int level)
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var changer = scene.World.FindFirst<LevelChanger>()!;
        var field = changer.Text!;
        // Opens up the field's own limits, so that letters, spaces and eleven digits reach
        // ManuelScene as typed.
        field.ContentType = InputContentType.Standard;
        field.CharacterLimit = 0;

        field.Text = typed;
        changer.ManuelScene();

        Assert.Equal(level, scene.StoredLevel);
        // Accepted numbers come with a null line, and for them only the stored level is checked.
        if (line is not null)
        {
            Assert.True(scene.Test.Logged(line));
        }
    }

    [Fact]
    public void Typing_on_the_number_pad_and_confirming_jumps_to_that_level()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        scene.Tap(scene.Find("Keypad Button").GetComponent<UIButton>()!);
        Assert.True(scene.World.Input.NumberPad.IsOpen);
        Assert.True(scene.Test.Logged("Open Keyboard"));

        scene.World.Input.NumberPad.Press(Linkline.Platform.Input.NumberPadKey.Digit1);
        scene.World.Input.NumberPad.Press(Linkline.Platform.Input.NumberPadKey.Digit5);
        scene.World.Input.NumberPad.Press(Linkline.Platform.Input.NumberPadKey.Done);
        // Closing the pad is noticed in the next frame, so its log line is looked for only after a
        // step.
        scene.Test.Step();
        Assert.True(scene.Test.Logged("Close Keyboard"));
        scene.Tap(scene.Find("Go Button").GetComponent<UIButton>()!);

        Assert.Equal(15, scene.StoredLevel);
        Assert.Equal("Five 4", scene.BuiltMap);
    }

    [Fact]
    public void Retry_reloads_the_scene_with_new_managers_and_only_the_stored_keys()
    {
        var scene = new FlowScene(storedLevel: 4, coins: 1000).Open();
        scene.LevelManager.NextScene();
        var oldManager = scene.LevelManager;
        var oldWallet = scene.Wallet;
        // The win moves the stored level from 4 to 5 and the coins from 1000 to 1100. The wait
        // lets both settle before the reload.
        scene.UI.SuccessGame();
        scene.Seconds(2f);

        scene.LevelManager.ReloadCurrentScene();
        scene.Test.Step();

        // References taken before the reload still point to the old objects, so the new ones must
        // be fetched through the scene again.
        Assert.NotSame(oldManager, scene.LevelManager);
        Assert.NotSame(oldWallet, scene.Wallet);
        Assert.True(oldManager.IsDestroyed);
        Assert.Equal(5, scene.LevelManager.CurrentLevel);
        // The new manager starts with its first change still free, whatever the old one had used
        // up.
        Assert.True(scene.LevelManager.FirstLevel);
        Assert.False(scene.UI.GameStarted);
        Assert.Equal(1100, scene.StoredCoins);
        Assert.Equal(1100, scene.Wallet.Counter);
        Assert.Single(scene.World.FindAll<LevelManager>());
        // The menu is looked for only after it has had time to come in.
        scene.Seconds(0.6f);
        Assert.True(scene.IsShown("Home Menu"));
    }

    [Fact]
    public void The_retry_control_reloads_the_scene()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var oldManager = scene.LevelManager;
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);

        scene.Tap(scene.Find("Retry Button").GetComponent<UIButton>()!);

        Assert.True(oldManager.IsDestroyed);
        Assert.Equal(0, scene.World.LoadedSceneIndex);
    }

    [Fact]
    public void On_the_first_level_the_house_control_opens_the_home_menu_where_the_play_control_brings_the_level_back()
    {
        var scene = new FlowScene(storedLevel: 1).Open();
        Assert.False(scene.IsShown("Home Menu"));
        var manager = scene.LevelManager;

        // The same control that reloads the scene on level 4 only opens the menu here, which the
        // surviving manager below proves.
        scene.Tap(scene.Find("Retry Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);

        Assert.True(scene.IsShown("Home Menu"));
        Assert.False(manager.IsDestroyed);
        Assert.False(scene.Pointer.GameStarted);
        var boards = scene.BoardsBuilt;
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);
        Assert.False(scene.IsShown("Home Menu"));
        // Play builds the board once more but does not advance: the stored level is still 1.
        Assert.Equal(boards + 1, scene.BoardsBuilt);
        Assert.Equal(1, scene.StoredLevel);
    }

    [Fact]
    public void The_stored_counter_pops_and_counts_each_increment()
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        var counter = scene.World.FindFirst<DevelopmentCounter>()!;
        var shown = new List<string>();

        for (var i = 0; i < 3; i++)
        {
            counter.Increment();
            // Read right after the increment, before a frame passes, so the new number must not
            // wait for the animation.
            shown.Add(counter.Text!.Text);
            scene.Test.Step(3);
            Assert.True(counter.Transform.LocalScale.X > 1.05f);
            scene.Seconds(0.3f);
            // The scale is back to 1, to three decimals, before the next increment, so each pop is
            // measured from rest.
            Assert.Equal(1f, counter.Transform.LocalScale.X, 3);
        }

        Assert.Equal(["1", "2", "3"], shown);
        Assert.Equal(3, scene.Test.Store.GetInt(StoreKeys.BallAmount));
    }

    [Fact]
    public void A_jump_away_from_the_first_level_takes_its_hint_along()
    {
        // With no level given the scene opens on the first one, where the hint is shown; the check
        // makes sure there is a hint to take away.
        var scene = new FlowScene().Open();
        Assert.True(scene.IsShown("Tutorial Text"));

        scene.LevelManager.JumpToLevel(14);
        scene.Test.Step(2);

        Assert.False(scene.IsShown("Tutorial Text"));
        Assert.Equal("LEVEL 14", scene.UI.LevelText!.Text);
    }
}
