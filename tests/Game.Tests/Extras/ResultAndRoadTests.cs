/*
 * Drives the menus scene through a won level and along the road of level icons, and checks the
 * star rating that each of them shows. The two win tests start from Playing, which opens the scene
 * and taps play. They then call SuccessGame and let simulated seconds pass, because stars and the
 * Perfect label appear by growing and are judged by their local scale. The road test plays
 * nothing: it seeds best ratings in the store before the scene opens.
 */
using Linkline.Game.Core;
using Linkline.Game.Home;
using Linkline.Game.Rating;
using Linkline.Game.Screens;
using Linkline.Game.Tests.Menus;
using Linkline.Game.Tests.Support;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Extras;

public sealed class ResultAndRoadTests
{
    private static MenusScene Playing(int level, Action<Flow.MemoryStoreSetup>? store = null)
    {
        var scene = new MenusScene(storedLevel: level, store: store).Open();
        scene.Tap(scene.Button("Play Button"));
        return scene;
    }

    private static float Scale(MenusScene scene, string name) => scene.Flow.Find(name).Transform.LocalScale.X;

    [Fact]
    public void The_result_screen_grows_only_the_stars_the_win_earned()
    {
        var scene = Playing(6);
        Assert.Equal("moves 0", scene.Flow.TextOf("Moves"));
        Assert.Equal("filled 0%", scene.Flow.TextOf("Fill"));

        // The stand-in board is empty: nothing covered, one star.
        scene.Flow.UI.SuccessGame();
        scene.Seconds(3f);

        var stars = scene.Flow.UI.Stars;
        Assert.Equal(1, scene.World.The<LevelRating>().LastStars);
        // Rounding to two decimals compares the settled scale without depending on the last float
        // digit of the growth.
        Assert.Equal([1f, 0f, 0f], stars.Select(s => MathF.Round(s.LocalScale.X, 2)).ToArray());
        Assert.Equal(0f, Scale(scene, "Perfect"));
    }

    [Fact]
    public void A_perfect_rating_grows_three_stars_and_then_perfect()
    {
        var scene = Playing(6);
        scene.Flow.UI.SuccessGame();
        // SuccessGame has already set a rating for the empty board, so it is overwritten here
        // before any time passes. The growth that follows reads these values.
        var rating = scene.World.The<LevelRating>();
        (rating.LastStars, rating.LastPerfect) = (3, true);

        // Perfect is still at zero after 1.6 seconds and full size by 3.1, which pins its place
        // after the stars.
        scene.Seconds(1.6f);
        Assert.Equal(0f, Scale(scene, "Perfect"));
        scene.Seconds(1.5f);

        Assert.All(scene.Flow.UI.Stars, s => Assert.Equal(1f, s.LocalScale.X, 2));
        Assert.Equal(1f, Scale(scene, "Perfect"), 2);
        Assert.Equal(StarRating.PerfectText, scene.Flow.Find("Perfect").GetComponentInChildren<UIText>()!.Text);
    }

    [Fact]
    public void Passed_icons_on_the_road_show_their_best_rating()
    {
        var scene = new MenusScene(storedLevel: 6, store: s =>
        {
            s.Int(StoreKeys.BestStarsPrefix + "4", 2);
            s.Int(StoreKeys.BestStarsPrefix + "3", 3);
        }).Open();

        // ToDictionary throws on a repeated key, so two icons with the same level text would fail
        // here.
        var icons = scene.World.FindAll<RoadIcon>().ToDictionary(i => i.LevelText);
        RoadStars Stars(string level) => icons[level].GetComponent<RoadStars>()!;
        int Earned(string level) => Stars(level).Stars.Count(s => s.Color == UiTheme.Coin);

        Assert.True(Stars("4").Holder!.ActiveSelf);
        Assert.Equal(2, Earned("4"));
        Assert.True(Stars("3").Holder!.ActiveSelf);
        Assert.Equal(3, Earned("3"));
        // Level 5 lies below the stored level 6 but has no stored rating, so its holder stays
        // hidden.
        Assert.False(Stars("5").Holder!.ActiveSelf);
        // The level to play and the closed ones have no rating to show.
        Assert.False(Stars("6").Holder!.ActiveSelf);
        Assert.False(Stars("7").Holder!.ActiveSelf);
    }
}
