using System.Globalization;
using Linkline.Game.Leaderboard;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>What the climb shows frame by frame, and how the list reads once it has settled.</summary>
public sealed class LeaderboardClimbTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(300)]
    public void A_settled_climb_reads_in_order_and_no_rival_shows_a_number_beside_the_players_row(int places)
    {
        // From one rank below `places`, every gain of at least that many places ends at rank 1 after exactly that
        // many steps; the seed decides the gain.
        for (var seed = 1; seed < 80; seed++)
        {
            var stage = new LeaderboardStage(seed: seed, storedRank: places + 1).Started();
            var started = false;
            var passingSeen = 0;
            var badges = new List<string>();
            // Opened as a won level opens it: the panel grows in and its driver starts the climb.
            stage.OpenPanel();
            stage.Test.StepUntil(() =>
            {
                started |= stage.View.IsShowing;
                passingSeen += AssertNoRivalWordsBesideThePlayer(stage);
                if (stage.View.ClimbBadge!.ActiveInHierarchy)
                {
                    badges.Add(stage.View.ClimbText!.Text);
                }
                return started && !stage.View.IsShowing;
            }, 20_000);
            if (stage.StoredRank != 1)
            {
                continue;
            }

            var rows = stage.Rivals.Append(stage.Player!).OrderByDescending(r => r.AnchoredPosition.Y).ToList();
            var ranks = rows.Select(r => r.Rank).ToList();
            Assert.Equal(Enumerable.Range(ranks[0], ranks.Count), ranks);
            var scores = rows.Select(r => int.Parse(r.Score!.Text, NumberStyles.Integer, CultureInfo.InvariantCulture)).ToList();
            for (var i = 1; i < scores.Count; i++)
            {
                Assert.True(scores[i] <= scores[i - 1], $"rank {ranks[i]} scores {scores[i]}, above it rank {ranks[i - 1]} scores {scores[i - 1]}");
            }
            Assert.True(passingSeen > 0, "no rival row ever passed under the player's");
            // The badge counts up the places as they are passed and ends on all of them.
            Assert.Equal(LeaderboardClimb.ClimbMark + "1", badges[0]);
            Assert.Equal(LeaderboardClimb.ClimbMark + places.ToString(CultureInfo.InvariantCulture), badges[^1]);
            return;
        }
        Assert.Fail($"no seed gave a gain of {places} places or more");
    }

    /// <summary>Every text and picture of a rival's row that lies under the player's row must be invisible.</summary>
    /// <returns>How many rival rows lay under the player's row.</returns>
    private static int AssertNoRivalWordsBesideThePlayer(LeaderboardStage stage)
    {
        if (stage.Player is not { } player || !player.Exists())
        {
            return 0;
        }
        var playerRect = player.GetComponent<UIRect>()!.CanvasRect;
        var rivals = stage.Rivals.Where(r => r.Exists()).ToList();
        var passing = rivals.Count(r => r.GetComponent<UIRect>()!.CanvasRect is var row && row.Top > playerRect.Y && row.Y < playerRect.Top);
        foreach (var item in stage.World.Events.CollectDrawList())
        {
            if (item.Graphic is not (UIText or UIImage { Sprite: not null }) || item.GroupAlpha * item.Graphic.DrawColor.A <= 0f)
            {
                continue;
            }
            var owner = rivals.FirstOrDefault(r => item.Graphic.Transform.IsChildOf(r.Transform));
            if (owner is null)
            {
                continue;
            }
            var row = owner.GetComponent<UIRect>()!.CanvasRect;
            var overlaps = row.Top > playerRect.Y && row.Y < playerRect.Top;
            Assert.False(overlaps, $"rank {owner.Rank}'s {item.Graphic.Name} shows while its row {row} lies under the player's {playerRect}");
        }
        return passing;
    }
}
