/*
 * Covers restarting a board through its control and through BoardRestart.Restart, which returns
 * whether the restart was done. A restart builds the same map again, which empties the paths and
 * the move and fill counts but leaves coins, level and a bonus clock alone. Once a level is won,
 * skipped or lost it is refused, logged as such, and the control shrinks to nothing. Boards are
 * painted with known nodes so that drags have a certain outcome.
 */
using Linkline.Game.Board;
using Linkline.Game.Levels;
using Linkline.Game.Tests.Extras;
using Linkline.Game.Tests.Timer;
using Linkline.Platform.Scene;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Flow;

public sealed class FlowRestartTests
{
    /// <summary>Level 4 on the 4x4 snake board, opened from the menu's play control, its controls grown in.</summary>
    private static FlowScene Playing(int coins = 700)
    {
        var scene = new FlowScene(storedLevel: 4, coins: coins).Paint(MapType.Four, RatedBoard.Snake).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);
        return scene;
    }

    private static UIButton RestartControl(FlowScene scene) => scene.Find("Restart Button").GetComponent<UIButton>()!;

    /// <summary>
    /// Counts the tiles in the path of one colour. After a restart the tests accept 0 or 1, so a
    /// path may still hold a single tile.
    /// </summary>
    private static int PathLength(FlowScene scene, PathType type) => scene.Board.Paths!.PathOf(type).Count;

    [Fact]
    public void Restart_clears_every_path_of_the_board_for_free_and_the_board_plays_on()
    {
        var scene = Playing();
        // One finished path and one left half drawn, so the restart is checked against both kinds.
        scene.Drag(RatedBoard.BluePath).Drag((0, 2), (1, 2));
        Assert.Contains(PathType.Blue, scene.Board.FinishedColors);
        Assert.Equal(2, PathLength(scene, PathType.Yellow));
        // Opening the level has already built a board, so the restart is measured as one more than
        // this count.
        var builtBefore = scene.BoardsBuilt;

        scene.Tap(RestartControl(scene));
        scene.Test.Step();

        Assert.True(scene.Test.Logged("Restart Board test map"));
        Assert.Equal(builtBefore + 1, scene.BoardsBuilt);
        Assert.Empty(scene.Board.FinishedColors);
        Assert.True(PathLength(scene, PathType.Blue) <= 1);
        Assert.True(PathLength(scene, PathType.Yellow) <= 1);
        Assert.Equal("moves 0", scene.TextOf("Moves"));
        Assert.Equal("filled 0%", scene.TextOf("Fill"));
        Assert.Equal(700, scene.StoredCoins);
        Assert.Equal(4, scene.StoredLevel);
        Assert.Equal(4, scene.LevelManager.CurrentLevel);
        Assert.True(scene.IsShown("Skip Button"));

        // Drawing the same path again shows that the new board takes input and that its move count
        // starts from zero.
        scene.Drag(RatedBoard.BluePath);
        Assert.Contains(PathType.Blue, scene.Board.FinishedColors);
        Assert.Equal("moves 1", scene.TextOf("Moves"));
    }

    private static readonly string[] TenByTen =
    [
        "B........B",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "..........",
        "Y........Y",
    ];

    /// <summary>
    /// The counter has run through both waits, 11 seconds together. Had the restart also restarted
    /// the clock, only the last second would be gone from it and 02:19 would not show.
    /// </summary>
    [Fact]
    public void Restarting_a_bonus_board_keeps_its_board_and_its_clock_running()
    {
        var bonus = new TimerScene();
        var scene = bonus.Flow.Paint(MapType.Ten, TenByTen);
        bonus.StartBonus();
        scene.Seconds(10f);
        var map = scene.Board.Map;
        var mirror = scene.Board.IsMirror;

        Assert.True(scene.World.FindFirst<BoardRestart>()!.Restart());
        scene.Seconds(1f);

        Assert.Same(map, scene.Board.Map);
        Assert.Equal(mirror, scene.Board.IsMirror);
        Assert.True(scene.LevelManager.LoadedBonusLevel);
        Assert.Equal("02:19", bonus.Counter);
    }

    /// <summary>
    /// The ways a level gets decided in the test below, each reached by a different call: the
    /// success screen, the skip control, or failing a loaded bonus level.
    /// </summary>
    public enum Decided
    {
        Won,
        Skipped,
        LostBonus,
    }

    [Theory]
    [InlineData(Decided.Won)]
    [InlineData(Decided.Skipped)]
    [InlineData(Decided.LostBonus)]
    public void A_decided_level_cannot_be_restarted_and_its_control_shrinks_away(Decided how)
    {
        // The balance is well above the 500 coins of a skip, so the Skipped case cannot be refused
        // for want of money.
        var scene = Playing(coins: 5000);
        // Checked before the level is decided, so that the control found dead and shrunk
        // afterwards is known to have been live at full size.
        Assert.True(RestartControl(scene).Interactable);
        Assert.Equal(1f, RestartControl(scene).Transform.LocalScale.X, 3);
        switch (how)
        {
            case Decided.Won:
                scene.UI.SuccessGame();
                break;
            case Decided.Skipped:
                scene.Tap(scene.Find("Skip Button").GetComponent<UIButton>()!);
                break;
            case Decided.LostBonus:
                scene.LevelManager.LoadBonusLevel();
                scene.Seconds(0.6f);
                scene.UI.FailGame();
                break;
        }
        // A skip is decided a second after its press.
        scene.Seconds(1.5f);
        // Taken after the waiting, because loading the bonus level builds a board too. From here
        // only an accepted restart could raise the count.
        var built = scene.BoardsBuilt;

        Assert.False(RestartControl(scene).Interactable);
        Assert.Equal(0f, RestartControl(scene).Transform.LocalScale.X, 3);
        Assert.False(scene.World.FindFirst<BoardRestart>()!.Restart());
        Assert.True(scene.Test.Logged("Restart Not Offered"));
        Assert.Equal(built, scene.BoardsBuilt);
    }

    /// <summary>A control of the game screen found by its picture, the way a player tells them apart.</summary>
    private static UIButton ControlShowing(FlowScene scene, Func<IReadOnlyList<string>, bool> picture) =>
        scene.Find("Game Screen").GetComponentsInChildren<UIButton>()
            .Single(b => picture(b.Transform.Children.Select(c => c.SceneObject.Name).ToList()));

    [Fact]
    public void The_control_with_the_house_opens_the_home_menu_and_the_one_with_the_round_arrow_restarts()
    {
        var scene = Playing();
        // Another control may carry the same arrow parts together with a "Board", so that one is
        // ruled out. The lookup throws unless exactly one control matches.
        var roundArrow = ControlShowing(scene, parts => parts.Contains("Head") && parts.Contains("Arc 0") && !parts.Contains("Board"));
        scene.Drag(RatedBoard.BluePath);

        scene.Tap(roundArrow);
        scene.Test.Step();
        Assert.True(scene.Test.Logged("Restart Board test map"));
        Assert.Empty(scene.Board.FinishedColors);
        Assert.False(scene.IsShown("Home Menu"));

        var house = ControlShowing(scene, parts => parts.Contains("Roof") && parts.Contains("Door"));
        scene.Tap(house);
        scene.Seconds(0.6f);
        Assert.True(scene.IsShown("Home Menu"));
    }
}
