namespace Linkline.Platform.Scene;

/// <summary>A named node of the scene: a transform, an active flag and a list of components.</summary>
public sealed class SceneObject
{
    // Every change of an active flag, a parent or a destruction anywhere moves this on, so a cached activity is
    // known stale. The world asks each behaviour's activity several times a frame, mostly while nothing changed.
    private static long s_hierarchyVersion;

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _isDestroyed;
    private long _activeVersion = -1;
    private bool _activeInHierarchy;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public string Tag { get; set; } = "";

    /// <summary>Set the moment <see cref="World.Destroy"/> is called (with no delay); the object is removed at the end of the frame.</summary>
    public bool IsDestroyed
    {
        get => _isDestroyed;
        internal set
        {
            _isDestroyed = value;
            HierarchyChanged();
        }
    }

    /// <summary>Creation order; the world's searches return the earliest created match.</summary>
    internal long Serial { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            var version = Volatile.Read(ref s_hierarchyVersion);
            if (_activeVersion == version)
            {
                return _activeInHierarchy;
            }
            var active = _activeSelf && !_isDestroyed && (Transform.Parent is not { } parent || parent.SceneObject.ActiveInHierarchy);
            _activeInHierarchy = active;
            _activeVersion = version;
            return active;
        }
    }

    internal static void HierarchyChanged() => Interlocked.Increment(ref s_hierarchyVersion);

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyChanged();
        if (wasActive != ActiveInHierarchy)
        {
            World.OnHierarchyActiveChanged(this);
        }
    }

    /// <summary>Adds a component. <paramref name="configure"/> runs before Awake, so wired fields are there when Awake reads them.</summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        return AddComponent(component, configure);
    }

    public T AddComponent<T>(T component, Action<T>? configure = null) where T : Component
    {
        // Attaching comes first so that configure can already use the component's World and
        // Transform, which throw without an owner.
        component.Attach(this);
        _components.Add(component);
        configure?.Invoke(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which CollectInChildren relies on to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first, this object first; includes inactive children when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole subtree, not just of itself.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>
    /// Adds this object's matches before its children's, so results come parent first.
    /// </summary>
    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    internal void ClearComponents()
    {
        foreach (var component in _components)
        {
            // OnRemoved must run before Detach: a Renderer unregisters through its World, which it
            // reaches through its owner. An override must not add components to this object, as
            // changing the list breaks the loop.
            component.OnRemoved();
            component.Detach();
        }
        _components.Clear();
    }

    public override string ToString() => Name;
}
