/*
 * Opens the result panel twice on a LeaderboardStage and checks that the second climb goes on from
 * the first. The driver sets its new score on opening, while the stored score follows later, so
 * the test steps until the two agree before it reads the rank. Between the openings it closes and
 * shrinks the panel and renames the player.
 */
using System.Globalization;
using System.Numerics;
using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Support;

namespace Linkline.Game.Tests.Leaderboard;

public sealed class LeaderboardDriverTests
{
    [Fact]
    public void Each_opening_of_the_panel_grows_it_in_and_counts_up_from_the_previous_new_score()
    {
        var stage = new LeaderboardStage(storedRank: 90000, level: 301).Started();
        var driver = stage.Panel.Driver;

        stage.OpenPanel();
        var first = driver.CurrentScore;
        // The climb starts from a score of 2000 here, so the gain itself lies between 500 and 999.
        Assert.InRange(first - 2000, 500, 999);
        stage.Test.StepSeconds(0.3f);
        Assert.Equal(Vector3.One, driver.Transform.LocalScale);
        stage.Test.StepUntil(() => stage.StoredScore == first, 2000);
        stage.Test.StepSeconds(4f);
        var firstRank = stage.StoredRank;
        Assert.InRange(90000 - firstRank, 10, 99);

        // The result screen closes the panel and shrinks it; the next won level opens it again.
        stage.PanelRoot.SetActive(false);
        driver.Transform.LocalScale = Vector3.Zero;
        stage.Tab.Field.Text = "Renamed";
        stage.Tab.NameEntry.SaveName();
        stage.OpenPanel();
        var second = driver.CurrentScore;

        Assert.InRange(second - first, 500, 999);
        // The new rows start again from the top of the list, the player fourth.
        var pitch = LeaderboardStage.Pitch(stage.Player!, stage.Assets.Data);
        // Three rows lie above the player, and positions fall below zero going down the list.
        Assert.Equal(-3 * pitch, stage.Player!.AnchoredPosition.Y, 3);
        // The score stays blank until the row has grown, then shows the first climb's result, from
        // which the count to the second begins.
        Assert.Equal("", stage.Player!.Score!.Text);
        var grown = stage.Assets.Animation.PlayerUpScaleFactor;
        stage.Test.StepUntil(() => stage.Player!.Transform.LocalScale.X == grown, 100);
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), stage.Player!.Score!.Text);
        Assert.Equal("Renamed", stage.Player.PlayerName!.Text);
        stage.Test.StepUntil(() => stage.StoredScore == second, 2000);
        stage.Test.StepSeconds(4f);
        Assert.InRange(firstRank - stage.StoredRank, 10, 99);
        Assert.Equal(2, stage.Test.LogSink.Count(LogTexts.LeaderboardValidate));
        // One set of rows: those of the first climb must be gone, not left beneath the new ones.
        Assert.Equal(stage.Assets.Data.SlotCount, stage.RowObjects().Count);
    }
}
