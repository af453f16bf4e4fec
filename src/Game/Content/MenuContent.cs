using Linkline.Game.Audio.Synth;

namespace Linkline.Game.Content;

/// <summary>What the menus are built from, loaded once at start-up: the sound entries and the clips they name.</summary>
public sealed record MenuContent(SoundSettings Sounds, SoundBank Bank)
{
    /// <param name="bank">The clips, perhaps already being made; a new bank when not given.</param>
    public static MenuContent Load(string soundsFile = SoundSettings.DefaultFile, SoundBank? bank = null) =>
        new(SoundSettings.Load(soundsFile), bank ?? new SoundBank());
}
