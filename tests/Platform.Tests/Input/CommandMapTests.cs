/*
 * Checks how keys and gamepad readings become game commands, and which device counts as the last
 * one used. The first tests call CommandMap directly: ForKey maps one key with its modifiers, and
 * ForPadChange compares two pad readings and adds commands for what is newly pressed. The later
 * ones go through a World, where a frame is handed to Input.Feed and takes effect on the next
 * Step, after which Commands, Modifiers and LastDevice are read.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Input;

public class CommandMapTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Modifiers are part of the match, not an extra: S alone is Down but Control+S is nothing, and
    /// Z, Y, C and V act only with Control. Shift turns Tab and Control+Z into their opposites.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, KeyModifiers.None, InputCommand.Up)]
    [InlineData(Key.W, KeyModifiers.None, InputCommand.Up)]
    [InlineData(Key.Down, KeyModifiers.None, InputCommand.Down)]
    [InlineData(Key.S, KeyModifiers.None, InputCommand.Down)]
    [InlineData(Key.Left, KeyModifiers.None, InputCommand.Left)]
    [InlineData(Key.A, KeyModifiers.None, InputCommand.Left)]
    [InlineData(Key.Right, KeyModifiers.None, InputCommand.Right)]
    [InlineData(Key.D, KeyModifiers.None, InputCommand.Right)]
    [InlineData(Key.Space, KeyModifiers.None, InputCommand.Confirm)]
    [InlineData(Key.Enter, KeyModifiers.None, InputCommand.Confirm)]
    [InlineData(Key.Escape, KeyModifiers.None, InputCommand.Back)]
    [InlineData(Key.Tab, KeyModifiers.None, InputCommand.FocusNext)]
    [InlineData(Key.Tab, KeyModifiers.Shift, InputCommand.FocusPrevious)]
    [InlineData(Key.Z, KeyModifiers.Control, InputCommand.Undo)]
    [InlineData(Key.Z, KeyModifiers.Control | KeyModifiers.Shift, InputCommand.Redo)]
    [InlineData(Key.Y, KeyModifiers.Control, InputCommand.Redo)]
    [InlineData(Key.Y, KeyModifiers.None, InputCommand.None)]
    [InlineData(Key.C, KeyModifiers.Control, InputCommand.Copy)]
    [InlineData(Key.V, KeyModifiers.Control, InputCommand.Paste)]
    [InlineData(Key.C, KeyModifiers.None, InputCommand.None)]
    [InlineData(Key.Z, KeyModifiers.None, InputCommand.None)]
    [InlineData(Key.S, KeyModifiers.Control, InputCommand.None)]
    [InlineData(Key.Q, KeyModifiers.Control, InputCommand.None)]
    [InlineData(Key.Digit5, KeyModifiers.None, InputCommand.None)]
    public void Keys_give_their_commands(Key key, KeyModifiers modifiers, InputCommand expected) =>
        Assert.Equal(expected, CommandMap.ForKey(key, modifiers));

    /// <summary>
    /// Each row holds the buttons and stick before, the buttons and stick now, and the commands
    /// expected in order, a direction ahead of a button. Only changes count, so a lean that grows
    /// from 0.9 to 0.95 gives nothing while one that swings from right to up gives Up. In the last
    /// row the d-pad's Right is let go as the stick leans right: the direction was held throughout,
    /// so it is not pressed again.
    /// </summary>
    public static TheoryData<GamepadButtons, Vector2, GamepadButtons, Vector2, InputCommand[]> PadChanges => new()
    {
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.A, Vector2.Zero, [InputCommand.Confirm] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.B, Vector2.Zero, [InputCommand.Back] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.X, Vector2.Zero, [InputCommand.Undo] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.Y, Vector2.Zero, [InputCommand.Hint] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.Start, Vector2.Zero, [InputCommand.Settings] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.DpadUp, Vector2.Zero, [InputCommand.Up] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.DpadLeft | GamepadButtons.A, Vector2.Zero, [InputCommand.Left, InputCommand.Confirm] },
        // Held from the reading before: no new press.
        { GamepadButtons.A, Vector2.Zero, GamepadButtons.A, Vector2.Zero, [] },
        { GamepadButtons.A, Vector2.Zero, GamepadButtons.A | GamepadButtons.B, Vector2.Zero, [InputCommand.Back] },
        { GamepadButtons.A, Vector2.Zero, GamepadButtons.None, Vector2.Zero, [] },
        // The stick leans as the d-pad, towards its larger axis, y up; a small lean is nothing.
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.None, new Vector2(0.9f, 0.2f), [InputCommand.Right] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.None, new Vector2(-0.3f, -0.8f), [InputCommand.Down] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.None, new Vector2(0.1f, 0.7f), [InputCommand.Up] },
        { GamepadButtons.None, Vector2.Zero, GamepadButtons.None, new Vector2(0.3f, -0.3f), [] },
        { GamepadButtons.None, new Vector2(0.9f, 0f), GamepadButtons.None, new Vector2(0.95f, 0.1f), [] },
        { GamepadButtons.None, new Vector2(0.9f, 0f), GamepadButtons.None, new Vector2(0f, 0.9f), [InputCommand.Up] },
        { GamepadButtons.DpadRight, Vector2.Zero, GamepadButtons.None, new Vector2(0.9f, 0f), [] },
    };

    [Theory]
    [MemberData(nameof(PadChanges))]
    public void Pad_presses_give_the_commands_of_their_keys(
        GamepadButtons heldBefore, Vector2 stickBefore, GamepadButtons heldNow, Vector2 stickNow, InputCommand[] expected)
    {
        var commands = new List<InputCommand>();
        CommandMap.ForPadChange(new GamepadState(true, heldBefore, stickBefore), new GamepadState(true, heldNow, stickNow), commands);

        Assert.Equal(expected, commands);
    }

    [Fact]
    public void A_pad_that_goes_away_with_a_button_held_presses_nothing_when_it_comes_back_pressed()
    {
        var commands = new List<InputCommand>();
        // Losing the pad counts as letting go of A, and a release gives no command.
        CommandMap.ForPadChange(new GamepadState(true, GamepadButtons.A, Vector2.Zero), GamepadState.Disconnected, commands);
        CommandMap.ForPadChange(GamepadState.Disconnected, new GamepadState(false, GamepadButtons.A, Vector2.Zero), commands);

        Assert.Empty(commands);
    }

    [Fact]
    public void Fed_frames_turn_keys_and_pad_presses_into_one_frame_of_commands_each()
    {
        var world = new World();
        var pad = new GamepadState(true, GamepadButtons.X, Vector2.Zero);

        // Each frame is fed and then stepped, since the commands are read only after the step.
        world.Input.Feed(new InputFrame { KeysDown = [Key.Z], Modifiers = KeyModifiers.Control });
        world.Step(Frame);
        Assert.Equal([InputCommand.Undo], world.Input.Commands.ToArray());
        Assert.Equal(KeyModifiers.Control, world.Input.Modifiers);
        Assert.Equal(InputDevice.Keyboard, world.Input.LastDevice);

        world.Input.Feed(new InputFrame { Gamepad = pad });
        world.Step(Frame);
        // A single Undo, not two: the commands of the frame before are cleared, not added to.
        // Control is gone as well, because this frame carries no modifiers.
        Assert.Equal([InputCommand.Undo], world.Input.Commands.ToArray());
        Assert.Equal(KeyModifiers.None, world.Input.Modifiers);
        Assert.Equal(InputDevice.Gamepad, world.Input.LastDevice);

        // The same reading again means X is merely held, so there is no command, and a frame
        // without new input leaves the last device as it was.
        world.Input.Feed(new InputFrame { Gamepad = pad });
        world.Step(Frame);
        Assert.Empty(world.Input.Commands.ToArray());
        Assert.Equal(InputDevice.Gamepad, world.Input.LastDevice);
    }

    /// <summary>
    /// Each row follows a frame with the pointer at (100, 100) and the keyboard as the last device,
    /// so an expected Keyboard means the input was too slight to count. A shift of one unit each
    /// way is ignored and one of 40 units is the mouse; a held button counts without movement. A
    /// stick at 0.2 is ignored, one at 0.9 is the gamepad.
    /// </summary>
    public static TheoryData<InputFrame, InputDevice> DeviceSwitches => new()
    {
        { new InputFrame { PointerPosition = new Vector2(100, 100) }, InputDevice.Keyboard },
        { new InputFrame { PointerPosition = new Vector2(101, 101) }, InputDevice.Keyboard },
        { new InputFrame { PointerPosition = new Vector2(140, 100) }, InputDevice.Mouse },
        { new InputFrame { PointerPosition = new Vector2(100, 100), PointerHeld = true }, InputDevice.Mouse },
        { new InputFrame { PointerPosition = new Vector2(100, 100), Gamepad = new GamepadState(true, GamepadButtons.A, Vector2.Zero) }, InputDevice.Gamepad },
        { new InputFrame { PointerPosition = new Vector2(100, 100), Gamepad = new GamepadState(true, GamepadButtons.None, new Vector2(0.2f, 0)) }, InputDevice.Keyboard },
        { new InputFrame { PointerPosition = new Vector2(100, 100), Gamepad = new GamepadState(true, GamepadButtons.None, new Vector2(0, -0.9f)) }, InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(DeviceSwitches))]
    public void The_last_device_follows_what_the_player_touched(InputFrame next, InputDevice expected)
    {
        var world = new World();
        // Sets the pointer's resting place first, so that the key frame, with the same position,
        // shows no movement and leaves the keyboard as the last device.
        world.Input.Feed(new InputFrame { PointerPosition = new Vector2(100, 100) });
        world.Step(Frame);
        world.Input.Feed(new InputFrame { PointerPosition = new Vector2(100, 100), KeysDown = [Key.Digit3] });
        world.Step(Frame);
        // Confirms the starting point; without it, the rows that expect Keyboard could not tell an
        // ignored input from a wrong start.
        Assert.Equal(InputDevice.Keyboard, world.Input.LastDevice);

        world.Input.Feed(next);
        world.Step(Frame);

        Assert.Equal(expected, world.Input.LastDevice);
    }
}
