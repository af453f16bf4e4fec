using Linkline.Game.Core;
using Linkline.Game.Leaderboard;
using Linkline.Game.Tests.Flow;
using Linkline.Platform.UI;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Tests.Leaderboard;

/// <summary>The board's code and its COPY control on the result card stay in sight beside the leaderboard and its climb badge.</summary>
public sealed class ResultCodeRowTests
{
    [Fact]
    public void Neither_the_leaderboard_nor_its_badge_covers_the_code_or_its_copy_control_while_the_climb_runs()
    {
        var scene = new FlowScene(storedLevel: 6, coins: 1000, leaderboard: LeaderboardAssets.Load(ShippedFiles.Root)).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        // A board of the endless road, which has a code to show.
        scene.MapManager.OpenMap(EndlessRoad.FirstLevel);
        scene.WaitForEndless();
        scene.UI.SuccessGame();

        var framesChecked = 0;
        for (var frame = 0; frame < 600 && !scene.Test.Logged(LogTexts.LeaderboardValidate); frame++)
        {
            scene.Test.Step();
            if (!scene.IsShown("Climb Badge") || !scene.IsShown("Copy Code Button"))
            {
                continue;
            }
            framesChecked++;
            foreach (var covering in new[] { "Climb Badge", "Leaderboard Card" })
            {
                foreach (var covered in new[] { "Copy Code Button", "Code" })
                {
                    Assert.False(scene.RectOf(covering).Intersect(scene.RectOf(covered)) is { Width: > 0f, Height: > 0f },
                        $"frame {frame}: {covering} {scene.RectOf(covering)} covers {covered} {scene.RectOf(covered)}");
                }
            }
        }
        Assert.True(framesChecked > 0, "the badge and the copy control were never shown together");
    }
}
