namespace Linkline.Platform.Audio;

/// <summary>One call the recording backend received. <see cref="Frame"/> counts the backend's updates before it.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, int Frame, int Channel, AudioClip? Clip, float Volume);
