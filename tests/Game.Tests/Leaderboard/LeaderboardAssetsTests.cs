/*
 * Holds the shipped leaderboard files to their rules, then breaks them one value at a time. The
 * first tests load the real assets and check ranks, medals, colours, name and flag pools, and the
 * geometry of the drawn flags, with Inside deciding whether a point is painted. The theory edits
 * the raw text kept in the static fields and expects Parse to stop with the file and field at
 * fault.
 */
using System.Numerics;
using Linkline.Game.Leaderboard;
using Linkline.Game.Leaderboard.Pictures;
using Linkline.Game.Tests.Flow;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardAssetsTests
{
    /// <summary>
    /// The raw text is kept so that the bad-value cases can edit the real files by plain
    /// replacement and pass the result to Parse, without writing to disk.
    /// </summary>
    private static readonly string Config = File.ReadAllText(ShippedFiles.Path(LeaderboardAssets.ConfigFile));
    private static readonly string Names = File.ReadAllText(ShippedFiles.Path(LeaderboardAssets.NamesFile));
    private static readonly string Flags = File.ReadAllText(ShippedFiles.Path(LeaderboardAssets.FlagsFile));

    [Fact]
    public void The_shipped_leaderboard_starts_where_the_tab_does_and_covers_every_rank_it_can_show()
    {
        var assets = LeaderboardAssets.Load(ShippedFiles.Root);
        var data = assets.Data;
        var ranks = data.LeaderboardRankData;

        Assert.Equal(LeaderboardTable.DefaultPlayerRank, ranks.PlayerStartRank);
        // The last slot index is SlotCount - 1, so this bound keeps at least one rival row below
        // the player.
        Assert.InRange(data.PlayerSlotIndex, 0, data.SlotCount - 2);
        Assert.All(new[] { 1, 2, 3 }, rank => Assert.NotNull(data.GetMedalByRank(rank)));
        Assert.Equal(3, new[] { 1, 2, 3 }.Select(data.GetMedalByRank).Distinct().Count());
        Assert.Null(data.GetMedalByRank(4));
        // Samples both sides of round-number limits, and ends past the lowest row that can show at
        // the start rank: 97000 plus the number of slots.
        Assert.All(new[] { 1, 2, 3, 4, 10, 11, 100, 999, 1000, 1001, 10_000, 97_000, 97_000 + data.SlotCount },
            rank => Assert.Contains(ranks.ColorDatas, c => c.IsRankInRange(rank)));
        Assert.Equal(2500, assets.Animation.WaitingTimeInMilliSeconds);
        Assert.Equal(4f, assets.Animation.Duration);
    }

    [Fact]
    public void The_rival_pools_hold_enough_names_and_flags()
    {
        var assets = LeaderboardAssets.Load(ShippedFiles.Root);

        Assert.True(assets.Names.Strings.Count >= 300, $"only {assets.Names.Strings.Count} names");
        Assert.All(assets.Names.Strings, name => Assert.True(name.Length >= 2 && !name.Contains('/'), name));
        Assert.True(assets.FlagArt.Count >= 40, $"only {assets.FlagArt.Count} flags");
        Assert.Equal(assets.FlagArt.Count, assets.FlagArt.Select(f => f.Key).Distinct().Count());
        Assert.Contains(assets.PlayerFlag, assets.FlagSprites());
    }

    /// <summary>Every flag and medal fills its picture from edge to edge, and no piece strays outside it.</summary>
    [Fact]
    public void Every_drawn_picture_covers_its_rectangle_with_pieces_inside_it()
    {
        var assets = LeaderboardAssets.Load(ShippedFiles.Root);

        foreach (var art in assets.FlagArt)
        {
            Assert.All(art.Pieces, piece =>
            {
                // Inside relies on this winding: for a clockwise piece it would reject the points
                // in its interior.
                Assert.True(PictureGeometry.SignedArea(piece.Points) > 0f, $"{art.Key}: a piece is not counter-clockwise");
                // A flag is one unit high and Aspect units wide; the small tolerance allows for
                // float rounding at the borders.
                Assert.All(piece.Points, p => Assert.True(p.X >= -1e-4f && p.X <= art.Aspect + 1e-4f && p.Y >= -1e-4f && p.Y <= 1f + 1e-4f,
                    $"{art.Key}: corner {p} outside the flag"));
            });
            // Tests a grid of points 0.05 apart, starting 0.01 in from the edge, so that no sample
            // sits exactly on the border.
            for (var x = 0.01f; x < art.Aspect; x += 0.05f)
            {
                for (var y = 0.01f; y < 1f; y += 0.05f)
                {
                    var point = new Vector2(x, y);
                    Assert.True(art.Pieces.Any(piece => Inside(piece.Points, point)), $"{art.Key}: nothing painted at {point}");
                }
            }
        }
        Assert.All(assets.Pictures.Keys, key => Assert.True(key.StartsWith("flag:", StringComparison.Ordinal) || key.StartsWith("medal:", StringComparison.Ordinal), key));
    }

    /// <summary>
    /// Each row names the file, the text to find, its replacement and the field the error must
    /// report. Ending the last colour range at 90000, for example, leaves the start rank of 97000
    /// without a colour, and renaming "aurora" to "harbor" gives two flags one name.
    /// </summary>
    [Theory]
    [InlineData("config", "\"playerStartRank\": 97000", "\"playerStartRank\": 500", "rankData.playerStartRank")]
    [InlineData("config", "\"playerSlotIndex\": 3", "\"playerSlotIndex\": 6", "playerSlotIndex")]
    [InlineData("config", "[[10000, 2147483647]]", "[[10000, 90000]]", "rankData.colorDatas")]
    [InlineData("config", "\"ranges\": [[1, 2]]", "\"ranges\": [[3, 3]]", "medalDatas[1].ranges[0]")]
    [InlineData("config", "\"ranges\": [[2, 3]]", "\"ranges\": [[3, 4]]", "medalDatas")]
    [InlineData("config", "\"duration\": 4.0", "\"duration\": \"long\"", "animationData.duration")]
    [InlineData("names", "\"PixelFox\"", "\"Pixel/Fox\"", "names[1]")]
    [InlineData("names", "\"PixelFox\"", "\"P\"", "names[1]")]
    [InlineData("names", "\"PixelFox\"", "\"CosmicOtter\"", "names[1]")]
    [InlineData("flags", "\"playerFlag\": \"harbor\"", "\"playerFlag\": \"nowhere\"", "playerFlag")]
    [InlineData("flags", "\"name\": \"aurora\"", "\"name\": \"harbor\"", "flags[1].name")]
    [InlineData("flags", "\"name\": \"aurora\"", "\"name\": \"Aurora!\"", "flags[1].name")]
    [InlineData("flags", "{\"kind\": \"stripes\", \"direction\": \"horizontal\", \"colors\": [\"#0f766e\"", "{\"kind\": \"zigzag\", \"direction\": \"horizontal\", \"colors\": [\"#0f766e\"", "flags[1].layers[0].kind")]
    public void A_bad_value_stops_the_load_naming_the_file_and_the_field(string which, string find, string replace, string field)
    {
        // If the shipped file no longer holds the text, the replacement would change nothing;
        // failing here points at the test data instead of at the parser.
        Assert.Contains(find, which switch { "config" => Config, "names" => Names, _ => Flags });
        // Changes only the file the case names; the other two go in as shipped, so the error can
        // come from nowhere else.
        string Edit(string text, string name) => name == which ? text.Replace(find, replace) : text;

        var error = Assert.Throws<ContentFileException>(() => LeaderboardAssets.Parse(Edit(Config, "config"), Edit(Names, "names"), Edit(Flags, "flags")));

        Assert.Equal(field, error.Field);
        Assert.Equal(which switch { "config" => LeaderboardAssets.ConfigFile, "names" => LeaderboardAssets.NamesFile, _ => LeaderboardAssets.FlagsFile },
            error.File);
    }

    /// <summary>
    /// Takes a convex polygon with counter-clockwise corners. For each edge the cross product tells
    /// on which side the point lies, and a negative value puts it outside. For the edge (0, 0) to
    /// (1, 0) and the point (0.5, -0.1) it is 1 * -0.1 - 0 * 0.5 = -0.1, so the point is outside. A
    /// point on an edge gives zero and counts as inside.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            // The remainder joins the last corner back to the first, which closes the polygon.
            var b = polygon[(i + 1) % polygon.Length];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f)
            {
                return false;
            }
        }
        return true;
    }
}
