using Linkline.Platform.Audio;

namespace Linkline.Desktop.Demo;

/// <summary>The demo's one sound, synthesised: a short soft blip for the button.</summary>
public static class DemoSounds
{
    public const int SampleRate = 44100;

    public static AudioClip Blip()
    {
        const float seconds = 0.09f;
        var samples = new float[(int)(SampleRate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            // A falling sine with a quick attack and an exponential tail.
            var frequency = 880f - 300f * t / seconds;
            var envelope = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 40f);
            samples[i] = 0.35f * envelope * MathF.Sin(MathF.Tau * frequency * t);
        }
        return new AudioClip("Demo Blip", samples, SampleRate);
    }
}
