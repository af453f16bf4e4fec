using Linkline.Platform.Async;
using Linkline.Platform.Audio;
using Linkline.Platform.Input;
using Linkline.Platform.Physics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Services;
using Linkline.Platform.Timing;
using Linkline.Platform.Tweening;
using Linkline.Platform.UI;

namespace Linkline.Platform.Scene;

/// <summary>
/// Owns the objects of the loaded scene and runs the frame. One frame, in this order:
/// <list type="number">
/// <item>clocks advance and the input snapshot is taken;</item>
/// <item>Start of behaviours that have not started (Awake and OnEnable ran when they were created or first activated);</item>
/// <item>UI events (clicks, drags, scrolls) are dispatched;</item>
/// <item>Update;</item>
/// <item>routines resume;</item>
/// <item>async continuations run;</item>
/// <item>tweens advance;</item>
/// <item>LateUpdate;</item>
/// <item>deferred destruction, then a requested scene load;</item>
/// <item>audio streams are fed;</item>
/// <item>the store is flushed.</item>
/// </list>
/// The host draws after <see cref="Step"/> returns.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _routineOwners = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Obj, double At)> _delayedDestroy = new();
    private readonly List<Component> _pendingActivation = new();
    private readonly List<Action<World>> _scenes = new();
    private readonly List<Exception> _exceptions = new();
    private long _serial;
    private int _buildDepth;
    private int? _requestedScene;

    public World(IKeyValueStore? store = null, IClock? clock = null, IHaptics? haptics = null, IReporting? reporting = null)
    {
        Log = new Log();
        Store = store ?? new MemoryStore();
        Clock = clock ?? new SystemClock();
        Haptics = haptics ?? new LoggedHaptics(Log);
        Reporting = reporting ?? new RecordingReporting();
        Tweens = new TweenRunner(this);
        Async = new AsyncScheduler(this);
        Physics = new PhysicsWorld();
        Rendering = new RenderingWorld();
        Events = new EventSystem(this);
        Audio = new AudioSystem(Log);
        _current = this;
    }

    /// <summary>The world whose frame is running on this thread (or the last one created on it).</summary>
    public static World? Current => _current;

    public GameTime Time { get; } = new();
    public PointerInput Input { get; } = new();
    public GameRandom Random { get; } = new();
    public Log Log { get; }
    public IKeyValueStore Store { get; set; }
    public IClock Clock { get; set; }
    public IHaptics Haptics { get; set; }
    public IReporting Reporting { get; set; }
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public TweenRunner Tweens { get; }
    public AsyncScheduler Async { get; }
    public PhysicsWorld Physics { get; }
    public RenderingWorld Rendering { get; }
    public EventSystem Events { get; }
    public AudioSystem Audio { get; }

    /// <summary>When set (tests do), an exception escaping a callback is rethrown instead of logged.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Exceptions that escaped a callback and were logged; the frame loop itself never sees them.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;

    public IReadOnlyList<SceneObject> Objects => _objects;

    public int LoadedSceneIndex { get; private set; } = -1;

    public int SceneCount => _scenes.Count;

    /// <summary>Raised after each frame's destruction stage when a scene was loaded during that frame.</summary>
    public event Action<int>? SceneLoaded;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name) { Serial = _serial++ };
        _objects.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent);
        }
        return obj;
    }

    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var obj = Build(() => template.Build(this));
        if (parent is not null)
        {
            obj.Transform.SetParent(parent);
        }
        return obj;
    }

    /// <summary>
    /// Runs a builder with activation held back: Awake and OnEnable of everything it creates run once
    /// the whole tree stands, so a component's Awake can see its children and its wired fields.
    /// </summary>
    public T Build<T>(Func<T> builder)
    {
        _buildDepth++;
        try
        {
            return builder();
        }
        finally
        {
            _buildDepth--;
            if (_buildDepth == 0)
            {
                FlushPendingActivation();
            }
        }
    }

    public void Build(Action builder) => Build(() => { builder(); return 0; });

    /// <summary>The first active object, in creation order, with a component of type T.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var obj in _objects)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy)
            {
                continue;
            }
            var component = obj.GetComponent<T>();
            if (component is not null)
            {
                return component;
            }
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        foreach (var obj in _objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy)
            {
                obj.GetComponents(results);
            }
        }
        return results;
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var obj in _objects)
        {
            if (!obj.IsDestroyed && obj.Name == name && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }
        return null;
    }

    /// <summary>Marks the object and its subtree destroyed now (it reads as absent at once); it is removed at the end of the frame.</summary>
    public void Destroy(SceneObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (delay > 0f)
        {
            _delayedDestroy.Add((obj, Time.TimeSinceStart + delay));
            return;
        }
        var wasActive = obj.ActiveInHierarchy;
        MarkDestroyed(obj);
        if (wasActive)
        {
            DisableSubtree(obj);
        }
        _destroyQueue.Add(obj);
    }

    public void RegisterScene(Action<World> build) => _scenes.Add(build);

    /// <summary>Asks for a scene load; it happens at the end of this frame, after destruction.</summary>
    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            Log.Error($"Scene {buildIndex} is not in the build (scenes: {_scenes.Count})");
            return;
        }
        _requestedScene = buildIndex;
    }

    /// <summary>Loads a scene immediately; for start-up, before the first frame.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        _requestedScene = buildIndex;
        ApplySceneLoad();
    }

    public void SetApplicationFocus(bool hasFocus)
    {
        ForEachLiveBehaviour(b => b.OnApplicationFocus(hasFocus), onlyStarted: false);
    }

    /// <summary>Runs one frame. <paramref name="realDelta"/> is the real duration of the frame in seconds.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Async.Context);
        try
        {
            Time.Advance(realDelta);
            Input.BeginFrame(Time.UnscaledDeltaTime);
            RunStarts();
            Guard(static w => w.Events.Process(), this);
            ForEachLiveBehaviour(b => b.Update(), onlyStarted: true);
            ResumeRoutines();
            Guard(static w => w.Async.Pump(), this);
            Guard(static w => w.Tweens.Update(w.Time), this);
            ForEachLiveBehaviour(b => b.LateUpdate(), onlyStarted: true);
            RunDestruction();
            if (_requestedScene is not null)
            {
                ApplySceneLoad();
            }
            Audio.Update(Time.UnscaledDeltaTime);
            Guard(static w => w.Store.Flush(), this);
            Input.EndFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    // The state-passing form lets per-frame calls use static lambdas, so a frame allocates nothing.
    internal void Guard<TState>(Action<TState> action, TState state)
    {
        try
        {
            action(state);
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            _exceptions.Add(e);
            Log.Error(e.ToString());
        }
    }

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            ReportException(e);
        }
    }

    /// <summary>Logs an exception that escaped a callback, for subsystems that catch per item (tweens, async code).</summary>
    internal void ReportException(Exception e)
    {
        _exceptions.Add(e);
        Log.Error(e.ToString());
    }
}
