namespace Linkline.Platform.Scene;

/// <summary>Anything attached to a <see cref="SceneObject"/>. Plain data components derive from this directly.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public string Name => SceneObject.Name;

    /// <summary>True once the owning object has been destroyed (or this component removed).</summary>
    public bool IsDestroyed => _owner is null || _owner.IsDestroyed;

    internal void Attach(SceneObject owner) => _owner = owner;
    internal void Detach() => _owner = null;

    public T? GetComponent<T>() where T : class => _owner?.GetComponent<T>();

    /// <summary>Called once the component is attached and configured; data components register with their subsystem here.</summary>
    protected internal virtual void OnAdded() { }

    /// <summary>Called when the owning object is destroyed; data components release what they hold here.</summary>
    protected internal virtual void OnRemoved() { }
}
