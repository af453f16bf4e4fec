/*
 * Tries the ways of changing a board in the workshop (drag, right click, keys, pad and the Clear
 * control) and the ways of backing out of it. Edits is a table of actions, each run on a fresh
 * board from Placed and judged by the text of its nodes. The helpers at the end turn a gesture
 * into input and run the frames needed for it to be taken up. Expected texts therefore describe
 * the board after those frames, with no further waiting.
 */
using System.Numerics;
using Linkline.Platform.Input;

namespace Linkline.Game.Tests.Workshop;

public sealed class WorkshopEditingTests
{
    /// <summary>Blue's two nodes on the bottom row's ends, Yellow's first in the middle, placed by taps.</summary>
    private static WorkshopScene Placed() => new WorkshopScene().Tap(0, 0).Tap(4, 0).Tap(2, 2);

    /// <summary>
    /// Each node is written as column x row and colour, ordered by row from the bottom and then by
    /// column. That is why moving the first Blue to 1x1 lists it after 4x0 but before 2x2.
    /// </summary>
    private const string Start = "0x0 Blue 4x0 Blue 2x2 Yellow";

    /// <summary>
    /// Each placement is one undo step. From three nodes, two undos leave one and a redo brings
    /// back the second, giving "0x0 Blue 4x0 Blue". The point (540, 1850) lies off the board, so a
    /// Delete there can only act on the node picked by the tap. Key types are written in full
    /// because the Key helper method below hides the short name in expressions.
    /// </summary>
    public static TheoryData<string, Action<WorkshopScene>, string> Edits() => new()
    {
        { "dragged to an empty tile", w => w.Drag(w.Tile(0, 0), w.Tile(0, 1), w.Tile(1, 1)), "4x0 Blue 1x1 Blue 2x2 Yellow" },
        { "dragged onto another node", w => w.Drag(w.Tile(0, 0), w.Tile(1, 1), w.Tile(2, 2)), Start },
        { "dragged off the board", w => w.Drag(w.Tile(0, 0), w.Tile(1, 1), new Vector2(540f, 1850f)), Start },
        { "dragged and brought back", w => w.Drag(w.Tile(0, 0), w.Tile(1, 1), w.Tile(0, 0)), Start },
        { "right click on a node", w => RightClick(w, w.Tile(4, 0)), "0x0 Blue 2x2 Yellow" },
        { "right click on an empty tile", w => RightClick(w, w.Tile(3, 3)), Start },
        { "Delete over a node", w => Key(w, Platform.Input.Key.Delete, w.Tile(2, 2)), "0x0 Blue 4x0 Blue" },
        { "Delete over an empty tile", w => Key(w, Platform.Input.Key.Delete, w.Tile(1, 3)), Start },
        { "Delete on the picked node", w => Key(w.Tap(4, 0), Platform.Input.Key.Delete, new Vector2(540f, 1850f)), "0x0 Blue 2x2 Yellow" },
        { "Ctrl+Z", w => Key(w, Platform.Input.Key.Z, null, KeyModifiers.Control), "0x0 Blue 4x0 Blue" },
        { "Ctrl+Z twice, Ctrl+Y", w => Keys(w, (Platform.Input.Key.Z, KeyModifiers.Control), (Platform.Input.Key.Z, KeyModifiers.Control),
            (Platform.Input.Key.Y, KeyModifiers.Control)), "0x0 Blue 4x0 Blue" },
        { "Ctrl+Z, Ctrl+Shift+Z", w => Keys(w, (Platform.Input.Key.Z, KeyModifiers.Control), (Platform.Input.Key.Z, KeyModifiers.Control | KeyModifiers.Shift)), Start },
        { "pad X", w => Pad(w, GamepadButtons.X), "0x0 Blue 4x0 Blue" },
        { "pad X, pad Y", w => Pad(Pad(w, GamepadButtons.X), GamepadButtons.Y), Start },
        { "the Clear control", w => w.Flow.Tap(w.Flow.Find("Clear Button").GetComponent<Platform.UI.UIButton>()!), "" },
        { "the Clear control, then Ctrl+Z", w =>
            {
                // Clearing is a single undo step: one Ctrl+Z brings back all three nodes.
                w.Flow.Tap(w.Flow.Find("Clear Button").GetComponent<Platform.UI.UIButton>()!);
                Key(w, Platform.Input.Key.Z, null, KeyModifiers.Control);
            }, Start },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Each_way_of_editing_changes_the_board_as_it_says(string what, Action<WorkshopScene> edit, string nodes)
    {
        var workshop = Placed();
        Assert.Equal(Start, workshop.Nodes);

        edit(workshop);

        Assert.True(workshop.Nodes == nodes, $"{what}: {workshop.Nodes}");
    }

    [Fact]
    public void A_dragged_node_is_drawn_on_the_tile_it_is_over_until_it_is_let_go()
    {
        var workshop = Placed();
        var input = workshop.Flow.World.Input;
        input.Press(workshop.Tile(0, 0));
        workshop.Flow.Test.Step();
        input.MoveTo(workshop.Tile(1, 2));
        workshop.Flow.Test.Step();

        Assert.False(NodeShown(workshop, 0, 0));
        Assert.True(NodeShown(workshop, 1, 2));
        // The drag only changes what is drawn; the draft keeps the node at 0x0 until the release.
        Assert.Equal(Start, workshop.Nodes);

        // Tile 2x2 is taken by Yellow, so the dragged node is shown back at home, where letting go
        // would leave it.
        input.MoveTo(workshop.Tile(2, 2));
        workshop.Flow.Test.Step();
        Assert.True(NodeShown(workshop, 0, 0));
        Assert.False(NodeShown(workshop, 1, 2));
        input.Release();
        workshop.Flow.Test.Step();
    }

    /// <summary>
    /// Each press closes one layer only: first the list, then the workshop, which uncovers the home
    /// menu.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_or_the_pad_s_B_closes_the_list_of_boards_then_the_workshop(bool pad)
    {
        var workshop = new WorkshopScene();
        workshop.Flow.Tap(workshop.Flow.Find("Workshop Boards Button").GetComponent<Platform.UI.UIButton>()!);
        Assert.True(workshop.Flow.IsShown("Boards List"));

        Back(workshop, pad);
        Assert.False(workshop.Flow.IsShown("Boards List"));
        Assert.True(workshop.Screen.IsOpen);

        Back(workshop, pad);
        Assert.False(workshop.Screen.IsOpen);
        Assert.True(workshop.Flow.IsShown("Home Menu"));
    }

    private static void Back(WorkshopScene workshop, bool pad)
    {
        if (pad)
        {
            Pad(workshop, GamepadButtons.B);
        }
        else
        {
            Key(workshop, Platform.Input.Key.Escape, null);
        }
    }

    /// <summary>
    /// Reads the node object's own active flag, which does not depend on whether its parents are
    /// shown.
    /// </summary>
    private static bool NodeShown(WorkshopScene workshop, int column, int row) =>
        workshop.Flow.Find($"Tile {column}x{row}").Transform.Children.Single(c => c.SceneObject.Name == "Node").SceneObject.ActiveSelf;

    private static void RightClick(WorkshopScene workshop, Vector2 at)
    {
        workshop.Flow.World.Input.PressSecondary(at);
        workshop.Flow.Test.Step();
    }

    /// <summary>
    /// The pointer gets a frame of its own before the key, so the tile under it is known when the
    /// key arrives. A null pointer leaves it where it was.
    /// </summary>
    private static void Key(WorkshopScene workshop, Key key, Vector2? pointer, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (pointer is { } at)
        {
            workshop.Flow.World.Input.MoveTo(at);
            workshop.Flow.Test.Step();
        }
        workshop.Flow.Press(key, modifiers);
    }

    private static void Keys(WorkshopScene workshop, params (Key Key, KeyModifiers Modifiers)[] keys)
    {
        foreach (var (key, modifiers) in keys)
        {
            Key(workshop, key, null, modifiers);
        }
    }

    /// <summary>
    /// The empty state after the press releases the button, so that the next call counts as a new
    /// press. Returning the workshop lets calls be nested, as in the X then Y edit.
    /// </summary>
    private static WorkshopScene Pad(WorkshopScene workshop, GamepadButtons button)
    {
        workshop.Flow.World.Input.QueuePad(new GamepadState(true, button, Vector2.Zero));
        workshop.Flow.Test.Step();
        workshop.Flow.World.Input.QueuePad(new GamepadState(true, GamepadButtons.None, Vector2.Zero));
        workshop.Flow.Test.Step();
        return workshop;
    }
}
