/// <summary>What the menus are built from, loaded once at start-up: the sound entries and the clips they name.</summary>
public sealed record MenuContent(SoundSettings Sounds, SoundBank Bank)
{
    public static MenuContent Load(string soundsFile = SoundSettings.DefaultFile) => new(SoundSettings.Load(soundsFile), new SoundBank());
}
