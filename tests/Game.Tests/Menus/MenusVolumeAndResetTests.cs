/*
 * Covers two paths that end in the store: volume changes, followed on to the backend's loudness
 * and across a scene reload, and the reset, tested first on a bare store key by key and then
 * through the panel's question. Scene tests call Open first and again after a reload, since a
 * reload keeps nothing but the store.
 */
using Linkline.Game.Audio;
using Linkline.Game.Core;
using Linkline.Game.Menus;
using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Services;
using Linkline.Platform.UI;

namespace Linkline.Game.Tests.Menus;

/// <summary>The settings' volume sliders and the fresh start behind "Reset progress".</summary>
public class MenusVolumeAndResetTests
{
    private static UISlider Slider(MenusScene scene, string name) => scene.Flow.Find(name).GetComponent<UISlider>()!;

    [Fact]
    public void Both_volumes_start_at_full_loudness_and_are_written()
    {
        var scene = new MenusScene(5).Open();

        Assert.Equal(100, scene.Settings.MusicVolume);
        Assert.Equal(100, scene.Settings.EffectsVolume);
        Assert.Equal(100, scene.Test.Store.GetInt(StoreKeys.MusicVolume, -1));
        Assert.Equal(100, scene.Test.Store.GetInt(StoreKeys.EffectsVolume, -1));
        // Dividing by the source's own volume leaves just the factor that the setting adds, which
        // is 1 at 100.
        Assert.Equal(1f, scene.Backend.StreamVolume(scene.Source.Channel) / scene.Source.Volume, 3);
    }

    /// <summary>
    /// From the default of 100, one press of Left goes down a step to 90, while Right is already at
    /// the end and stays at 100.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, 90, 0.9f)]
    [InlineData(Key.Right, 100, 1f)]
    public void The_music_slider_from_the_keyboard_is_heard_at_once_and_lasts_across_a_restart(Key key, int stored, float heard)
    {
        var scene = new MenusScene(5).Open();
        scene.Panel.Open();
        scene.Seconds(0.4f);
        scene.World.Events.Focus.Focus(Slider(scene, "Music Slider"));
        // The first key shows the ring where the focus is, without moving it.
        scene.Flow.Press(Key.Tab);
        Assert.Same(Slider(scene, "Music Slider"), scene.World.Events.Focus.Focused);

        scene.Flow.Press(key);

        Assert.Equal(stored, scene.Test.Store.GetInt(StoreKeys.MusicVolume, -1));
        Assert.Equal(heard, scene.World.Audio.MusicVolume, 3);
        // The backend hears the product of setting and source volume, so a stored 90 gives 0.9 of
        // the source's level.
        Assert.Equal(heard * scene.Source.Volume, scene.Backend.StreamVolume(scene.Source.Channel), 3);
        scene.World.LoadSceneNow(0);
        scene.Open();
        Assert.Equal(stored, scene.Settings.MusicVolume);
        // Read from the slider itself, because the rebuilt control must also show the stored value
        // and not its default.
        Assert.Equal(stored, (int)Slider(scene, "Music Slider").Value);
    }

    [Fact]
    public void The_effects_volume_sets_the_next_effect_and_the_sound_switch_still_mutes_all()
    {
        var scene = new MenusScene(5).Open();
        scene.Settings.EffectsVolume = 40;
        scene.Test.Step();

        scene.Audio.PlaySound(GameAudio.Sound.Pop);
        // The newest one-shot is the pop just requested, even if the scene played other effects
        // earlier.
        var pop = scene.Backend.Events.Last(e => e.Kind == AudioEventKind.OneShot);
        Assert.Equal(0.4f * scene.Source.Volume, pop.Volume, 3);

        scene.Settings.SwitchSound();
        scene.Audio.PlaySound(GameAudio.Sound.Pop);
        // Still 1, from the request before the switch: sound off silences effects whatever their
        // volume is.
        Assert.Equal(1, scene.Played("pop"));
        Assert.False(scene.Backend.IsStreamAudible(scene.Source.Channel));
    }

