using Linkline.Platform.Scene;

namespace Linkline.Game.Core;

/// <summary>
/// Base of every scene-wide manager: <see cref="Instance"/> finds the first active T of the current
/// world on first use and keeps it while it lives. A destroyed manager reads as absent and the next
/// read finds the one of the new scene. The cache is the only static state of the game; it belongs
/// to one world, so a read in another world (the next test, a reloaded game) searches afresh.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Component
{
    // Statics of a generic type: every closed type, Singleton<LevelManager>, Singleton<UIManager> ..., has its own pair.
    private static readonly object _lock = new();
    // One cache a thread: a world runs on one thread, and tests run worlds on several threads at once.
    [ThreadStatic] private static T? _instance;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "Each kind of behaviour is found through its own closed type: Singleton<LevelManager>.Instance.")]
    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                var world = World.Current;
                if (!_instance.Exists() || !ReferenceEquals(_instance!.SceneObject.World, world))
                {
                    _instance = world?.FindFirst<T>();
                }
                return _instance;
            }
        }
    }
}
