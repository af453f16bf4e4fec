/*
 * Checks how a held direction, on keyboard or gamepad, turns into repeated commands over time.
 * Each test builds a sequence of input frames, and Play runs it through a fresh world: feed one
 * frame, step once, copy that frame's commands. The index in the returned list is therefore the
 * frame number, and index times Frame is the time since the first frame. The tests count a command
 * over the whole run or look at the frames it fell in.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Input;

public class KeyRepeatTests
{
    private const float Frame = 1 / 60f;

    /// <summary>Frames of a world fed as a host does; each frame's commands as the world saw them.</summary>
    private static List<InputCommand[]> Play(IEnumerable<InputFrame> frames, float seconds = Frame)
    {
        var world = new World();
        var seen = new List<InputCommand[]>();
        foreach (var frame in frames)
        {
            world.Input.Feed(frame);
            world.Step(seconds);
            seen.Add(world.Input.Commands.ToArray());
        }
        return seen;
    }

    /// <summary>A key pressed in the first frame and held for <paramref name="frames"/> frames in all.</summary>
    private static IEnumerable<InputFrame> Held(Key key, int frames, KeyModifiers modifiers = KeyModifiers.None)
    {
        // Only frame 0 reports the key as going down; later frames carry it in KeysHeld alone, so
        // a command after the first is a repeat and not a new press.
        for (var i = 0; i < frames; i++)
        {
            yield return new InputFrame { KeysDown = i == 0 ? [key] : null, KeysHeld = [key], Modifiers = modifiers };
        }
    }

    private static int Count(List<InputCommand[]> seen, InputCommand command) => seen.Sum(f => f.Count(c => c == command));

    [Theory]
    // Let go before the first delay: the press only.
    [InlineData(Key.Right, 20, InputCommand.Right, 1)]
    // Held one second at 60 frames a second: the press, then from 0.5 s one repeat every 1/25 s up to 1 s (13).
    [InlineData(Key.Right, 61, InputCommand.Right, 14)]
    [InlineData(Key.W, 61, InputCommand.Up, 14)]
    [InlineData(Key.Down, 32, InputCommand.Down, 2)]
    // Keys that are not directions never repeat.
    [InlineData(Key.Space, 120, InputCommand.Confirm, 1)]
    [InlineData(Key.Tab, 120, InputCommand.FocusNext, 1)]
    public void A_held_direction_repeats_after_a_first_delay_at_a_steady_rate(Key key, int frames, InputCommand command, int expected)
    {
        var seen = Play(Held(key, frames));

        Assert.Equal(expected, Count(seen, command));
        // The total over all commands must match too, so nothing else was sent beside the expected
        // command.
        Assert.Equal(expected, seen.Sum(f => f.Length));
    }

    [Fact]
    public void The_first_repeat_comes_after_the_delay_and_the_next_ones_at_the_rate()
    {
        var seen = Play(Held(Key.Left, 90));
        var at = Enumerable.Range(0, seen.Count).Where(i => seen[i].Contains(InputCommand.Left)).ToList();

        Assert.Equal(0, at[0]);
        Assert.InRange(at[1] * Frame, KeyRepeat.FirstDelay - Frame, KeyRepeat.FirstDelay + Frame);
        // Pairs each repeat with the next and leaves out the press, whose gap is the first delay.
        // At 25 a second a gap is 0.04 s, or 2.4 frames, so whole frames can only come close to
        // it; hence the tolerance of one frame.
        var gaps = at.Skip(1).Zip(at.Skip(2), (a, b) => (b - a) * Frame).ToList();
        Assert.All(gaps, gap => Assert.InRange(gap, 1f / KeyRepeat.Rate - Frame, 1f / KeyRepeat.Rate + Frame));
    }

    [Fact]
    public void Only_the_direction_pressed_last_repeats_and_letting_it_go_stops_it_while_the_other_is_still_held()
    {
        var frames = new List<InputFrame>();
        // Up is held alone for a third of a second, less than the first delay, so it has not
        // repeated yet when Right is pressed.
        for (var i = 0; i < 20; i++)
        {
            frames.Add(new InputFrame { KeysDown = i == 0 ? [Key.Up] : null, KeysHeld = [Key.Up] });
        }
        for (var i = 0; i < 60; i++)
        {
            frames.Add(new InputFrame { KeysDown = i == 0 ? [Key.Right] : null, KeysHeld = [Key.Up, Key.Right] });
        }
        for (var i = 0; i < 60; i++)
        {
            frames.Add(new InputFrame { KeysHeld = [Key.Up] });
        }

        var seen = Play(frames);

        Assert.Equal(1, Count(seen, InputCommand.Up));
        // Right is held from frame 20 to 79. Its last frame is 59/60 = 0.983 s after the press,
        // which leaves room for repeats at 0.5, 0.54 and so on to 0.98 s: 13.
        Assert.Equal(1 + 13, Count(seen, InputCommand.Right));
        Assert.Empty(seen.Skip(80).SelectMany(f => f));
    }

    [Fact]
    public void A_slow_frame_gives_one_repeat_not_a_burst()
    {
        // Each step lasts 2 s, long enough for dozens of repeats, yet a frame may give only one.
        var seen = Play(Held(Key.Right, 3), seconds: 2f);

        Assert.Equal([1, 1, 1], seen.Select(f => f.Length));
    }

    [Fact]
    public void Control_held_turns_wasd_into_shortcuts_that_do_not_repeat()
    {
        var seen = Play(Held(Key.D, 90, KeyModifiers.Control));

        Assert.Empty(seen.SelectMany(f => f));
    }

    public static TheoryData<GamepadButtons, Vector2, InputCommand> PadHolds => new()
    {
        { GamepadButtons.DpadDown, Vector2.Zero, InputCommand.Down },
        { GamepadButtons.None, new Vector2(-0.9f, 0.1f), InputCommand.Left },
    };

    [Theory]
    [MemberData(nameof(PadHolds))]
    public void A_held_pad_direction_repeats_as_a_key_does(GamepadButtons held, Vector2 stick, InputCommand command)
    {
        var pad = new GamepadState(true, held, stick);
        // The pad frames report only what is held, so the first command must come from the change
        // against the frame before. The two empty frames at the end let go of it.
        var frames = Enumerable.Repeat(new InputFrame { Gamepad = pad }, 61).Append(new InputFrame()).Append(new InputFrame());

        var seen = Play(frames);

        Assert.Equal(14, Count(seen, command));
        Assert.Empty(seen.TakeLast(2).SelectMany(f => f));
    }
}
