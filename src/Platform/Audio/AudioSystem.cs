namespace Linkline.Platform.Audio;

/// <summary>The audio listener and the backend that really plays sound (the host's, or a recording one in tests).</summary>
public sealed class AudioSystem
{
}
