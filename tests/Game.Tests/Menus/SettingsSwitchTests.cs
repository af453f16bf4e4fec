using Linkline.Game.Core;
using Linkline.Game.Menus;
using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Menus;

/// <summary>The settings' switches slide between off and on, frame by frame, instead of jumping.</summary>
public sealed class SettingsSwitchTests
{
    private static SettingsSwitch SwitchOf(MenusScene scene, string row) =>
        scene.Flow.Find(row).GetComponentInChildren<SettingsSwitch>(includeInactive: true)!;

    public static TheoryData<string, int> Rows() => new()
    {
        { "Sound Row", 1 },
        { "Vibration Row", 1 },
        { "Colour labels Row", 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_pressed_switch_slides_over_a_few_frames_and_comes_to_rest_on_its_new_side(string row, int startsOn)
    {
        var scene = new MenusScene(5).Open();
        scene.Tap(scene.Button("Settings Button"));
        scene.Seconds(0.4f);
        var sliding = SwitchOf(scene, row);
        var knob = sliding.Knob!;
        // Opened, the switch already shows the state it had, with no slide.
        Assert.Equal(startsOn, sliding.Position);
        var from = knob.AnchoredPosition.X;

        scene.Tap(scene.Button(row));
        var seen = new List<float> { knob.AnchoredPosition.X };
        for (var frame = 0; frame < 20; frame++)
        {
            scene.Test.Step();
            seen.Add(knob.AnchoredPosition.X);
        }

        var to = -from;
        Assert.Equal(to, seen[^1], 2);
        Assert.Equal(1 - startsOn, sliding.Position);
        // On the way: at least three frames between the two ends, each nearer the new side than the one before.
        Assert.True(seen.Count(x => Math.Abs(x - from) > 0.5f && Math.Abs(x - to) > 0.5f) >= 3, string.Join(", ", seen));
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(Math.Abs(pair.Second - to) <= Math.Abs(pair.First - to) + 0.01f));
        // It rests within the slide's time (at 60 frames a second).
        Assert.Equal(to, seen[(int)MathF.Ceiling(SettingsSwitch.SlideSeconds * 60f) + 2], 2);
    }
}
