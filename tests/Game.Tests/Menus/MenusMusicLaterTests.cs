/*
 * Covers sounds that are not ready when they are wanted, from two sides. The first test gives
 * GameAudio a music entry without a clip and reads the recording backend to see when its stream
 * starts; the other two ask a SoundBank for clips with and without background preparation.
 */
using Linkline.Game.Audio;
using Linkline.Game.Audio.Synth;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Audio;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Tests.Menus;

/// <summary>At start-up the music may still be in the making: the scene goes on without it and starts it once made.</summary>
public class MenusMusicLaterTests
{
    [Fact]
    public void Music_still_in_the_making_starts_looping_the_frame_it_is_made_and_the_effects_play_meanwhile()
    {
        var test = new TestWorld();
        var camera = test.Create("Main Camera");
        camera.AddComponent<Camera>();
        var bank = MenusScene.Shipped.Bank;
        var made = false;
        var audios = MenusScene.Shipped.Sounds.Create(bank);
        var music = audios[(int)GameAudio.Sound.Background];
        var clip = music.Clip!;
        music.Clip = null;
        // Coming is asked for the clip and answers null until the test sets made, which stands for
        // the music being finished.
        music.Coming = () => made ? clip : null;
        var source = camera.AddComponent<AudioSource>(s => s.Loop = true);
        var listener = camera.AddComponent<AudioListener>();
        var manager = camera.AddComponent<GameAudio>(a =>
        {
            a.Audios = audios;
            a.AudioListener = listener;
        });
        var backend = (RecordingAudioBackend)test.World.Audio.Backend;

        test.Step(5);
        manager.PlaySound(GameAudio.Sound.Pop);
        Assert.Null(backend.StreamClip(source.Channel));
        Assert.Contains(backend.Events, e => e.Kind == AudioEventKind.OneShot && e.Clip?.Name == "pop");

        made = true;
        test.Step();

        Assert.Same(clip, backend.StreamClip(source.Channel));
        Assert.True(backend.IsStreamAudible(source.Channel));
        // Coming is dropped once it has delivered. The further frames then show that the running
        // stream is not started a second time.
        Assert.Null(music.Coming);
        test.Step(3);
        Assert.Single(backend.Events, e => e.Kind == AudioEventKind.StreamStart);
    }

    [Fact]
    public async Task A_bank_making_its_clips_in_the_background_gives_each_when_made_and_never_makes_one_twice()
    {
        var bank = new SoundBank();
        var making = bank.PrepareInBackground();

        // Whether the music is ready this early depends on the background work, so null and the
        // finished clip are both accepted further down.
        var early = bank.GetIfReady(SoundBank.Music);
        Assert.Same(bank.Get("pop"), bank.Get("pop"));
        await making;

        var music = bank.GetIfReady(SoundBank.Music);
        Assert.NotNull(music);
        Assert.Same(bank.Get(SoundBank.Music), music);
        Assert.True(early is null || ReferenceEquals(early, music));
        // A second request hands back the same task, so the clips are not made again.
        Assert.Same(making, bank.PrepareInBackground());
    }

    [Fact]
    public void A_bank_nobody_prepares_makes_a_clip_when_it_is_asked_for()
    {
        var bank = new SoundBank();

        // With no preparation under way GetIfReady makes the clip on the spot instead of answering
        // null.
        var clip = bank.GetIfReady("popping");

        Assert.NotNull(clip);
        Assert.Same(clip, bank.Get("popping"));
    }
}
