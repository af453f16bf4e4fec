namespace Linkline.Game.Audio.Synth;

/// <summary>
/// One sine component of a note: it starts at <see cref="Start"/> seconds, glides exponentially from
/// <see cref="GlideFrom"/> to <see cref="Frequency"/> over <see cref="GlideTime"/> (no glide when 0) and is shaped by
/// its envelope.
/// </summary>
public readonly record struct Partial(
    float Start,
    float Frequency,
    float Amplitude,
    Envelope Envelope,
    float GlideFrom = 0f,
    float GlideTime = 0f);
