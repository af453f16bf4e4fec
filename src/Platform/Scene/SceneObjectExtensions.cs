namespace Linkline.Platform.Scene;

public static class SceneObjectExtensions
{
    /// <summary>The one test for "is this object still there": empty and destroyed read the same.</summary>
    public static bool Exists(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool Exists(this Component? component) => component is not null && !component.IsDestroyed;
}
