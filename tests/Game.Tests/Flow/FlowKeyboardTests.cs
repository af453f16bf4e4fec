/*
 * Tests drawing, walking and prompts from the keyboard, mostly on one 4x4 board opened by Playing.
 * CursorTo walks the cursor with arrow presses, and DrawWithKeys uses it to draw a whole stroke.
 * The central test makes the same strokes by mouse in one scene and by keys in another, then
 * compares the tiles through Picture and the path state cell by cell. The others cover winning,
 * moving to the next level, held keys, dropped or taken-over drags, open settings and the words on
 * screen.
 */
using System.Numerics;
using Linkline.Game.Board;
using Linkline.Game.Core;
using Linkline.Game.Levels;
using Linkline.Game.Menus;
using Linkline.Game.Tests.Extras;
using Linkline.Platform.Input;
using Linkline.Platform.UI;
using Linkline.Puzzle;
using Linkline.Puzzle.Content;

namespace Linkline.Game.Tests.Flow;

/// <summary>The board from the keyboard: the cursor draws through the same picks as the mouse, and the screen's words follow the device.</summary>
public sealed class FlowKeyboardTests
{
    /// <summary>Level 4 on the 4x4 snake board, opened from the menu's play control, its controls grown in.</summary>
    internal static FlowScene Playing()
    {
        // Paint fixes the colours of the 4x4 board, so the tile coordinates written out in the
        // tests match what is on it.
        var scene = new FlowScene(storedLevel: 4).Paint(MapType.Four, RatedBoard.Snake).Open();
        scene.Tap(scene.Find("Play Button").GetComponent<UIButton>()!);
        scene.Seconds(0.6f);
        return scene;
    }

    /// <summary>
    /// Looked up on every call and not kept, so it is always the one found in the scene's current
    /// world.
    /// </summary>
    private static BoardKeys Keys(FlowScene scene) => scene.World.FindFirst<BoardKeys>()!;

    /// <summary>Walks the cursor to a tile without drawing.</summary>
    private static void CursorTo(FlowScene scene, (int Column, int Row) tile)
    {
        var keys = Keys(scene);
        Assert.True(keys.IsActive, "the board takes no keys");
        // Eight steps are more than a 4x4 board needs. The limit ends the walk if the cursor does
        // not move, and the check at the end then reports where it stopped.
        for (var steps = 0; steps < 8 && keys.Column != tile.Column; steps++)
        {
            scene.Press(keys.Column < tile.Column ? Key.Right : Key.Left);
        }
        for (var steps = 0; steps < 8 && keys.Row != tile.Row; steps++)
        {
            scene.Press(keys.Row < tile.Row ? Key.Up : Key.Down);
        }
        Assert.Equal(tile, (keys.Column, keys.Row));
    }

    /// <summary>Space on the first tile, an arrow to each next (neighbouring) tile, Space again; one more frame to judge the move.</summary>
    private static void DrawWithKeys(FlowScene scene, (int Column, int Row)[] tiles)
    {
        CursorTo(scene, tiles[0]);
        scene.Press(Key.Space);
        for (var i = 1; i < tiles.Length; i++)
        {
            var (dc, dr) = (tiles[i].Column - tiles[i - 1].Column, tiles[i].Row - tiles[i - 1].Row);
            // Rows grow upwards: (0, 1) to (0, 0) is (0, -1), which gives Down. Down is also the
            // answer for any step not listed, so the tiles of a stroke must be direct neighbours.
            scene.Press((dc, dr) switch { (1, 0) => Key.Right, (-1, 0) => Key.Left, (0, 1) => Key.Up, _ => Key.Down });
        }
        // Enter ends the stroke that Space began, so this also covers Enter as a way to let go.
        scene.Press(Key.Enter);
        scene.Test.Step();
    }

