/*
 * Checks how a rank is turned into a medal and row colours through bands of ranks. Medal entries
 * and colour entries each hold a list of bands, and the lookups return what belongs to the entry
 * whose band holds the rank. The tests fix three rules: which bound belongs to a band, that the
 * earlier entry wins an overlap, and what comes back when no band matches.
 */
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardRankBandTests
{
    private static readonly Color Gold = Color.FromHex("#f5b82e");
    private static readonly Color Teal = Color.FromHex("#14b8a6");

    /// <summary>
    /// With bounds 0 and 3, ranks 1, 2 and 3 are inside. With 3 and 3 the band is empty, since no
    /// rank is both above 3 and at most 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, false)]
    [InlineData(0, 3, 1, true)]
    [InlineData(0, 3, 2, true)]
    [InlineData(0, 3, 3, true)]
    [InlineData(0, 3, 4, false)]
    [InlineData(3, 3, 3, false)]
    [InlineData(3, 3, 4, false)]
    public void A_band_holds_the_ranks_above_its_lower_bound_up_to_its_upper_bound(int x, int y, int rank, bool inside)
    {
        var medal = new LeaderboardMedalData(Sprite.Named("medal:gold"));
        medal.Ranges.Add(new RankBand(x, y));
        var colors = new LeaderboardRankColorData();
        colors.RankRanges.Add(new RankBand(x, y));

        Assert.Equal(inside, medal.IsInRange(rank));
        Assert.Equal(inside, colors.IsRankInRange(rank));
    }

    [Fact]
    public void Overlapping_entries_give_the_earlier_ones_colours_and_medal()
    {
        // Rank 4 lies in both bands and shows which entry wins. Rank 7 lies only in the second and
        // shows that the search goes on after a miss.
        var data = new LeaderboardData(new[] { Medal("first", 0, 5), Medal("second", 2, 10) });
        // The four colours of this entry all differ, so mixing up rival and player, or row and
        // rank background, would fail the comparison.
        data.LeaderboardRankData.ColorDatas.Add(Colors(Gold, Gold.WithAlpha(0.5f), Teal, Teal.WithAlpha(0.5f), 0, 5));
        data.LeaderboardRankData.ColorDatas.Add(Colors(Teal, Teal, Gold, Gold, 2, 10));

        var rival = data.LeaderboardRankData.GetBackgroundColorsByRank(4, false);
        var player = data.LeaderboardRankData.GetBackgroundColorsByRank(4, true);
        var later = data.LeaderboardRankData.GetBackgroundColorsByRank(7, false);

        Assert.Equal((Gold, Gold.WithAlpha(0.5f)), (rival.BackgroundColor, rival.RankBackgroundColor));
        Assert.Equal((Teal, Teal.WithAlpha(0.5f)), (player.BackgroundColor, player.RankBackgroundColor));
        Assert.Equal((Teal, Teal), (later.BackgroundColor, later.RankBackgroundColor));
        Assert.Equal(Sprite.Named("medal:first"), data.GetMedalByRank(4));
        Assert.Equal(Sprite.Named("medal:second"), data.GetMedalByRank(7));
    }

    [Fact]
    public void A_rank_outside_every_band_has_no_medal_and_transparent_colours()
    {
        // The medal band ends at 1 and the colour band at 10, so ranks 2 and 11 each fall just
        // past the end.
        var data = new LeaderboardData(new[] { Medal("gold", 0, 1) });
        data.LeaderboardRankData.ColorDatas.Add(Colors(Gold, Gold, Teal, Teal, 0, 10));

        var colors = data.LeaderboardRankData.GetBackgroundColorsByRank(11, true);

        Assert.Null(data.GetMedalByRank(2));
        Assert.Equal(Color.Clear, colors.BackgroundColor);
        Assert.Equal(Color.Clear, colors.RankBackgroundColor);
    }

    private static LeaderboardMedalData Medal(string name, int x, int y)
    {
        // Sprites are compared by building another with the same name, so the expected values must
        // use this prefix too.
        var medal = new LeaderboardMedalData(Sprite.Named("medal:" + name));
        medal.Ranges.Add(new RankBand(x, y));
        return medal;
    }

    /// <summary>
    /// The first two colours are the ones returned for a rival, the next two those for the player.
    /// </summary>
    private static LeaderboardRankColorData Colors(Color background, Color rank, Color player, Color playerRank, int x, int y)
    {
        var colors = new LeaderboardRankColorData
        {
            BackgroundColor = background,
            RankBackgroundColor = rank,
            PlayerBackgroundColor = player,
            PlayerRankBackgroundColor = playerRank,
        };
        colors.RankRanges.Add(new RankBand(x, y));
        return colors;
    }
}
