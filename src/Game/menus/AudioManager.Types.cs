using Linkline.Platform.Audio;

public sealed partial class AudioManager
{
    /// <summary>The configured sounds; the value is also the index of the sound's entry.</summary>
    public enum Sounds
    {
        Pop = 0,
        Success = 1,
        Popping = 2,
        Background = 3,
    }

    /// <summary>One configured sound, as the scene sets it up.</summary>
    public sealed class Audio
    {
        public AudioClip? clip;
        /// <summary>While <see cref="clip"/> is still being made: asked every frame until it gives the clip.</summary>
        public Func<AudioClip?>? coming;
        /// <summary>A second take; when present each play picks one of the two at random.</summary>
        public AudioClip? clip2;
        /// <summary>Only named in log lines.</summary>
        public Sounds type = Sounds.Pop;
        /// <summary>Shortest time in seconds between two plays of this entry; 0 is no limit.</summary>
        public float delay;
        public float volume = 1f;
        /// <summary>The entry may sound now: the scene turns it on, and each play rests it for <see cref="delay"/>.</summary>
        public bool playStatus;
    }

    /// <summary>An entry resting since <see cref="Frame"/>, playable again from <see cref="Until"/> (scaled seconds since start).</summary>
    private readonly record struct Rest(Audio Entry, float Until, int Frame);
}
