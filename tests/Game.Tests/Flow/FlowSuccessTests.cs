/*
 * Wins levels through UI.SuccessGame and checks what follows on the scene's clock: the level
 * stored at once, then the report, the result screens, the coin reward and the next-level control.
 * Most tests enter a board through PlayingLevel, then step time and read the store, the recorded
 * reports, the logged haptics and the scene objects. Level one is opened directly, because it has
 * no menu to pass and ends on a tutorial screen that waits for a tap. The later tests cover
 * repeated wins and a second level won in the same scene.
 */
using Linkline.Game.Coins;
using Linkline.Game.Core;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowSuccessTests
{
    /// <summary>
    /// Goes through the home menu, so it needs a stored level above one; level one opens its board
    /// directly and shows no menu.
    /// </summary>
    private static FlowScene PlayingLevel(int level, int coins = 1000)
    {
        var scene = new FlowScene(storedLevel: level, coins: coins).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        return scene;
    }

    private static int Played(FlowScene scene, HapticRole role) => ((LoggedHaptics)scene.World.Haptics).PlayedCount(role);

    /// <summary>
    /// Copies the reports into a new list, so each call gives a snapshot and must be repeated after
    /// time has passed.
    /// </summary>
    private static List<Report> Finished(FlowScene scene) => ((RecordingReporting)scene.World.Reporting).Finished.ToList();

    [Fact]
    public void Winning_level_six_stores_seven_at_once_and_reports_pays_and_offers_the_next_level_on_time()
    {
        var scene = PlayingLevel(6);
        var next = scene.Find("Next Button").Transform;
        var won = scene.World.Time.TimeSinceStart;
        // Waits for a time measured from the win, not from the last check, so the overshoot of
        // single frames does not add up. The offsets must rise, as the clock does not run back.
        void At(float seconds) => scene.Test.StepUntil(() => scene.World.Time.TimeSinceStart >= won + seconds);

        scene.UI.SuccessGame();
        // Read before any step: the new level has to be in the store when SuccessGame returns, not
        // after the result screens.
        Assert.Equal(7, scene.StoredLevel);
        Assert.False(scene.Pointer.GameStarted);

        At(1.2f);
        Assert.Empty(Finished(scene));
        Assert.False(scene.IsShown("Leaderboard"));
        At(1.3f);
        var report = Assert.Single(Finished(scene));
        // The level reads "7" although level 6 was won, because the stored level has already moved
        // on by the time the report goes out.
        Assert.Equal(new Report(ReportKind.GameFinished, Completed: true, Score: 1000f, Level: "7"), report);
        Assert.True(scene.IsShown("Leaderboard"));
        Assert.True(scene.IsShown("Success"));

        // The reward starts at 1.25 s: saved half a second later, counted in the header from 1.75 s after it.
        At(1.7f);
        Assert.Equal(1000, scene.StoredCoins);
        At(1.8f);
        Assert.Equal(1100, scene.StoredCoins);
        Assert.True(scene.Test.Logged("Money Saved 1100"));

        At(2.2f);
        Assert.Equal(0f, next.LocalScale.X);
        At(2.35f);
        // The upper bound of 1.2 leaves room for the control to grow past its full size; by 3.7 s
        // it must have settled at 1.
        Assert.InRange(next.LocalScale.X, 0.01f, 1.2f);

        At(2.95f);
        // The store has held 1100 since 1.8 s, but the header waits until 1.25 + 1.75 = 3.0 s, so
        // at 2.95 s it still shows the old amount.
        Assert.Equal("1000", scene.Wallet.Text!.Text);
        At(3.1f);
        Assert.NotEqual("1000", scene.Wallet.Text!.Text);
        At(3.7f);
        Assert.Equal("1100", scene.Wallet.Text!.Text);
        Assert.Equal(1f, next.LocalScale.X, 3);
        Assert.Equal(8, Played(scene, HapticRole.Success));
    }

    [Fact]
    public void The_reward_flies_ten_coins_into_the_header_and_the_result_counter_counts_to_one_hundred()
    {
        var scene = PlayingLevel(6);
        var wallet = scene.Wallet;
        var flying = 0;
        scene.UI.SuccessGame();
        for (var frame = 0; frame < 300; frame++)
        {
            scene.Test.Step();
            // Keeps the highest number of coins in the air in any one frame; coins that start and
            // land at different times may never all be there together.
            flying = Math.Max(flying, wallet.Transform.Children.Count(c => c.Name == "Coin"));
        }

        Assert.InRange(flying, 2, 10);
        // The peak alone does not prove ten coins, so the ten soft impacts give the total.
        Assert.Equal(10, Played(scene, HapticRole.SoftImpact));
        Assert.Equal("100", scene.Find("Coin Reward").GetComponentInChildren<ResultCoins>()!.Text!.Text);
        Assert.DoesNotContain(wallet.Transform.Children, c => c.Name == "Coin");
    }

    [Fact]
    public void Winning_level_one_waits_on_the_tutorial_success_screen_without_a_time_limit()
    {
        var scene = new FlowScene().Open();

        scene.UI.SuccessGame();
        scene.Seconds(0.7f);
        Assert.True(scene.IsShown("Tutorial Success"));
        Assert.True(scene.Test.Logged(LogTexts.TutorialSuccessPrefix + "1"));
        Assert.False(scene.IsShown("Tutorial Text"));
        // A minute is far beyond the 1.25 s after which other levels report, so only the tap on
        // the continue control can move this win on.
        scene.Seconds(60f);
        Assert.Empty(Finished(scene));

        scene.Tap(scene.Find("Continue Button").GetComponent<UIButton>()!);
        Assert.False(scene.IsShown("Tutorial Success"));
        scene.Seconds(0.7f);
        // From here the delay runs from the tap: no report at 0.7 s, one at 0.8 s.
        Assert.Empty(Finished(scene));
        scene.Seconds(0.1f);
        Assert.Equal("2", Assert.Single(Finished(scene)).Level);
        Assert.True(scene.IsShown("Leaderboard"));
    }

    [Fact]
    public void The_next_level_control_opens_the_next_board_and_closes_the_result_screen()
    {
        var scene = PlayingLevel(6);
        scene.UI.SuccessGame();
        // Long enough for the next-level control to grow to full size; it has zero scale until
        // more than two seconds after the win.
        scene.Seconds(3.5f);

        scene.Tap(scene.Find("Next Button").GetComponent<UIButton>()!);

        Assert.Equal("Four 6", scene.BuiltMap);
        Assert.False(scene.IsShown("Leaderboard"));
        Assert.False(scene.IsShown("Game End"));
        // Back to zero scale, so that the next win can grow it in again.
        Assert.Equal(0f, scene.Find("Next Button").Transform.LocalScale.X);
        Assert.Equal("LEVEL 7", scene.UI.LevelText!.Text);
        Assert.False(scene.UI.GameEnd);
    }

    [Fact]
    public void A_second_win_of_the_same_board_only_logs_and_a_loss_after_a_win_does_nothing()
    {
        var scene = PlayingLevel(6);
        scene.UI.SuccessGame();
        // Both extra calls come before any step, while the first win is still running. The second
        // win may add a log line but must not move the level to 8 or send a second report.
        scene.UI.SuccessGame();
        scene.UI.FailGame();
        scene.Seconds(2f);

        Assert.Equal(2, scene.Test.LogSink.Count(LogTexts.SuccessGame));
        Assert.Equal(7, scene.StoredLevel);
        Assert.Single(Finished(scene));
        Assert.False(scene.Test.Logged(LogTexts.GameFail));
    }

    [Fact]
    public void A_second_won_level_in_one_scene_counts_the_result_counter_from_zero_again()
    {
        var scene = PlayingLevel(6);
        scene.UI.SuccessGame();
        scene.Seconds(4f);
        scene.Tap(scene.Find("Next Button").GetComponent<UIButton>()!);
        // Also outlasts the two-second guard between level changes, so the second win can lead on
        // to another level.
        scene.Seconds(2.5f);

        var counter = scene.UI.ResultCoins!;
        Assert.Equal(0, counter.Amount);
        scene.UI.SuccessGame();
        scene.Seconds(1.3f);
        // The reward starts at 1.25 s, so at 1.3 s the count has barely begun; a counter still
        // holding the first win's 100 would fail here.
        Assert.True(counter.Amount < 100, "amount " + counter.Amount);
        scene.Seconds(4f);
        Assert.Equal(100, counter.Amount);
        // Two rewards of 100 on top of 1000, and two wins from level 6.
        Assert.Equal(1200, scene.StoredCoins);
        Assert.Equal(8, scene.StoredLevel);
    }
}
