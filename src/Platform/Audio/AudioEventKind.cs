/*
 * Names the kinds of backend call that an AudioEvent records.
 */
namespace Linkline.Platform.Audio;

public enum AudioEventKind
{
    Load,
    OneShot,
    StreamStart,
    StreamStop,
    StreamPause,
    StreamResume,
    StreamVolume,
    MasterVolume,
    EffectsPause,
    EffectsResume,
}
