using Linkline.Platform.Scene;

namespace Linkline.Game.Tests.Support;

/// <summary>How a test reaches a behaviour of a scene that the game's own builder made: the first one of its kind, shown or hidden.</summary>
public static class SceneSearch
{
    public static T The<T>(this World world) where T : class
    {
        foreach (var obj in world.Objects)
        {
            if (!obj.IsDestroyed && obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        throw new InvalidOperationException($"the scene has no {typeof(T).Name}");
    }
}
