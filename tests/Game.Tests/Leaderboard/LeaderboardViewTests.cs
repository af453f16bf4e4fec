/*
 * Drives the leaderboard view on a LeaderboardStage, which holds the assets, the stored rank and
 * score and the stepped world the rows live in. A test sets the stored rank, level or seed, then
 * lets ShowAndFinish run the whole showing, or calls Show and steps the frames itself when it has
 * to look inside a climb. The checks then compare the rows, the player and the stored values,
 * which have to agree on rank and score. AssertRivalsSitInRankOrderAroundThePlayer is the shared
 * check of the final layout.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Support;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardViewTests
{
    [Fact]
    public void A_new_player_sees_consecutive_ranks_around_the_start_rank_with_the_player_fourth()
    {
        // No stored rank is given, so the rank shown comes from PlayerStartRank, here 500.
        var stage = new LeaderboardStage(tweak: a => a.Data.LeaderboardRankData.PlayerStartRank = 500).Started();

        stage.View.Show(2000, 2600, "Tester", stage.Assets.PlayerFlag, null);

        var rows = stage.RowObjects();
        // The number in a rival's name is its place in the column and the second number its rank
        // at set-up. The player holds place four, so no NonPlayer4 exists, and 497 is 500 - 3.
        Assert.Equal(new[] { "NonPlayer1 497", "NonPlayer2 498", "NonPlayer3 499", "NonPlayer5 501", "NonPlayer6 502", "NonPlayer7 503", "Player" },
            rows.Select(r => r.Name));
        Assert.Equal(new[] { 497, 498, 499, 501, 502, 503 }, stage.Rivals.Select(r => r.Rank));
        var player = stage.Player!;
        Assert.Equal(500, player.Rank);
        Assert.Equal("Tester", player.PlayerName!.Text);
        var pitch = LeaderboardStage.Pitch(player, stage.Assets.Data);
        Assert.Equal(-3 * pitch, player.AnchoredPosition.Y, 3);
        // Y falls going down the column: rank 497 stands at 0 and rank 503 at -6 pitches. The
        // missing -3 is the player's own place.
        Assert.Equal(new[] { 0f, -1f, -2f, -4f, -5f, -6f }, stage.Rivals.Select(r => MathF.Round(r.AnchoredPosition.Y / pitch, 3)));
        // Focused one row down, so the row the climb's last recycling adds above the top stays in sight.
        Assert.Equal(-pitch, stage.View.SlotParent!.AnchoredPosition.Y, 3);
        Assert.All(stage.Rivals, r => Assert.NotEqual("", r.PlayerName!.Text));
        Assert.All(stage.Rivals, r => Assert.NotNull(r.FlagIcon!.Sprite));
        // Before any climb of this scene the rivals trail the score the player starts from, never below zero.
        Assert.All(stage.Rivals, r => Assert.InRange(int.Parse(r.Score!.Text, CultureInfo.InvariantCulture), 2000 - 500, 1999));
    }

    [Fact]
    public void At_rank_one_there_is_no_climb_only_a_pause()
    {
        var stage = new LeaderboardStage(storedRank: 1).Started();

        var frames = stage.ShowAndFinish(2000, 2600);

        Assert.InRange(frames, 89, 92);
        Assert.Equal(1, stage.StoredRank);
        // The score reads -1 and not 2600, so the pause at rank one ends without storing the new
        // score.
        Assert.Equal(-1, stage.StoredScore);
        Assert.False(stage.Test.Logged(LogTexts.LeaderboardValidate));
        // The ranks are sorted before comparing, so this checks which ranks are present, the
        // player's 1 included, and not the order of the row objects.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7 }, stage.RowObjects().Select(o => o.GetComponent<LeaderboardRow>()!.Rank).Order());
    }

    [Fact]
    public void Near_the_top_the_player_heads_the_rows_and_still_climbs_to_first()
    {
        var stage = new LeaderboardStage(storedRank: 2).Started();

        stage.View.Show(2000, 2600, "Tester", stage.Assets.PlayerFlag, null);
        // Rank 2 has no three better rivals to show, so the player takes the top row at Y 0 and
        // six worse rivals, 3 to 8, follow.
        Assert.Equal(new[] { 3, 4, 5, 6, 7, 8 }, stage.Rivals.Select(r => r.Rank));
        Assert.Equal(0f, stage.Player!.AnchoredPosition.Y);
        var pitch = LeaderboardStage.Pitch(stage.Player, stage.Assets.Data);
        Assert.Equal(-2 * pitch, stage.View.SlotParent!.AnchoredPosition.Y, 3);
        stage.Test.StepUntil(() => stage.Test.Logged(LogTexts.LeaderboardValidate), 2000);

        Assert.Equal(1, stage.StoredRank);
        Assert.Equal(1, stage.Player.Rank);
        AssertRivalsSitInRankOrderAroundThePlayer(stage);
    }

    /// <summary>
    /// The rows sit on both sides of a change: 250 and 300 share the least gain but not the most,
    /// while 301 and 900 give the same range, so the gain no longer depends on the level between
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1, 140, 384)]
    [InlineData(250, 30, 96)]
    [InlineData(300, 30, 72)]
    [InlineData(301, 10, 99)]
    [InlineData(900, 10, 99)]
    public void The_places_gained_shrink_as_the_levels_go_by(int level, int least, int most)
    {
        var stage = new LeaderboardStage(level: level).Started();

        // Equality on both ends needs the extreme gains to be drawn. Level 1 has the widest range,
        // 140 to 384 or 245 values, so 3000 draws give about twelve for each value on average.
        var gains = Enumerable.Range(0, 3000).Select(_ => stage.View.GetRankEarned(0)).ToList();

        Assert.Equal(least, gains.Min());
        Assert.Equal(most, gains.Max());
    }

    [Theory]
    [InlineData(1, 5000)]
    [InlineData(2, 5000)]
    [InlineData(3, 97000)]
    public void A_climb_stores_the_new_rank_and_score_and_leaves_the_passed_rivals_below(int seed, int rank)
    {
        var stage = new LeaderboardStage(seed: seed, storedRank: rank, level: 301).Started();

        stage.ShowAndFinish(2000, 2600);

        var newRank = stage.StoredRank;
        // Level 301 bounds the gain to 10 to 99 places, so a climb from 5000 ends between 4901 and
        // 4990.
        Assert.InRange(rank - newRank, 10, 99);
        Assert.Equal(2600, stage.StoredScore);
        Assert.Equal(newRank, stage.Player!.Rank);
        Assert.Equal("2600", stage.Player.Score!.Text);
        // The player began with three rivals on each side and ends with four above and two below,
        // because the last recycling moved a row to the top. A new rank of 4950 gives 4946 to
        // 4949, then 4951 and 4952.
        Assert.Equal(new[] { -4, -3, -2, -1, 1, 2 }.Select(d => newRank + d), stage.Rivals.Select(r => r.Rank));
        AssertRivalsSitInRankOrderAroundThePlayer(stage);
        // Passed rows are reused during the climb, so the number of row objects must still equal
        // SlotCount afterwards.
        Assert.Equal(stage.Assets.Data.SlotCount, stage.RowObjects().Count);
        Assert.True(stage.Test.Logged(LogTexts.LeaderboardValidate));
        Assert.All(stage.Player.FXValidation, fx => Assert.True(fx.ActiveSelf));
        // The player's row is scaled up for the climb and has to be back at its normal size once
        // it ends.
        Assert.Equal(Vector3.One, stage.Player.Transform.LocalScale);
    }

    [Fact]
    public void A_climb_past_the_top_ends_at_first_with_every_rival_just_below()
    {
        var stage = new LeaderboardStage(storedRank: 50).Started();

        stage.ShowAndFinish(2000, 2600);

        Assert.Equal(1, stage.StoredRank);
        Assert.Equal(1, stage.Player!.Rank);
        // The climb is cut off at rank 1, where no better rival exists, so all six rivals stand
        // below as 2 to 7.
        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7 }, stage.Rivals.Select(r => r.Rank));
        AssertRivalsSitInRankOrderAroundThePlayer(stage);
    }

    [Fact]
    public void The_score_counts_up_on_the_eased_fraction_of_the_steps()
    {
        // From rank 11 every gain ends at rank 1: ten steps.
        var stage = new LeaderboardStage(storedRank: 11).Started();
        var shown = new List<string>();
        var done = false;

        stage.View.Show(2000, 2600, "Tester", stage.Assets.PlayerFlag, () => done = true);
        stage.Test.StepUntil(() =>
        {
            var score = stage.Player!.Score!.Text;
            // The label is sampled each frame but recorded only when it changes, so the list holds
            // one entry per step however many frames a step lasts.
            if (shown.Count == 0 || shown[^1] != score)
            {
                shown.Add(score);
            }
            return done;
        }, 2000);

        // The score eases out as 1 - (1 - t)², with t the fraction of steps taken. Step 1 of 10
        // gives 0.19, so 2000 + 600 * 0.19 = 2114; step 2 gives 0.36 and 2216. Eleven entries are
        // the start and ten steps.
        Assert.Equal(new[] { "2000", "2114", "2216", "2306", "2384", "2450", "2504", "2546", "2576", "2594", "2600" },
            shown.SkipWhile(s => s != "2000").Take(11));
        Assert.Equal(2600, stage.StoredScore);
    }

    [Theory]
    [InlineData(10, 1f / 60f)]
    [InlineData(10, 1f / 30f)]
    [InlineData(300, 1f / 60f)]
    [InlineData(300, 1f / 30f)]
    public void The_climb_lasts_about_its_duration_whatever_the_number_of_steps(int steps, float frame)
    {
        // The climb runs from the end of the grow-in to the stored score; starting one rank above `steps`
        // makes any gain of at least `steps` places take exactly that many steps.
        for (var seed = 1; seed < 60; seed++)
        {
            var stage = new LeaderboardStage(seed: seed, storedRank: steps + 1).Started();
            var grown = stage.Assets.Animation.PlayerUpScaleFactor;
            double? start = null;
            double? end = null;
            var done = false;
            stage.View.Show(2000, 2600, "Tester", stage.Assets.PlayerFlag, () => done = true);
            stage.Test.StepUntil(() =>
            {
                var now = stage.World.Time.RealtimeSinceStartup;
                // Both times latch on the first frame that meets their condition. The scale is
                // compared exactly, so the clock starts when the grow-in has reached its full
                // factor and not on the way there.
                start ??= stage.Player!.Transform.LocalScale.X == grown ? now : null;
                end ??= stage.StoredScore == 2600 ? now : null;
                return done;
            }, 10_000, frame);
            // Not reaching rank 1 means this seed's gain was smaller than the wanted number of
            // steps, so the next seed is tried.
            if (stage.StoredRank != 1)
            {
                continue;
            }
            var length = end!.Value - start!.Value;
            var duration = stage.Assets.Animation.Duration;
            // One step per frame would make 300 steps last 5 seconds at 1/60 and 10 at 1/30. One
            // tolerance around the duration for both frame lengths therefore demands that time,
            // not frames, paces the climb.
            Assert.InRange(length, duration * 0.9, duration * 1.1);
            return;
        }
        Assert.Fail($"no seed gave a gain of {steps} places or more");
    }

    [Fact]
    public void A_second_showing_during_a_climb_takes_the_rows_over_cleanly()
    {
        var stage = new LeaderboardStage(storedRank: 5000, level: 301).Started();
        var completed = new List<string>();
        stage.View.Show(2000, 2600, "First", stage.Assets.PlayerFlag, () => completed.Add("first"));
        stage.Test.StepSeconds(1.5f);

        stage.View.Show(2600, 3300, "Second", stage.Assets.PlayerFlag, () => completed.Add("second"));
        stage.Test.StepUntil(() => completed.Count > 0, 2000);
        // The extra seconds give a leftover of the first showing time to call its callback or log
        // a second validation, which the next two checks would catch.
        stage.Test.StepSeconds(3f);

        Assert.Equal(new[] { "second" }, completed);
        Assert.Equal(1, stage.Test.LogSink.Count(LogTexts.LeaderboardValidate));
        Assert.Equal(3300, stage.StoredScore);
        // The distance is measured from the original 5000 and has to fit the range of a single
        // gain.
        Assert.InRange(5000 - stage.StoredRank, 10, 99);
        var rows = stage.RowObjects();
        Assert.Equal(stage.Assets.Data.SlotCount, rows.Count);
        Assert.Single(rows, r => r.Name == "Player");
        Assert.Equal("Second", stage.Player!.PlayerName!.Text);
        AssertRivalsSitInRankOrderAroundThePlayer(stage);
    }

    /// <summary>From the top: the rivals better than the player, the player, the rest, one row pitch apart.</summary>
    private static void AssertRivalsSitInRankOrderAroundThePlayer(LeaderboardStage stage)
    {
        var player = stage.Player!;
        var pitch = LeaderboardStage.Pitch(player, stage.Assets.Data);
        var rows = stage.Rivals.Append(player).OrderByDescending(r => r.AnchoredPosition.Y).ToList();
        // The rows are sorted by height, so their ranks read from the top must already ascend. Two
        // rows with an equal rank would pass that, which is why the distinct count follows.
        Assert.Equal(rows.Select(r => r.Rank).Order(), rows.Select(r => r.Rank));
        Assert.Equal(rows.Count, rows.Select(r => r.Rank).Distinct().Count());
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.Equal(pitch, rows[i - 1].AnchoredPosition.Y - rows[i].AnchoredPosition.Y, 2);
        }
    }
}
