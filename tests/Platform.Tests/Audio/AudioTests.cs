/*
 * Drives audio sources in a real World and checks what reaches the backend. Most tests build an
 * AudioScene, start a clip on its Source, advance time with Run, then compare the source's own
 * state with the events and streams noted by a RecordingAudioBackend. Counting StreamStart events
 * is how they tell a stream that carried on from one that was restarted. The clips are static and
 * shared by the tests, while worlds and backends are built anew in each.
 */
using Linkline.Platform.Audio;
using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Platform.Tests.Audio;

public class AudioTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// At 8000 samples a second this is 16000 samples. The tests lean on the two-second length:
    /// runs of half a second stay inside the clip, and longer ones pass its end.
    /// </summary>
    private static readonly AudioClip Music = Tone("Background", seconds: 2f);
    private static readonly AudioClip Pop = Tone("Pop", seconds: 0.1f);

    /// <summary>
    /// The ways a scene can be silenced, each of which must behave alike; AudioScene.SetMuted
    /// carries them out.
    /// </summary>
    public enum MuteSwitch
    {
        ListenerDisabled,
        ListenerObjectInactive,
        SystemMute,
    }

    /// <summary>
    /// Makes a sine wave with a peak of 0.5, so its samples stay within -1 to 1. The sample count
    /// is seconds times rate, cut to a whole number: 0.1 s at 8000 gives 800.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, int rate = 8000) =>
        new(name, Enumerable.Range(0, (int)(seconds * rate)).Select(i => MathF.Sin(i * 0.3f) * 0.5f).ToArray(), rate);

    [Theory]
    [InlineData(MuteSwitch.ListenerDisabled)]
    [InlineData(MuteSwitch.ListenerObjectInactive)]
    [InlineData(MuteSwitch.SystemMute)]
    public void Muting_silences_everything_and_unmuting_brings_the_music_back_without_restarting_it(MuteSwitch how)
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Clip = Music;
        source.Loop = true;
        source.Play();
        scene.Run(0.5f);
        Assert.True(scene.Backend.IsStreamAudible(source.Channel));

        scene.SetMuted(how, true);
        var atMute = source.Time;
        // An effect requested while muted is dropped, so the count stays 0 here and only the one
        // played after unmuting is counted below.
        source.PlayOneShot(Pop);
        scene.Run(0.5f);

        Assert.True(scene.World.Audio.IsMuted);
        Assert.False(scene.Backend.IsStreamAudible(source.Channel));
        Assert.Equal(0, scene.Backend.Count(AudioEventKind.OneShot));

        scene.SetMuted(how, false);
        source.PlayOneShot(Pop);

        Assert.False(scene.World.Audio.IsMuted);
        Assert.True(scene.Backend.IsStreamAudible(source.Channel));
        // One start and no stop across the whole test show that muting leaves the stream running
        // and only takes away its sound.
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
        Assert.Equal(0, scene.Backend.Count(AudioEventKind.StreamStop));
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.OneShot));
        Assert.True(source.IsPlaying);
        // The clip's position keeps moving while muted: about 0.5 s at the mute plus 0.5 s of
        // silence gives about 1.0 s. That is short of the 2 s end, so looping cannot wrap the
        // value.
        Assert.InRange(source.Time, atMute + 0.45f, atMute + 0.55f);
    }

    [Fact]
    public void Music_started_while_muted_is_heard_once_unmuted()
    {
        var scene = new AudioScene();
        scene.Listener!.Enabled = false;
        scene.Source.Clip = Music;
        scene.Source.Play();
        // Play under a mute still opens the stream, just unheard. That is why enabling the
        // listener is enough below, with no second Play and a start count of 1.
        Assert.False(scene.Backend.IsStreamAudible(scene.Source.Channel));

        scene.Listener.Enabled = true;

        Assert.True(scene.Backend.IsStreamAudible(scene.Source.Channel));
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
    }

    [Fact]
    public void A_scene_is_heard_without_any_listener_but_not_when_its_only_listener_is_off()
    {
        // With no listener at all the world counts as unmuted; silence needs at least one listener
        // to exist and none to be on.
        var bare = new AudioScene(withListener: false);
        bare.Source.PlayOneShot(Pop);
        Assert.False(bare.World.Audio.IsMuted);
        Assert.Equal(1, bare.Backend.Count(AudioEventKind.OneShot));

        var scene = new AudioScene();
        // One enabled listener is enough to hear the scene, so switching off the first changes
        // nothing until the second is off too.
        var second = scene.World.CreateObject("Second ears").AddComponent<AudioListener>();
        scene.Listener!.Enabled = false;
        Assert.False(scene.World.Audio.IsMuted);
        second.Enabled = false;
        Assert.True(scene.World.Audio.IsMuted);
        // The first listener is still there and still disabled, so removing the second must not
        // turn the scene into one without listeners, which would be heard.
        scene.World.Destroy(second.SceneObject);
        scene.World.Step(Frame);
        Assert.True(scene.World.Audio.IsMuted);
    }

    [Fact]
    public void One_shots_overlap_at_the_source_volume_and_the_music_follows_the_volume()
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Clip = Music;
        source.Play();

        source.Volume = 0.4f;
        source.PlayOneShot(Pop);
        source.PlayOneShot(Pop, 0.5f);
        // Above the range, so it is held to 1, and it reaches the running stream at once without a
        // restart.
        source.Volume = 3f;

        var shots = scene.Backend.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Volume).ToArray();
        // Each effect takes the source's volume at the moment it is played times its own scale:
        // 0.4 x 1 and 0.4 x 0.5 = 0.2. The later change to the source's volume does not touch
        // them.
        Assert.Equal([0.4f, 0.2f], shots);
        Assert.Equal(1f, source.Volume);
        Assert.Equal(1f, scene.Backend.StreamVolume(source.Channel));
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
        // Two plays of the same clip load it once.
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.Load, Pop));
    }

    /// <summary>
    /// The clip lasts 2 s. Without looping, 2.5 s is past the end and the position returns to 0;
    /// looping gives 2.5 - 2 = 0.5, and 5.25 - 4 = 1.25 after two full rounds.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, false, 0f)]
    [InlineData(true, 2.5f, true, 0.5f)]
    [InlineData(true, 5.25f, true, 1.25f)]
    public void The_clip_ends_or_loops_by_the_real_clock(bool loop, float seconds, bool stillPlaying, float expectedTime)
    {
        var scene = new AudioScene();
        // Game time stands still for the whole run, so a position that advances can only come from
        // unscaled time.
        scene.World.Time.TimeScale = 0f;
        var source = scene.Source;
        source.Clip = Music;
        source.Loop = loop;
        source.Play();

        scene.Run(seconds);

        Assert.Equal(stillPlaying, source.IsPlaying);
        Assert.Equal(expectedTime, source.Time, 0.05f);
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
        // A clip that ran out must leave its channel empty, while a looping one keeps the same
        // stream through every round.
        Assert.Equal(stillPlaying ? Music : null, scene.Backend.StreamClip(source.Channel));
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_carries_on_from_it()
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Clip = Music;
        source.Play();
        scene.Run(0.5f);

        source.Pause();
        scene.Run(0.5f);
        Assert.False(source.IsPlaying);
        Assert.True(scene.Backend.IsStreamPaused(source.Channel));
        // Half a second passed while paused, yet the position is still the 0.5 s reached before
        // it.
        Assert.Equal(0.5f, source.Time, 0.02f);

        source.UnPause();
        scene.Run(0.25f);
        Assert.True(source.IsPlaying);
        // 0.5 s before the pause plus 0.25 s after it; the single stream start below shows that it
        // was resumed, not started anew.
        Assert.Equal(0.75f, source.Time, 0.02f);
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_or_destroying_the_source_stops_its_clip(bool destroy)
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Clip = Music;
        source.Play();

        if (destroy)
        {
            scene.World.Destroy(source.SceneObject);
            // The destroyed object's source is checked only after a step, by which time it must be
            // gone from the audio system's list.
            scene.World.Step(Frame);
            Assert.Empty(scene.World.Audio.Sources);
        }
        else
        {
            source.Enabled = false;
            // A disabled source must ignore both calls, or the shared counts below would show a
            // second stream start or an effect.
            source.Play();
            source.PlayOneShot(Pop);
        }

        // Both ways end alike: the one stream begun before the branch is stopped exactly once and
        // its channel is left empty.
        Assert.False(source.IsPlaying);
        Assert.Null(scene.Backend.StreamClip(source.Channel));
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStop));
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
        Assert.Equal(0, scene.Backend.Count(AudioEventKind.OneShot));
    }

    [Fact]
    public void Play_again_starts_over_and_a_new_clip_waits_for_the_next_play()
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Clip = Music;
        source.Play();
        scene.Run(0.5f);
        source.Play();
        // Play on a source that is already playing rewinds it from about 0.5 s to 0 and opens a
        // second stream.
        Assert.Equal(0f, source.Time);
        Assert.Equal(2, scene.Backend.Count(AudioEventKind.StreamStart));

        source.Clip = Pop;
        // Assigning a different clip ends the current stream but starts nothing, so code that
        // swaps clips has to call Play itself.
        Assert.False(source.IsPlaying);
        Assert.Null(scene.Backend.StreamClip(source.Channel));
        source.Play();
        Assert.Equal(Pop, scene.Backend.StreamClip(source.Channel));
    }

    [Fact]
    public void A_failing_backend_is_reported_once_and_the_game_plays_on_silent()
    {
        // With exceptions rethrown, a backend failure that escaped from a step would fail the test
        // instead of being swallowed by the world.
        var world = new World { RethrowExceptions = true };
        var lines = new CapturingLogSink();
        world.Log.AddSink(lines);
        world.Audio.Backend = new ThrowingBackend();
        var source = world.CreateObject("Main Camera").AddComponent<AudioSource>(s => s.Clip = Music);

        source.Play();
        source.PlayOneShot(Pop);
        for (var i = 0; i < 10; i++)
        {
            world.Step(Frame);
        }

        // Several backend calls may fail over the two plays and ten frames, yet a single error
        // line may be logged, so a broken device does not flood the log.
        var line = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Audio", line.Text);
    }

    [Fact]
    public void A_backend_set_later_gets_the_playing_music_and_the_mute_state()
    {
        var scene = new AudioScene();
        scene.Source.Clip = Music;
        scene.Source.Play();
        scene.Listener!.Enabled = false;

        var later = new RecordingAudioBackend();
        scene.World.Audio.Backend = later;

        // No step runs between setting the backend and these checks, so the handover happens on
        // assignment: the playing clip is loaded and its stream opened on the same channel, and
        // the master volume is 0 because the only listener is off.
        Assert.Equal(Music, later.StreamClip(scene.Source.Channel));
        Assert.Equal(0f, later.MasterVolume);
        Assert.Contains(Music, later.Loaded);
    }

    [Fact]
    public void A_clip_becomes_a_16_bit_mono_wav()
    {
        var clip = new AudioClip("edges", [0f, 0.5f, -0.5f, 2f, -2f, float.NaN], 22050);

        var wav = clip.ToWav();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // Format 1 is plain PCM; the next field is the channel count, 1 for mono.
        Assert.Equal(1, BitConverter.ToInt16(wav, 20));
        Assert.Equal(1, BitConverter.ToInt16(wav, 22));
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        // Bytes per second: 22050 samples x 1 channel x 2 bytes.
        Assert.Equal(44100, BitConverter.ToInt32(wav, 28));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        // Data size in bytes: six samples of two bytes. They begin at offset 44, right after this
        // field.
        Assert.Equal(12, BitConverter.ToInt32(wav, 40));
        var samples = Enumerable.Range(0, 6).Select(i => BitConverter.ToInt16(wav, 44 + 2 * i)).ToArray();
        // Values beyond the range are held to the 16-bit limits, so 2 becomes 32767 and -2 becomes
        // -32768 instead of wrapping round, and NaN becomes silence.
        Assert.Equal([0, 16384, -16384, 32767, -32768, 0], samples);
        Assert.Equal(6 / 22050f, clip.Length);
    }

    [Fact]
    public void Sixteen_bit_samples_come_back_as_they_went_in()
    {
        // Includes both ends of the 16-bit range and the smallest steps around zero, where a
        // rounding or scaling error on the way through floats would show.
        short[] samples = [0, 1, -1, 12345, -32768, 32767];

        var clip = AudioClip.FromPcm16("pcm", samples, 8000);

        Assert.Equal(samples, clip.ToPcm16());
    }

    /// <summary>
    /// Music is heard at source volume x music volume, and effects at source volume x effects
    /// volume. The mixed row gives 0.5 x 0.5 = 0.25 for music and 0.5 x 0 = 0 for effects; in the
    /// last row 2 is held to 1 and -1 to 0, giving 0.8 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 0.25f, 1f, 0.25f, 1f)]
    [InlineData(1f, 1f, 0.4f, 1f, 0.4f)]
    [InlineData(0.5f, 0.5f, 0f, 0.25f, 0f)]
    [InlineData(0.8f, 2f, -1f, 0.8f, 0f)]
    public void Music_and_effects_volumes_scale_their_own_sounds_only(
        float sourceVolume, float music, float effects, float heardMusic, float heardEffect)
    {
        var scene = new AudioScene();
        var source = scene.Source;
        source.Volume = sourceVolume;
        scene.StartMusic(loop: true);
        scene.Run(0.1f);

        // The music is already playing, so the new level must reach its open stream; the start
        // count at the end rules out a restart.
        scene.World.Audio.MusicVolume = music;
        scene.World.Audio.EffectsVolume = effects;
        source.PlayOneShot(Pop);

        Assert.Equal(heardMusic, scene.Backend.StreamVolume(source.Channel), 3);
        var shot = scene.Backend.Events.Last(e => e.Kind == AudioEventKind.OneShot);
        Assert.Equal(heardEffect, shot.Volume, 3);
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
    }

    [Fact]
    public void A_volume_set_before_the_music_starts_is_the_music_volume_it_starts_at()
    {
        var scene = new AudioScene();
        scene.World.Audio.MusicVolume = 0.3f;
        scene.StartMusic(loop: false);

        // Read without a step after Play, so the stream cannot spend a first frame at full volume.
        Assert.Equal(0.3f, scene.Backend.StreamVolume(scene.Source.Channel), 3);
    }

    [Fact]
    public void Pausing_holds_music_and_effects_where_they_are_and_resuming_carries_on()
    {
        var scene = new AudioScene();
        var source = scene.Source;
        scene.StartMusic(loop: true);
        scene.Run(0.5f);
        var atPause = source.Time;

        scene.World.Audio.Paused = true;
        source.PlayOneShot(Pop);
        // Resuming the source itself must not get round the pause of the whole audio system.
        source.UnPause();
        scene.Run(0.5f);

        Assert.False(scene.Backend.IsStreamAudible(source.Channel));
        Assert.True(scene.Backend.EffectsPaused);
        Assert.Equal(0, scene.Backend.Count(AudioEventKind.OneShot));
        // Unlike a mute, a pause stops the position too. The source still reports that it is
        // playing, because it was not the one paused.
        Assert.Equal(atPause, source.Time, 3);
        Assert.True(source.IsPlaying);

        scene.World.Audio.Paused = false;
        scene.Run(0.5f);

        Assert.True(scene.Backend.IsStreamAudible(source.Channel));
        Assert.False(scene.Backend.EffectsPaused);
        Assert.Equal(1, scene.Backend.Count(AudioEventKind.StreamStart));
        // Only the half second after the resume is added; the paused half second is not.
        Assert.InRange(source.Time, atPause + 0.45f, atPause + 0.55f);
    }

    [Fact]
    public void A_source_paused_by_the_game_stays_paused_when_the_window_comes_back()
    {
        var scene = new AudioScene();
        var source = scene.Source;
        scene.StartMusic(loop: false);
        source.Pause();

        scene.World.Audio.Paused = true;
        scene.World.Audio.Paused = false;

        // The source's own pause and the system-wide one are kept apart, so lifting the second
        // leaves the first in force.
        Assert.True(scene.Backend.IsStreamPaused(source.Channel));
        Assert.True(source.IsPaused);
    }

    [Fact]
    public void Music_started_while_paused_waits_for_the_resume()
    {
        var scene = new AudioScene();
        scene.World.Audio.Paused = true;
        scene.StartMusic(loop: false);

        // The request to play is remembered, not dropped as an effect would be, and lifting the
        // pause makes it heard without another Play.
        Assert.False(scene.Backend.IsStreamAudible(scene.Source.Channel));

        scene.World.Audio.Paused = false;

        Assert.True(scene.Backend.IsStreamAudible(scene.Source.Channel));
    }

    /// <summary>
    /// A world with one source, a recording backend and, unless left out, one listener. The backend
    /// is set before the source is created, so it sees everything the source does.
    /// </summary>
    private sealed class AudioScene
    {
        public AudioScene(bool withListener = true)
        {
            World = new World { RethrowExceptions = true };
            Backend = new RecordingAudioBackend();
            World.Audio.Backend = Backend;
            Source = World.CreateObject("Main Camera").AddComponent<AudioSource>();
            // On an object of its own, so that deactivating it leaves the source playing.
            Listener = withListener ? World.CreateObject("Ears").AddComponent<AudioListener>() : null;
            World.Step(Frame);
        }

        public World World { get; }
        public RecordingAudioBackend Backend { get; }
        public AudioSource Source { get; }
        public AudioListener? Listener { get; }

        /// <summary>
        /// Play comes last because setting a clip only stops what was playing and never starts the
        /// new one.
        /// </summary>
        public void StartMusic(bool loop)
        {
            Source.Clip = Music;
            Source.Loop = loop;
            Source.Play();
        }

        /// <summary>
        /// Steps whole frames of 1/60 s, so 0.5 s is 30 steps. Rounding matters: a quotient that
        /// lands just under a whole number would lose a frame if it were simply cut.
        /// </summary>
        public void Run(float seconds)
        {
            var frames = (int)Math.Round(seconds / Frame);
            for (var i = 0; i < frames; i++)
            {
                World.Step(Frame);
            }
        }

        /// <summary>
        /// The two listener ways need a scene built with a listener; only the system mute works
        /// without one.
        /// </summary>
        public void SetMuted(MuteSwitch how, bool muted)
        {
            switch (how)
            {
                case MuteSwitch.ListenerDisabled:
                    Listener!.Enabled = !muted;
                    break;
                case MuteSwitch.ListenerObjectInactive:
                    Listener!.SceneObject.SetActive(!muted);
                    break;
                case MuteSwitch.SystemMute:
                    World.Audio.Mute = muted;
                    break;
            }
        }
    }

    /// <summary>
    /// Throws from each member, so whichever call the audio system makes first already meets the
    /// failure.
    /// </summary>
    private sealed class ThrowingBackend : IAudioBackend
    {
        public void Load(AudioClip clip) => throw new InvalidOperationException("no device");
        public void PlayOneShot(AudioClip clip, float volume) => throw new InvalidOperationException("no device");
        public void StartStream(int channel, AudioClip clip, bool loop, float volume) => throw new InvalidOperationException("no device");
        public void StopStream(int channel) => throw new InvalidOperationException("no device");
        public void PauseStream(int channel) => throw new InvalidOperationException("no device");
        public void ResumeStream(int channel) => throw new InvalidOperationException("no device");
        public void SetStreamVolume(int channel, float volume) => throw new InvalidOperationException("no device");
        public void SetMasterVolume(float volume) => throw new InvalidOperationException("no device");
        public void PauseEffects() => throw new InvalidOperationException("no device");
        public void ResumeEffects() => throw new InvalidOperationException("no device");
        public void Update() => throw new InvalidOperationException("no device");
    }
}
