using Linkline.Platform.Scene;

namespace Linkline.Game.Home;

/// <summary>The road's scroll view, scrolled back to its start when the menu opens.</summary>
public interface ILevelRoad
{
    void Reset();
}
