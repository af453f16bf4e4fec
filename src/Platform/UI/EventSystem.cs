using Linkline.Platform.Scene;

namespace Linkline.Platform.UI;

/// <summary>Routes the pointer to UI elements: clicks to the top-most pressable element, drags and the wheel to scroll views.</summary>
public sealed class EventSystem(World world)
{
    public World World { get; } = world;

    internal void Process() { }
}
