/*
 * Checks how the podium places the player among three fixed leaders, first as plain data and then
 * as the card drawn on the leaderboard tab. The theory gives a rank and a score to a podium built
 * in a fresh world and reads back three names with scores. The second test writes the player's
 * rank, score and name to the store before the stage is built and stepped, then finds the drawn
 * places by object name and compares medals, positions and texts.
 */
using System.Globalization;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>The top three over the leaderboard tab's table.</summary>
public sealed class LeaderboardPodiumTests
{
    private static readonly string[] Leaders = ["Ada", "Bo", "Cy"];

    private static LeaderboardPodium Podium() => new World().CreateObject("Podium").AddComponent<LeaderboardPodium>(p =>
    {
        p.Leaders = Leaders;
        // The case with 999,990 points leaves only 10 points below this top score for three
        // falling scores, and the case with 2,000,000 puts the player beyond it.
        p.TopScore = 1_000_000;
    });

    public static TheoryData<int, int, string[]> Standings() => new()
    {
        // player's rank and score -> names first to third
        { 97000, 0, ["Ada", "Bo", "Cy"] },
        { 4, 999_990, ["Ada", "Bo", "Cy"] },
        { 3, 5000, ["Ada", "Bo", "Me"] },
        { 2, 5000, ["Ada", "Me", "Bo"] },
        { 1, 2_000_000, ["Me", "Ada", "Bo"] },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void The_podium_reads_in_order_and_the_player_stands_in_their_own_place(int rank, int score, string[] names)
    {
        var places = Podium().Standing(rank, "Me", score);

        Assert.Equal(names, places.Select(p => p.Name));
        // Scores fall from first to third, and stay above the player's while the player is below the podium.
        Assert.True(places[0].Score > places[1].Score && places[1].Score > places[2].Score, string.Join(", ", places));
        if (rank > LeaderboardPodium.Places)
        {
            Assert.All(places, p => Assert.True(p.Score > score, $"{p.Name} has {p.Score}, not more than the player's {score}"));
        }
        else
        {
            // Ranks count from 1 and the list from 0, so rank 2 with 5000 points must be found in
            // places[1], its score unchanged.
            Assert.Equal(score, places[rank - 1].Score);
        }
    }

    [Fact]
    public void The_tab_shows_gold_in_the_middle_silver_left_and_bronze_right_with_the_players_stored_standing()
    {
        var test = new Support.TestWorld(seed: 7);
        // The stage below gets no storedRank, so its constructor leaves this rank of 2 as it is.
        test.Store.SetInt(StoreKeys.LeaderboardPlayerRank, 2);
        test.Store.SetInt(StoreKeys.LeaderboardPlayerScore, 4321);
        test.Store.SetString(StoreKeys.LeaderboardPlayerName, "Me");
        var stage = new LeaderboardStage(test: test).Started();
        stage.Test.Step();

        var card = stage.Tab.Page.GetComponentsInChildren<UIRect>(includeInactive: true).Single(r => r.SceneObject.Name == "Top Three").SceneObject;
        SceneObject Place(int place) => card.Transform.Find("Place " + place)!.SceneObject;
        var medals = Enumerable.Range(1, 3).Select(p => Place(p).Transform.Find("Medal")!.SceneObject.GetComponent<UIImage>()!).ToList();
        Assert.Equal(Enumerable.Range(1, 3).Select(stage.Assets.Data.GetMedalByRank), medals.Select(m => m.Sprite));
        // Two null sprites would compare as equal above, so a missing medal has to be ruled out
        // separately.
        Assert.All(medals, m => Assert.NotNull(m.Sprite));
        var x = Enumerable.Range(1, 3).Select(p => Place(p).GetComponent<UIRect>()!.CanvasCenter).ToList();
        // Index 0 is first place, so from left to right the expected order is second, first,
        // third.
        Assert.True(x[1].X < x[0].X && x[0].X < x[2].X, "the places stand in the wrong order: " + string.Join(", ", x));
        Assert.True(x[0].Y > x[1].Y, "first place is not raised over the others");

        string Text(int place, string name) => Place(place).Transform.Find(name)!.SceneObject.GetComponent<UIText>()!.Text;
        Assert.Equal("Me", Text(2, "Name"));
        Assert.Equal("4321", Text(2, "Score"));
        Assert.Equal((4321 + LeaderboardPodium.ScoreGap).ToString(CultureInfo.InvariantCulture), Text(1, "Score"));
        Assert.NotEqual("Me", Text(1, "Name"));
    }
}