    /// <summary>
    /// Pairs a store key with whether it survives a reset. Keys built from a prefix carry a number,
    /// so the reset has to find them without knowing the exact name.
    /// </summary>
    public static TheoryData<string, bool> StoredKeys => new()
    {
        { StoreKeys.GameLevel, false },
        { StoreKeys.Coins, false },
        { StoreKeys.FirstMoneyStatus, false },
        { StoreKeys.BestStarsPrefix + "12", false },
        { StoreKeys.HintFreeUsed, false },
        { StoreKeys.LeaderboardSlot, false },
        { StoreKeys.LeaderboardPlayerName, false },
        { StoreKeys.PuzzleDatePrefix, false },
        { StoreKeys.DailyReward, false },
        // A new player meets each new board size's card again.
        { StoreKeys.NewSizeSeenPrefix + "5", false },
        { StoreKeys.LastNode, false },
        { StoreKeys.SoundStatus, true },
        { StoreKeys.HapticStatus, true },
        { StoreKeys.MusicVolume, true },
        { StoreKeys.EffectsVolume, true },
        { StoreKeys.ColorLabels, true },
    };

    [Theory]
    [MemberData(nameof(StoredKeys))]
    public void A_reset_clears_progress_and_keeps_the_settings(string key, bool kept)
    {
        var store = new MemoryStore();
        // Any value but 0 would do, since 0 is what GetInt gives below for a key that is gone.
        store.SetInt(key, 7);
        store.SetString("flag:Rival", "de");

        ProgressReset.Apply(store);

        Assert.Equal(kept, store.HasKey(key));
        Assert.Equal(kept ? 7 : 0, store.GetInt(key));
        Assert.False(store.HasKey("flag:Rival"));
    }

    [Fact]
    public void Reset_asks_first_keep_and_esc_go_back_and_reset_starts_a_new_player()
    {
        // Starts as a player with progress and with sound off, so that both the loss of the one
        // and the survival of the other can be seen.
        var scene = new MenusScene(12, store: s =>
        {
            s.Int(StoreKeys.Coins, 4321);
            s.Int(StoreKeys.FirstMoneyStatus, 1);
            s.Int(StoreKeys.SoundStatus, 0);
        }).Open();
        scene.Panel.Open();
        scene.Seconds(0.4f);

        scene.Tap(scene.Button("Reset Button"));
        Assert.True(scene.IsShown("Reset Question"));
        // Focus starts on the answer that changes nothing, so confirming without moving it cannot
        // erase progress.
        Assert.Same(scene.Button("Keep Button"), scene.World.Events.Focus.Focused);
        scene.Flow.Press(Key.Escape);
        Assert.False(scene.IsShown("Reset Question"));
        // Esc closes only the question and leaves the panel beneath it open.
        Assert.True(scene.Panel.IsOpen);
        scene.Tap(scene.Button("Reset Button"));
        scene.Tap(scene.Button("Keep Button"));
        // Checked after both ways of backing out, so neither may have touched the stored level.
        Assert.Equal(12, scene.Test.Store.GetInt(StoreKeys.GameLevel, 1));

        scene.Tap(scene.Button("Reset Button"));
        scene.Tap(scene.Button("Confirm Reset Button"));
        // The confirmed reset starts the scene over, so it has to be opened again before its
        // settings and panel are read.
        scene.Open();

        Assert.True(scene.Test.Logged(LogTexts.ProgressReset));
        Assert.Equal(1, scene.Test.Store.GetInt(StoreKeys.GameLevel, 1));
        // Only the old balance must be gone; a new player's starting amount is left open.
        Assert.NotEqual(4321, scene.Test.Store.GetInt(StoreKeys.Coins, 0));
        // With a fallback of 1, a 0 can come only from the stored setting having been kept.
        Assert.Equal(0, scene.Test.Store.GetInt(StoreKeys.SoundStatus, 1));
        Assert.False(scene.Settings.SoundStatus);
        Assert.False(scene.Panel.IsOpen);
    }
}
