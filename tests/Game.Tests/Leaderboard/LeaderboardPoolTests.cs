/*
 * Checks the random draws of rival names and flags, covering the length limits and warnings of a
 * name pool and what the draw helpers return for missing, empty and multiple pools. Because the
 * draws are random, the tests repeat them and compare the distinct results with the expected set.
 * Warnings are read from the log sink of the seeded test world.
 */
using Linkline.Game.Leaderboard.Rivals;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Rendering;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardPoolTests
{
    private readonly TestWorld _test = new(seed: 11);

    [Theory]
    [InlineData("A,B,Cecil,Dorian,", 5, 5, "No string selection found with min:5 max:5 return empty")]
    [InlineData("A,B,Cecil,Dorian,", 5, 3, "Error string size asked with min:5 max:3 return empty")]
    [InlineData("A,B,C", 1, -1, "No string selection found with min:1 max:-1 return empty")]
    public void Impossible_limits_or_no_fitting_name_give_an_empty_name_and_a_warning(string names, int min, int max, string warning)
    {
        // The trailing comma also yields an empty name. Both limits are exclusive, so the five
        // letters of "Cecil" do not fit 5 to 5, and a one-letter name does not fit a minimum of 1.
        var pool = new NamePool(names.Split(','));

        var name = pool.GetRandomString(min, max);

        Assert.Equal("", name);
        var line = Assert.Single(_test.LogSink.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal(warning, line.Text);
    }

    [Fact]
    public void Both_length_limits_are_exclusive_and_the_one_fitting_name_is_always_found()
    {
        var pool = new NamePool(new[] { "ab", "abcd", "abc", "a", "abcde" });

        // The lengths are 2, 4, 3, 1 and 5, and only 3 lies strictly between 2 and 4. Forty draws
        // would expose a search that gives up after a few unlucky picks.
        var names = Enumerable.Range(0, 40).Select(_ => pool.GetRandomString(2, 4)).Distinct().ToList();

        Assert.Equal(new[] { "abc" }, names);
        Assert.Empty(_test.LogSink.Lines);
    }

    [Fact]
    public void Rival_names_come_from_the_pool_and_vary()
    {
        var pool = new NamePool(new[] { "Ace", "Bo", "Cleo", "Dov", "Esme" });

        // A maximum of -1 leaves the length open at the top, so every name longer than one
        // character fits. With even odds, a given name is missing from 60 draws about 1.5 times in
        // a million.
        var names = Enumerable.Range(0, 60).Select(_ => NameDraw.GetRandomPseudo(pool, 1, -1)).ToHashSet();

        Assert.Equal(new HashSet<string> { "Ace", "Bo", "Cleo", "Dov", "Esme" }, names);
    }

    [Fact]
    public void A_missing_or_empty_pool_gives_an_empty_name_or_no_flag_without_a_warning()
    {
        // The cast picks the overload, since a bare null would fit both a single pool and a list
        // of pools.
        Assert.Equal("", NameDraw.GetRandomPseudo((NamePool?)null, 1, -1));
        Assert.Equal("", NameDraw.GetRandomPseudo(new NamePool(Array.Empty<string>()), 1, -1));
        Assert.Equal("", NameDraw.GetRandomPseudo((List<NamePool>?)null, 1, -1));
        Assert.Equal("", NameDraw.GetRandomPseudo(new List<NamePool>(), 1, -1));
        Assert.Null(FlagDraw.GetRandomFlagSprite(null));
        Assert.Null(FlagDraw.GetRandomFlagSprite(new FlagPool()));
        Assert.Empty(_test.LogSink.Lines);
    }

    [Fact]
    public void A_list_of_pools_draws_from_any_of_them()
    {
        var pools = new List<NamePool> { new(new[] { "Ace" }), new(new[] { "Bo" }) };

        // Each pool holds a single name, so the name drawn tells which pool was picked.
        var names = Enumerable.Range(0, 40).Select(_ => NameDraw.GetRandomPseudo(pools, 1, -1)).ToHashSet();

        Assert.Equal(new HashSet<string> { "Ace", "Bo" }, names);
    }

    [Fact]
    public void Flags_are_drawn_from_the_whole_pool()
    {
        var pool = new FlagPool();
        pool.Flags.AddRange(new[] { Sprite.Named("flag:a"), Sprite.Named("flag:b"), Sprite.Named("flag:c") });

        var draws = Enumerable.Range(0, 30).Select(_ => FlagDraw.GetRandomFlagSprite(pool)!).ToList();

        Assert.All(draws, flag => Assert.Contains(flag, pool.Flags));
        Assert.Equal(3, draws.Distinct().Count());
    }
}
