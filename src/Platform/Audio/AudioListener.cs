using Linkline.Platform.Scene;

namespace Linkline.Platform.Audio;

/// <summary>
/// The scene's ears. Switched off (disabled, or its object inactive), everything is silent: the music keeps its place
/// and is heard again, where it has got to, when the listener is switched back on.
/// A scene without any listener is heard, so that tools and tests need not build one.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnAdded()
    {
        base.OnAdded();
        World.Audio.AddListener();
    }

    protected internal override void OnRemoved()
    {
        World.Audio.RemoveListener();
        base.OnRemoved();
    }

    protected internal override void OnEnable() => World.Audio.ListenerSwitched(true);

    protected internal override void OnDisable() => World.Audio.ListenerSwitched(false);
}
