using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Input;

public class PointerInputTests
{
    /// <summary>
    /// What the host reads each frame, one letter a frame: H the button is held, U it is up, C up, but it went down and up
    /// again since the last reading; and what the frames then see: D a press, R a release, - neither, by held (h) or not (.).
    /// </summary>
    [Theory]
    [InlineData("HHU", "Dh-hR.")]
    [InlineData("CU", "DhR.")]
    [InlineData("CUU", "DhR.-.")]
    [InlineData("CC", "DhR.DhR.")]
    [InlineData("CCUU", "DhR.DhR.")]
    [InlineData("UCU", "-.DhR.")]
    [InlineData("HC", "DhR.")]
    [InlineData("HH", "Dh-h")]
    public void A_click_the_host_read_at_once_is_played_as_a_press_then_a_release(string readings, string seen)
    {
        var world = new World { RethrowExceptions = true };
        var frames = new List<string>();
        foreach (var reading in readings)
        {
            world.Input.Feed(new InputFrame { PointerPosition = new Vector2(10, 10), PointerHeld = reading == 'H', PointerClicked = reading == 'C' });
            frames.Add(Step(world));
        }
        while (frames.Count * 2 < seen.Length)
        {
            frames.Add(Step(world));
        }
        Assert.Equal(seen, string.Concat(frames));
    }

    /// <summary>Readings as above, R a right press; the frames see S for a right press, - for none.</summary>
    [Theory]
    [InlineData("RUU", "S--")]
    [InlineData("URR", "-SS")]
    [InlineData("UUU", "---")]
    public void A_right_press_is_seen_in_the_frame_it_was_read_and_no_other(string readings, string seen)
    {
        var world = new World { RethrowExceptions = true };
        var frames = "";
        foreach (var reading in readings)
        {
            world.Input.Feed(new InputFrame { PointerPosition = new Vector2(10, 10), SecondaryClicked = reading == 'R' });
            world.Step(1f / 60f);
            frames += world.Input.SecondaryDown ? 'S' : '-';
        }
        Assert.Equal(seen, frames);
    }

    private static string Step(World world)
    {
        world.Step(1f / 60f);
        var input = world.Input;
        return $"{(input.PointerDown ? 'D' : input.PointerUp ? 'R' : '-')}{(input.PointerHeld ? 'h' : '.')}";
    }
}
