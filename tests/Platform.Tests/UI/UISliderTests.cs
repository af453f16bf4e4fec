/*
 * Checks how a UISlider turns pointer positions, keys and assigned values into a value, and when
 * it tells its listeners. Volume builds a whole-number slider from 0 to 100 and returns it with a
 * list of the values heard through OnValueChanged. Tests then drive it through the scene's input
 * or set it directly, and compare the value, the fill and that list.
 */
using System.Numerics;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;
using Linkline.Platform.UI;

namespace Linkline.Platform.Tests.UI;

public class UISliderTests
{
    // A track from x 140 to x 940 at y 1000: 8 units per percent.
    private static (UITestScene Scene, UISlider Slider, List<float> Heard) Volume(float value = 50f)
    {
        var scene = new UITestScene();
        var slider = UIFactory.Slider(scene.Root, "Volume", UIAnchor.BottomLeft, new Vector2(140, 960), new Vector2(800, 80),
            Color.Black, Color.White, Color.White, minValue: 0f, maxValue: 100f, value: value);
        slider.WholeNumbers = true;
        slider.KeyStep = 10f;
        var heard = new List<float>();
        // Attached after the slider's setup, so the list starts empty and holds just the changes a
        // test causes.
        slider.OnValueChanged.AddListener(heard.Add);
        scene.Step();
        return (scene, slider, heard);
    }

    /// <summary>
    /// The value is the distance from x 140 divided by 8, then rounded and clamped. At 744 that is
    /// 604 / 8 = 75.5, which gives 76; 100 and 1070 lie past the ends and give 0 and 100.
    /// </summary>
    [Theory]
    [InlineData(140f, 0f)]
    [InlineData(100f, 0f)]
    [InlineData(540f, 50f)]
    [InlineData(744f, 76f)]
    [InlineData(940f, 100f)]
    [InlineData(1070f, 100f)]
    public void A_press_sets_the_value_under_the_pointer(float x, float expected)
    {
        var (scene, slider, _) = Volume(value: 30f);

        // The track itself is the target: presses beyond its ends start on the handle's overhang or miss.
        scene.World.Input.Press(new Vector2(Math.Clamp(x, 141f, 939f), 1000));
        scene.Step();
        scene.World.Input.MoveTo(new Vector2(x, 1000));
        scene.Step();
        scene.World.Input.Release();
        scene.Step();

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected / 100f, slider.Fill!.FillAmount, 3);
        Assert.Equal(expected / 100f, slider.Handle!.AnchorMin.X, 3);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_tells_each_change()
    {
        var (scene, slider, heard) = Volume(value: 0f);

        // Four steps of 200 units stop at 340, 540, 740 and 940. The press at 140 gives 0, which
        // the slider already holds, so it is not heard.
        scene.Drag(new Vector2(140, 1000), new Vector2(940, 1000), steps: 4);

        Assert.Equal(100f, slider.Value);
        Assert.Equal([25f, 50f, 75f, 100f], heard);
    }

    [Theory]
    [InlineData(Key.Right, 60f)]
    [InlineData(Key.D, 60f)]
    [InlineData(Key.Left, 40f)]
    [InlineData(Key.A, 40f)]
    public void With_the_focus_the_arrows_step_the_value(Key key, float expected)
    {
        var (scene, slider, heard) = Volume();
        // Focus has to be enabled for Tab to reach the slider, and Tab gets a frame of its own so
        // the slider is focused before the arrow arrives. One KeyStep of 10 then moves 50 to 60 or
        // 40.
        scene.World.Events.Focus.Enabled = true;
        scene.World.Input.QueueKey(Key.Tab);
        scene.Step();

        scene.World.Input.QueueKey(key);
        scene.Step();

        Assert.Same(slider, scene.World.Events.Focus.Focused);
        Assert.Equal(expected, slider.Value);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void Up_and_down_leave_the_slider_for_the_next_control()
    {
        var (scene, slider, _) = Volume();
        // Centred under the slider at y 600, so Down has a control to move to; the slider's value
        // must stay at 50.
        var below = scene.Button("Below", new Vector2(540, 600), new Vector2(300, 120));
        scene.World.Events.Focus.Enabled = true;
        scene.World.Input.QueueKey(Key.Tab);
        scene.Step();

        scene.World.Input.QueueKey(Key.Down);
        scene.Step();

        Assert.Same(below, scene.World.Events.Focus.Focused);
        Assert.Equal(50f, slider.Value);
    }

    /// <summary>
    /// Out-of-range values clamp to the nearer end, fractions round, and NaN falls to the minimum.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(150f, 100f)]
    [InlineData(33.4f, 33f)]
    [InlineData(float.NaN, 0f)]
    public void Values_stay_whole_and_within_the_range(float set, float expected)
    {
        var (_, slider, _) = Volume();

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_value_set_without_notice_moves_the_slider_and_tells_no_one()
    {
        var (_, slider, heard) = Volume();

        // Fill is checked without stepping the scene, so it must follow the value at once: 20 of
        // 100 is 0.2.
        slider.SetValueWithoutNotify(20f);

        Assert.Equal(20f, slider.Value);
        Assert.Equal(0.2f, slider.Fill!.FillAmount, 3);
        Assert.Empty(heard);
    }
}
