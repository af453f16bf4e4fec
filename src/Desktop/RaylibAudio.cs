using Linkline.Platform.Scene;
using static Raylib_cs.Raylib;

namespace Linkline.Desktop;

/// <summary>Plays the engine's audio through Raylib; without a sound device the game runs silent.</summary>
public sealed class RaylibAudio : IDisposable
{
    private bool _open;

    public static RaylibAudio Open(World world)
    {
        InitAudioDevice();
        var ready = IsAudioDeviceReady();
        if (!ready)
        {
            world.Log.Warning("No sound device: running silent");
        }
        return new RaylibAudio { _open = ready };
    }

    public void Dispose()
    {
        if (_open)
        {
            CloseAudioDevice();
            _open = false;
        }
    }
}
