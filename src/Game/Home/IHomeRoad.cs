using Linkline.Platform.Scene;

namespace Linkline.Game.Home;

/// <summary>The home screen's road of level icons, told when a bonus level has been won.</summary>
public interface IHomeRoad
{
    void NewNode();
}
