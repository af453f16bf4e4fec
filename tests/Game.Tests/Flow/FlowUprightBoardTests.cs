/*
 * Checks that a turn of one board does not carry over to the next, whichever way the player
 * leaves. Each round expects an upright board with both rotation controls, starts a turn, and lets
 * Leave change the board while the pivot is still moving. The theory repeats this for each WayOn
 * value.
 */
using Linkline.Game.CameraRig;
using Linkline.Game.Tests.Support;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowUprightBoardTests
{
    public enum WayOn
    {
        NextLevelAfterAWin,
        LevelJumpDuringPlay,
        BonusBoardDuringPlay,
    }

    private static void Leave(FlowScene scene, WayOn way)
    {
        switch (way)
        {
            case WayOn.NextLevelAfterAWin:
                scene.UI.SuccessGame();
                // The next-level control has zero scale at first and needs this time to grow
                // before it is tapped.
                scene.Seconds(3.5f);
                scene.Tap(scene.Find("Next Button").GetComponent<UIButton>()!);
                break;
            case WayOn.LevelJumpDuringPlay:
                scene.LevelManager.JumpToLevel(scene.LevelManager.CurrentLevel + 1);
                break;
            case WayOn.BonusBoardDuringPlay:
                scene.LevelManager.LoadBonusLevel();
                break;
        }
        // Past the two-second guard between level changes.
        scene.Seconds(2.1f);
    }

    [Theory]
    [InlineData(WayOn.NextLevelAfterAWin)]
    [InlineData(WayOn.LevelJumpDuringPlay)]
    [InlineData(WayOn.BonusBoardDuringPlay)]
    public void Every_new_board_starts_upright_with_its_rotation_controls(WayOn way)
    {
        var scene = new FlowScene(storedLevel: 4).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.3f);
        var rotator = scene.World.The<BoardRotator>();
        var pivot = rotator.CameraOriginRef!;

        // The first round checks the board opened from the menu; the second and third check boards
        // reached through the way under test.
        for (var board = 0; board < 3; board++)
        {
            var built = scene.BoardsBuilt;
            Assert.True(scene.IsShown("Rotate Left"), $"board {board}: no turn-left control");
            Assert.True(scene.IsShown("Rotate Right"), $"board {board}: no turn-right control");
            // The target and the pivot's actual angle are checked separately: a turn left running
            // could show in either one.
            Assert.Equal(0f, rotator.TargetDegree);
            Assert.Equal(0f, pivot.LocalEulerAngles.Z, 3);

            // Turned, and left while the turn still runs.
            scene.Tap(scene.Find("Rotate Left").GetComponent<UIButton>()!);
            scene.Seconds(0.3f);
            Assert.NotEqual(0f, pivot.LocalEulerAngles.Z, 1);
            Leave(scene, way);
            // Exactly one more board: a way on that built none, or two, fails here.
            Assert.Equal(built + 1, scene.BoardsBuilt);
        }
    }
}
