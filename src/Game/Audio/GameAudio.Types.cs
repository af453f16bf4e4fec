using Linkline.Platform.Audio;

namespace Linkline.Game.Audio;

public sealed partial class GameAudio
{
    /// <summary>The configured sounds; the value is also the index of the sound's entry.</summary>
    public enum Sound
    {
        Pop = 0,
        Success = 1,
        Popping = 2,
        Background = 3,
    }

    /// <summary>One configured sound, as the scene sets it up.</summary>
    public sealed class SoundEntry
    {
        public AudioClip? Clip { get; set; }
        /// <summary>While <see cref="Clip"/> is still being made: asked every frame until it gives the clip.</summary>
        public Func<AudioClip?>? Coming { get; set; }
        /// <summary>A second take; when present each play picks one of the two at random.</summary>
        public AudioClip? Clip2 { get; set; }
        /// <summary>Only named in log lines.</summary>
        public Sound Type { get; set; } = Sound.Pop;
        /// <summary>Shortest time in seconds between two plays of this entry; 0 is no limit.</summary>
        public float Delay { get; set; }
        public float Volume { get; set; } = 1f;
        /// <summary>The entry may sound now: the scene turns it on, and each play rests it for <see cref="Delay"/>.</summary>
        public bool PlayStatus { get; set; }
    }

    /// <summary>An entry resting since <see cref="Frame"/>, playable again from <see cref="Until"/> (scaled seconds since start).</summary>
    private readonly record struct Rest(SoundEntry Entry, float Until, int Frame);
}
