/*
 * Checks the sound and vibration switches end to end: stored values go in through MenusScene, the
 * settings and panel act on them, and results are read back from the store, the recording audio
 * backend and the haptics log. Each test builds its own scene and has to call Open before it taps
 * or reads anything. Game time moves only when a test asks for it, so the waits after taps are
 * part of the scenario.
 */
using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Game.Menus;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Menus;

public class MenusSettingsTests
{
    /// <summary>
    /// The cast holds because the test world's haptics keep a log. Only pulses that were played are
    /// counted, so a request dropped by the setting leaves the count at 0.
    /// </summary>
    private static int Pulses(MenusScene scene, HapticRole role) => ((LoggedHaptics)scene.World.Haptics).PlayedCount(role);

    [Fact]
    public void An_empty_store_gives_both_switches_on_and_writes_them()
    {
        var scene = new MenusScene(5).Open();
        var settings = scene.Settings;

        Assert.True(settings.SoundStatus);
        Assert.True(settings.HapticStatus);
        // The fallback of -1 tells a missing key from a stored 0 or 1, so this passes only if the
        // default was written.
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.SoundStatus, -1));
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.HapticStatus, -1));
        Assert.True(settings.EnabledSound!.ActiveSelf);
        Assert.False(settings.DisabledSound!.ActiveSelf);
        Assert.True(settings.EnabledHaptic!.ActiveSelf);
        Assert.False(settings.DisabledHaptic!.ActiveSelf);
        Assert.False(scene.Audio.Muted);
        Assert.True(scene.Backend.IsStreamAudible(scene.Source.Channel));
    }

    [Fact]
    public void Switching_sound_off_in_the_panel_lasts_across_a_restart()
    {
        var scene = new MenusScene(5).Open();
        scene.Tap(scene.Button("Settings Button"));
        // The panel gets 0.4 s of game time to open before its row is tapped.
        scene.Seconds(0.4f);
        Assert.True(scene.Panel.IsOpen);
        scene.Tap(scene.Button("Sound Row"));

        Assert.Equal(0, scene.Test.Store.GetInt(StoreKeys.SoundStatus, -1));
        Assert.True(scene.Settings.DisabledSound!.ActiveInHierarchy);
        Assert.False(scene.Backend.IsStreamAudible(scene.Source.Channel));

        // The retry control reloads the scene from scratch: only the store carries over.
        scene.World.LoadSceneNow(0);
        scene.Open();
        Assert.False(scene.Settings.SoundStatus);
        Assert.True(scene.Audio.Muted);
        Assert.True(scene.Settings.DisabledSound!.ActiveSelf);
        Assert.False(scene.Backend.IsStreamAudible(scene.Source.Channel));
        scene.Audio.PlaySound(GameAudio.Sound.Pop);
        Assert.Equal(0, scene.Played("pop"));
    }

    [Fact]
    public void Toggling_sound_twice_stores_one_and_keeps_the_music_playing()
    {
        var scene = new MenusScene(5).Open();
        // The start time identifies this run of the stream. If switching sound off stopped the
        // music and switching it on started it again, the time would differ at the end.
        var started = scene.Backend.StreamStartedAt(scene.Source.Channel);

        scene.Settings.SwitchSound();
        scene.Test.Step();
        scene.Settings.SwitchSound();
        scene.Test.Step();

        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.SoundStatus, -1));
        Assert.True(scene.Backend.IsStreamAudible(scene.Source.Channel));
        Assert.Equal(started, scene.Backend.StreamStartedAt(scene.Source.Channel));
    }

    [Fact]
    public void With_vibration_off_requests_are_dropped_but_a_landing_coin_still_taps()
    {
        var scene = new MenusScene(5, s => s.Int(StoreKeys.HapticStatus, 0)).Open();
        Assert.False(scene.World.The<Haptics>().HapticIsOn);

        // This request goes through the setting and is dropped, while the coin's SoftImpact below
        // is still played with the stored status at 0.
        scene.World.The<Haptics>().Play(HapticRole.LightImpact);
        scene.Flow.Wallet.Collect(scene.Flow.Find("Coin Reward").Transform, 100, false);
        scene.Seconds(3f);

        Assert.Equal(0, Pulses(scene, HapticRole.LightImpact));
        Assert.Equal(1, Pulses(scene, HapticRole.SoftImpact));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(0, 0)]
    public void A_won_level_plays_eight_success_sounds_and_pulses_only_while_vibration_is_on(int hapticStatus, int pulses)
    {
        var scene = new MenusScene(6, s => s.Int(StoreKeys.HapticStatus, hapticStatus)).Open();
        scene.Flow.LevelManager.NextScene();
        scene.Seconds(0.5f);

        scene.Flow.UI.SuccessGame();
        // The first sound falls within 1.35 s of the win and the other seven within the next 2 s.
        // Checking at both times shows that they are spread out and not played together.
        scene.Seconds(1.25f + 0.1f);
        // Success has two takes, so only the sum of both clips is predictable.
        var first = scene.Played("success") + scene.Played("success-high");
        scene.Seconds(2f);

        Assert.Equal(1, first);
        Assert.Equal(8, scene.Played("success") + scene.Played("success-high"));
        Assert.Equal(pulses, Pulses(scene, HapticRole.Success));
        Assert.Equal(pulses, scene.Test.LogSink.Lines.Count(l => l.Text == "Haptic Synchronize"));
    }

    [Fact]
    public void The_panel_opens_from_the_header_and_closes_by_its_control_or_the_dimmed_screen()
    {
        var scene = new MenusScene(5).Open();

        scene.Tap(scene.Button("Settings Button"));
        scene.Seconds(0.4f);
        Assert.True(scene.IsShown("Sound Row"));
        scene.Tap(scene.Button("Close Button"));
        scene.Seconds(0.4f);
        Assert.False(scene.IsShown("Panel"));

        scene.Tap(scene.Button("Settings Button"));
        scene.Seconds(0.4f);
        // Taps a screen position and not a named control, so whatever lies on top there receives
        // it. The home menu still showing afterwards means the tap closed the panel and did not
        // start anything beneath it.
        scene.Flow.Tap(new System.Numerics.Vector2(540f, 90f));
        scene.Seconds(0.4f);
        Assert.False(scene.IsShown("Panel"));
        Assert.True(scene.IsShown("Home Menu"));
    }
}
