using System.Collections;
using Linkline.Platform.Routines;

namespace Linkline.Platform.Scene;

/// <summary>
/// A scripted component. Callbacks, in the order the world calls them:
/// Awake (once, when first active) → OnEnable → Start (once, the frame after creation, before the
/// first Update) → Update → LateUpdate (each frame) → OnDisable → OnDestroy.
/// OnApplicationFocus is called whenever the window gains or loses focus.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private RoutineSet? _routines;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCallbackDone;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsDestroyed)
            {
                World.OnBehaviourEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    // Shortcuts to the world's services, so game code reads like the game and not like plumbing.
    protected Timing.GameTime Time => World.Time;
    protected Services.Log Log => World.Log;

    /// <summary>Runs the routine up to its first yield now; the world resumes it once per frame after that.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        _routines ??= new RoutineSet(this);
        return _routines.Start(routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            _routines?.Stop(routine);
        }
    }

    public void StopAllRoutines() => _routines?.StopAll();

    internal RoutineSet? Routines => _routines;

    public SceneObject Instantiate(Template template, Transform? parent = null) => World.Instantiate(template, parent);

    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj.Exists())
        {
            World.Destroy(obj!, delay);
        }
    }
}