    /// <summary>
    /// Each entry is a list of strokes made in order on one fresh board, so a later stroke meets
    /// the paths the earlier ones left.
    /// </summary>
    public static TheoryData<(int, int)[][]> Drags => new()
    {
        // Blue joins its row.
        new[] { RatedBoard.BluePath },
        // Green cuts Yellow, then Yellow is drawn again through the cut.
        new[] { new[] { (0, 2), (1, 2), (2, 2) }, new[] { (0, 1), (1, 1), (1, 2), (1, 3) } },
        // The cut withdrawn within the drag restores Yellow.
        new[] { new[] { (0, 2), (1, 2), (2, 2) }, new[] { (0, 1), (1, 1), (1, 2), (1, 1), (2, 1) } },
        // Green runs into Yellow's node and is locked until it is back on its path.
        new[] { new[] { (0, 1), (1, 1), (1, 2), (0, 2), (1, 2), (2, 2) } },
        // A path resumed from its end, then completed by the merge at the release.
        new[] { new[] { (0, 0), (1, 0) }, new[] { (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (3, 1) } },
        new[] { new[] { (0, 2), (1, 2) }, new[] { (1, 2), (2, 2) } },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Keys_draw_the_board_exactly_as_the_mouse_does((int, int)[][] drags)
    {
        var byMouse = Playing();
        var byKeys = Playing();

        foreach (var drag in drags)
        {
            byMouse.Drag(drag);
            DrawWithKeys(byKeys, drag);
        }

        // The picture shows colours and nodes only. The checks after it compare what it can't
        // show: the cells, the order of tiles in each path, the completed colours, the move count
        // and the win.
        Assert.Equal(Picture(byMouse), Picture(byKeys));
        var mouse = byMouse.Board.Paths!;
        var keys = byKeys.Board.Paths!;
        for (var cell = 0; cell < mouse.CellCount; cell++)
        {
            Assert.Equal(mouse.Cell(cell), keys.Cell(cell));
        }
        foreach (var color in Enum.GetValues<PathType>())
        {
            Assert.Equal(mouse.PathOf(color), keys.PathOf(color));
        }
        // Both sides are sorted, so the order in which colours are listed does not matter.
        Assert.Equal(mouse.Completed.Order(), keys.Completed.Order());
        Assert.Equal((mouse.Moves, mouse.Won), (keys.Moves, keys.Won));
        Assert.False(keys.Drawing);
    }

    [Fact]
    public void The_whole_board_solved_with_keys_wins_the_level()
    {
        var scene = Playing();

        // Three strokes fill the board: four tiles of Blue, four across row 2 and six around the
        // bottom, 14 in all, with the rest of the 16 cells left to the game's own merge at
        // release.
        foreach (var path in new[]
        {
            RatedBoard.BluePath,
            new[] { (0, 2), (1, 2), (2, 2), (3, 2) },
            new[] { (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (3, 1) },
        })
        {
            DrawWithKeys(scene, path);
        }

        Assert.True(scene.Test.Logged(LogTexts.SuccessGame));
        // Once the level is won the board no longer takes keys.
        Assert.False(Keys(scene).IsActive);
    }

    [Fact]
    public void After_the_next_level_is_pressed_from_the_keys_the_ring_comes_straight_to_the_new_board_and_the_first_arrow_walks_it()
    {
        var scene = Playing();
        foreach (var path in new[] { RatedBoard.BluePath, [(0, 2), (1, 2), (2, 2), (3, 2)], [(0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (3, 1)] })
        {
            DrawWithKeys(scene, path);
        }
        var focus = scene.World.Events.Focus;
        var next = scene.Find("Next Button").GetComponent<UIButton>();
        // The next control takes the focus only some time after the win. The loop waits up to 600
        // frames for it, and the Same check below fails if it never came.
        for (var frame = 0; frame < 600 && focus.Focused != next; frame++)
        {
            scene.Test.Step();
        }
        scene.Seconds(1.5f);
        Assert.Same(next, focus.Focused);
        var boards = scene.BoardsBuilt;

        scene.Press(Key.Enter);

        // Every frame the ring shows while the new board comes, it stands round the cursor tile, never round the
        // spot the shrunk way on left at the bottom of the screen nor on its way from there.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.NotSame(next, focus.Focused);
            if (focus.Ring.Visible)
            {
                // While the ring is visible there must be a cursor tile to stand round, and the
                // two centres may differ by half a pixel at most.
                var cursor = Assert.NotNull(focus.CursorRect);
                Assert.InRange(Vector2.Distance(cursor.Center, focus.Ring.Bounds.Center), 0f, 0.5f);
            }
            scene.Test.Step();
        }
        Assert.Equal(boards + 1, scene.BoardsBuilt);
        var column = Keys(scene).Column;
        scene.Press(Key.Right);
        // One press moves the cursor exactly one column, so the first arrow is not spent on waking
        // the cursor or leaving a control.
        Assert.Equal(column + 1, Keys(scene).Column);
        Assert.Null(focus.Focused);
    }

    [Fact]
    public void A_held_arrow_walks_the_cursor_and_draws_the_path_on_until_it_is_let_go()
    {
        var scene = Playing();
        CursorTo(scene, (0, 3));
        scene.Press(Key.Space);

        // Right held for a second: the press, then the repeats, which stop at the board's edge.
        for (var frame = 0; frame < 60; frame++)
        {
            // KeysDown is set in the first frame only and KeysHeld in all of them, so the later
            // steps can come only from key repeat.
            scene.World.Input.Feed(new InputFrame { KeysDown = frame == 0 ? [Key.Right] : null, KeysHeld = [Key.Right] });
            scene.Test.Step();
        }
        Assert.Equal((3, 3), (Keys(scene).Column, Keys(scene).Row));
        // An empty frame lets go of the arrow before Enter ends the stroke.
        scene.World.Input.Feed(new InputFrame());
        scene.Press(Key.Enter);
        scene.Test.Step();

        Assert.Equal(RatedBoard.BluePath.Length, scene.Board.Paths!.PathOf(PathType.Blue).Count);
        Assert.Contains(PathType.Blue, scene.Board.Paths.Completed);
    }

    [Fact]
    public void Esc_drops_the_drag_as_a_release_and_stays_on_the_board()
    {
        var scene = Playing();
        CursorTo(scene, (0, 3));
        scene.Press(Key.Space);
        scene.Press(Key.Right);
        Assert.True(scene.Pointer.KeysDrawing);

        scene.Press(Key.Escape);

        // Escape ends the drag but keeps what was drawn: Blue still has the start tile and the one
        // step to its right.
        Assert.False(scene.Board.Paths!.Drawing);
        Assert.False(scene.Pointer.KeysDrawing);
        Assert.True(scene.Pointer.GameStarted);
        Assert.True(scene.IsShown("Game Screen"));
        Assert.Equal(2, Path(scene, PathType.Blue).Length);
    }

    [Fact]
    public void A_mouse_press_takes_over_a_drag_the_keys_began()
    {
        var scene = Playing();
        CursorTo(scene, (0, 3));
        scene.Press(Key.Space);
        scene.Press(Key.Right);

        // No key ends the first stroke; the mouse press alone must do it. Blue keeps its two tiles
        // and the mouse stroke gives Yellow two of its own.
        scene.Drag((0, 2), (1, 2));

        Assert.False(scene.Pointer.KeysDrawing);
        Assert.Equal(2, Path(scene, PathType.Blue).Length);
        Assert.Equal(2, Path(scene, PathType.Yellow).Length);
    }

    [Fact]
    public void The_arrows_leave_the_board_alone_while_the_settings_are_open()
    {
        var scene = Playing();
        CursorTo(scene, (0, 0));
        scene.World.FindFirst<ISettingsPanel>()!.Open();
        // Time for the panel to open before the keys are tried.
        scene.Seconds(0.4f);

        scene.Press(Key.Right);
        scene.Press(Key.Space);

        // The arrow did not move the cursor, and Space on a dot's row began no stroke.
        Assert.Equal((0, 0), (Keys(scene).Column, Keys(scene).Row));
        Assert.False(scene.Board.Paths!.Drawing);
    }

    /// <summary>
    /// Tab changes the words just as Space does, so the switch does not depend on pressing the key
    /// that the prompt names.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "PRESS SPACE ON A DOT TO START", "Press Space on a dot, draw with the arrows.")]
    [InlineData(Key.Tab, "PRESS SPACE ON A DOT TO START", "Press Space on a dot, draw with the arrows.")]
    public void The_prompts_name_the_keyboard_once_a_key_is_used_and_the_mouse_again_after_a_click(Key key, string prompt, string hint)
    {
        var scene = new FlowScene(storedLevel: 1).Open();
        var start = scene.Find("Tap To Start").GetComponent<UIText>()!;
        var tutorial = scene.Find("Tutorial Text").GetComponent<UIText>()!;
        // Before any input the prompt is the mouse one, so the later change must come from the
        // key.
        Assert.Equal(DeviceWords.StartPrompt(InputDevice.Mouse), start.Text);

        scene.World.Input.QueueKey(key);
        scene.Test.Step(2);
        Assert.Equal(prompt, start.Text);
        Assert.Equal(hint, tutorial.Text);

        scene.World.Input.Press(new System.Numerics.Vector2(540, 1900));
        scene.Test.Step(2);
        Assert.Equal("DRAG FROM A DOT TO START", start.Text);
    }

    [Fact]
    public void A_pad_press_names_the_pad()
    {
        var scene = new FlowScene(storedLevel: 1).Open();
        // The D-pad is pressed, not A, and the prompt still names A: the words follow the device
        // and not the button.
        scene.World.Input.QueuePad(new GamepadState(true, GamepadButtons.DpadLeft, default));
        scene.Test.Step(2);

        Assert.Equal("PRESS A ON A DOT TO START", scene.TextOf("Tap To Start"));
    }

    /// <summary>
    /// Writes the board as text, one letter per tile and a slash after each row, from the top row
    /// down. A capital marks a node: a row with Blue dots at both ends and Blue drawn between them
    /// reads BbbB/.
    /// </summary>
    private static string Picture(FlowScene scene)
    {
        var grids = scene.Board.Tiles;
        var text = new System.Text.StringBuilder();
        for (var row = grids.GetLength(1) - 1; row >= 0; row--)
        {
            for (var column = 0; column < grids.GetLength(0); column++)
            {
                var tile = grids[column, row];
                var name = ColorLogNames.Of(tile.PathColor);
                text.Append(tile.IsNode ? char.ToUpperInvariant(name[0]) : char.ToLowerInvariant(name[0]));
            }
            text.Append('/');
        }
        return text.ToString();
    }

    /// <summary>
    /// Copied to an array, so a test holds the path as it was when asked for.
    /// </summary>
    private static int[] Path(FlowScene scene, PathType color) => scene.Board.Paths!.PathOf(color).ToArray();
}
