/*
 * Checks where the undo control stands on the game screen and when it can be used. Its presence is
 * read from its scale, 1 when offered and 0 when put away, and from whether the button is
 * interactable. Each test lets a second pass before it reads a scale, so that the change has
 * finished. The lesson test opens its own painted level 1, while the others start from a game
 * already in play.
 */
using Linkline.Game.Tests.Flow;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Extras;

/// <summary>The undo control's place on the game screen: the hint's pair, on offer while the hint is.</summary>
public sealed class UndoControlLookTests
{

    private static float Scale(FlowScene scene, string name) => scene.Find(name).Transform.LocalScale.X;

    [Fact]
    public void It_stands_opposite_the_hint_in_the_row_above_the_board_clear_of_every_other_control()
    {
        var scene = FlowKeyboardTests.Playing();
        scene.Seconds(1f);
        Assert.Equal(1f, Scale(scene, "Board Undo Button"), 2);
        Assert.Equal(1f, Scale(scene, "Hint Button"), 2);

        var undo = scene.RectOf("Board Undo Button");
        var hint = scene.RectOf("Hint Button");

        Assert.Equal(hint.Y, undo.Y, 1);
        Assert.Equal((hint.Width, hint.Height), (undo.Width, undo.Height));
        // The two controls mirror each other across a width of 1080: if the hint's right edge is
        // at 1040, the undo control has to start at 40.
        Assert.Equal(1080f, undo.X + hint.Right, 1);
        foreach (var other in new[] { "Retry Button", "Restart Button", "Skip Menu", "Level Bar", "Moves", "Tap To Start" })
        {
            var rect = scene.RectOf(other);
            // Two rectangles are apart when one lies wholly to the left, right, below or above the
            // other. One true condition is enough, and touching edges pass.
            var apart = rect.Right <= undo.X || undo.Right <= rect.X || rect.Top <= undo.Y || undo.Top <= rect.Y;
            Assert.True(apart, $"the undo control {undo} overlaps the {other} {rect}");
        }
    }

    [Fact]
    public void In_the_first_levels_lesson_it_is_not_offered_but_the_keys_still_undo_its_first_move()
    {
        var scene = new FlowScene(storedLevel: 1).Paint(MapType.Four, RatedBoard.Snake).Open();
        scene.Seconds(1f);
        // Two cells are just the beginning of the blue path, so the level is still open when the
        // undo is pressed.
        scene.Drag(RatedBoard.BluePath[..2]);
        scene.Seconds(1f);
        var control = scene.Find("Board Undo Button").GetComponent<UIButton>()!;

        Assert.Equal(0f, Scale(scene, "Board Undo Button"), 2);
        Assert.False(control.Interactable);
        // The keys don't go through the button: it can't be pressed here, yet the move count has
        // to return to zero.
        scene.Press(Key.Z, KeyModifiers.Control);
        Assert.Equal(0, scene.Board.Paths!.Moves);
    }

    [Fact]
    public void It_shrinks_away_once_the_level_is_won()
    {
        var scene = FlowKeyboardTests.Playing();
        scene.Seconds(1f);
        scene.UI.SuccessGame();
        scene.Seconds(1f);

        Assert.Equal(0f, Scale(scene, "Board Undo Button"), 2);
        Assert.False(scene.Find("Board Undo Button").GetComponent<UIButton>()!.Interactable);
    }
}
