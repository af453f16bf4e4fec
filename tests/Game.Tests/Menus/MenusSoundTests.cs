/*
 * Tests GameAudio on a bare rig, a camera with the sound parts and no game scene around it.
 * Requests go in through PlaySound or a queued key, and the recording backend then tells which
 * one-shots started and what the music stream is doing. Time passes only through the test world's
 * steps, which makes the rests between repeated sounds exact enough to check.
 */
using Linkline.Game.Audio;
using Linkline.Game.Content;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Tests.Menus;

public class MenusSoundTests
{
    private sealed class Rig
    {
        public Rig(SoundSettings? settings = null, bool developmentKeys = false, int seed = 3)
        {
            Test = new TestWorld(seed: seed);
            var camera = Test.Create("Main Camera");
            camera.AddComponent<Camera>();
            Parts = SoundRig.Build(camera, settings ?? MenusScene.Shipped.Sounds, MenusScene.Shipped.Bank, developmentKeys);
            // One frame has to run here because tests read the music stream right after
            // construction.
            Test.Step();
        }

        public TestWorld Test { get; }
        public SoundRig.Parts Parts { get; }
        public GameAudio Audio => Parts.Audio;
        public RecordingAudioBackend Backend => (RecordingAudioBackend)Test.World.Audio.Backend;
        public int Channel => Parts.Source.Channel;

        /// <summary>
        /// Counts started one-shots by clip name. The music is a stream and never adds to it.
        /// </summary>
        public int Played(string clip) => Backend.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == clip);
    }

    /// <summary>
    /// Builds changed settings from a copied list and record copies, because the shipped settings
    /// are shared by the tests and must stay as they are.
    /// </summary>
    private static SoundSettings WithPoppingDelay(float delay)
    {
        var shipped = MenusScene.Shipped.Sounds;
        var sounds = shipped.Sounds.ToList();
        var popping = (int)GameAudio.Sound.Popping;
        sounds[popping] = sounds[popping] with { Delay = delay };
        return shipped with { Sounds = sounds };
    }

    [Theory]
    [InlineData(0.1f, 1, 2)]
    [InlineData(0f, 3, 4)]
    public void An_entry_with_an_interval_plays_once_for_the_requests_inside_it(float delay, int insideInterval, int afterIt)
    {
        var rig = new Rig(WithPoppingDelay(delay));

        // Requests come at about 0, 0.03 and 0.06 s. With a rest of 0.1 s only the first plays;
        // with a rest of 0 all three do.
        for (var i = 0; i < 3; i++)
        {
            rig.Audio.PlaySound(GameAudio.Sound.Popping);
            rig.Test.StepSeconds(0.03f);
        }
        Assert.Equal(insideInterval, rig.Played("popping"));

        // Brings the time since the first request to about 0.14 s, past the 0.1 s rest, so the
        // next request plays in both cases.
        rig.Test.StepSeconds(0.05f);
        rig.Audio.PlaySound(GameAudio.Sound.Popping);
        Assert.Equal(afterIt, rig.Played("popping"));
    }

    [Fact]
    public void A_rest_that_spans_a_switch_off_and_on_of_the_manager_still_ends()
    {
        var rig = new Rig(WithPoppingDelay(0.1f));
        rig.Audio.PlaySound(GameAudio.Sound.Popping);
        rig.Test.StepSeconds(0.03f);

        rig.Audio.Enabled = false;
        // The manager is enabled for only about 0.06 s after the first play, less than the 0.1 s
        // rest. A rest counted down only in enabled frames would still block the second request.
        rig.Test.StepSeconds(0.2f);
        rig.Audio.Enabled = true;
        rig.Test.StepSeconds(0.03f);
        rig.Audio.PlaySound(GameAudio.Sound.Popping);

        Assert.Equal(2, rig.Played("popping"));
    }

    [Fact]
    public void The_music_starts_looping_when_the_manager_is_created()
    {
        var rig = new Rig();

        Assert.Equal("background", rig.Backend.StreamClip(rig.Channel)?.Name);
        Assert.True(rig.Parts.Source.Loop);
        Assert.True(rig.Backend.IsStreamAudible(rig.Channel));
    }

    [Fact]
    public void Muted_nothing_plays_and_the_music_is_silent_until_unmuting_brings_it_back_where_it_was()
    {
        var rig = new Rig();
        var started = rig.Backend.StreamStartedAt(rig.Channel);

        rig.Audio.Muted = true;
        // A request made while muted is dropped, not held back: after unmuting, the count is 1
        // from the new request alone.
        rig.Audio.PlaySound(GameAudio.Sound.Pop);
        rig.Test.StepSeconds(0.5f);
        Assert.Equal(0, rig.Played("pop"));
        Assert.False(rig.Backend.IsStreamAudible(rig.Channel));

        rig.Audio.Muted = false;
        rig.Audio.PlaySound(GameAudio.Sound.Pop);
        Assert.Equal(1, rig.Played("pop"));
        Assert.True(rig.Backend.IsStreamAudible(rig.Channel));
        // An unchanged start time shows that the stream ran on silently and was not restarted.
        Assert.Equal(started, rig.Backend.StreamStartedAt(rig.Channel));
    }

    [Fact]
    public void An_entry_with_two_takes_plays_each_about_equally_often()
    {
        // A fixed seed makes the sequence of takes repeatable, so the range check below cannot
        // fail by chance from run to run.
        var rig = new Rig(seed: 11);

        for (var i = 0; i < 400; i++)
        {
            rig.Audio.PlaySound(GameAudio.Sound.Success);
        }

        // 160 to 240 of 400 is 40 to 60 percent. The sum below then shows that each request played
        // exactly one take, although no frame passed between them.
        Assert.InRange(rig.Played("success"), 160, 240);
        Assert.Equal(400, rig.Played("success") + rig.Played("success-high"));
        Assert.True(rig.Test.Logged("Play Sound 2 Success"));
    }

    [Fact]
    public void An_entry_with_one_take_plays_only_it_and_says_so()
    {
        var rig = new Rig();

        rig.Audio.PlaySound(GameAudio.Sound.Pop);

        Assert.Equal(1, rig.Played("pop"));
        Assert.True(rig.Test.Logged("Play Sound 1 Pop"));
    }

    [Fact]
    public void The_shipped_effects_leave_the_music_at_its_level()
    {
        var rig = new Rig();
        // Taken before any effect, so a lowering of the music under an effect would show up as a
        // difference in the loop.
        var level = rig.Backend.StreamVolume(rig.Channel);

        foreach (var sound in new[] { GameAudio.Sound.Pop, GameAudio.Sound.Popping, GameAudio.Sound.Success })
        {
            rig.Audio.PlaySound(sound);
            Assert.Equal(level, rig.Backend.StreamVolume(rig.Channel));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_R_key_plays_the_configured_sound_only_in_development_runs(bool developmentKeys, int plays)
    {
        var rig = new Rig(developmentKeys: developmentKeys);

        // A queued key reaches the game in the next step, so the count is read only after it.
        rig.Test.World.Input.QueueKey(Key.R);
        rig.Test.Step();

        Assert.Equal(plays, rig.Played("pop"));
    }
}
