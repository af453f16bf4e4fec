using Linkline.Platform.Scene;

namespace Linkline.Platform.Tweening;

/// <summary>
/// The timeline of one tween, advanced by the <see cref="TweenRunner"/> once per frame (or by the sequence it was
/// put into). The runner keeps finished cores and plays them again as new tweens, so nothing outside this folder
/// holds a core: callers hold handles (<see cref="Tween"/>, <see cref="ValueTween{T}"/>, <see cref="Sequence"/>)
/// that carry the <see cref="Generation"/> they were given, and a handle whose core has moved on acts on nothing.
/// </summary>
internal abstract class TweenCore
{
    private float _position;
    private int _loop;
    private bool _started;
    private bool _paused;
    private TaskCompletionSource? _finished;

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;

    /// <summary>Set once the tween has been put into a sequence, which then drives it.</summary>
    internal SequenceCore? Parent;
    internal int CreatedFrame;

    protected TweenCore(TweenRunner runner)
    {
        Runner = runner;
        IsPooled = true;
        ResetSettings();
    }

    public TweenRunner Runner { get; }

    /// <summary>Counts the tweens this core has played; a handle is live while it matches.</summary>
    public int Generation { get; private set; }

    /// <summary>True while the core waits in the runner's pool for its next tween.</summary>
    public bool IsPooled { get; private set; }

    public float Duration { get; protected set; }

    public float Delay { get; set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; set; }

    public LoopType LoopType { get; set; }

    public EaseType Ease { get; set; }

    public object? Id { get; set; }

    public object? Target { get; set; }

    public bool IsUnscaled { get; set; }

    public bool IsActive { get; private set; }

    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    public bool IsComplete { get; private set; }

    public float Elapsed => MathF.Max(0f, _position - Delay);

    public int CompletedLoops => IsComplete && Loops > 0 ? Loops : _loop;

    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    public bool HasStarted => _started;

    public bool IsTargetDestroyed => Target switch
    {
        Component component => component.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>Takes the core out of the pool as a fresh tween: every setting at its default, nothing played.</summary>
    public virtual void Begin(int frame)
    {
        IsPooled = false;
        IsActive = true;
        CreatedFrame = frame;
    }

    /// <summary>
    /// Puts a finished core back to its defaults for the pool and leaves every handle of the tween it played stale.
    /// Drops the references it held (target, id, callbacks) so the pool keeps nothing of the scene alive.
    /// </summary>
    public void Recycle()
    {
        Generation++;
        IsPooled = true;
        IsActive = false;
        IsComplete = false;
        _position = 0f;
        _loop = 0;
        _started = false;
        _paused = false;
        _finished = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        Parent = null;
        ResetSettings();
        Clear();
    }

    public void Play()
    {
        _paused = false;
    }

    public void Pause()
    {
        _paused = true;
    }

    public void Kill(bool complete)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
        }
        End();
    }

    public void Complete()
    {
        if (!IsActive || IsComplete || Parent is not null)
        {
            return;
        }
        if (Loops < 0 || Duration <= 0f)
        {
            EnsureStarted();
            FinishAt(_loop);
        }
        else
        {
            GoTo(TotalDuration);
        }
        End();
    }

    public Task WhenFinished()
    {
        if (!IsActive)
        {
            return Task.CompletedTask;
        }
        _finished ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return _finished.Task;
    }

    /// <summary>Reads the start values; called once, when the delay has passed.</summary>
    protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="eased"/> (0 start, 1 end) of loop <paramref name="loop"/> (counted from 0).</summary>
    protected abstract void Apply(float eased, int loop);

    /// <summary>Forgets what the kind of tween holds of its own, for the pool.</summary>
    protected abstract void Clear();

    public void Advance(float delta)
    {
        GoTo(_position + delta);
        if (IsComplete)
        {
            End();
        }
    }

    /// <summary>Moves the tween to a point of its timeline (delay included). Sequences move their children back and forth.</summary>
    public void GoTo(float position)
    {
        var backwards = position < _position;
        _position = position;
        if (IsComplete)
        {
            if (!backwards)
            {
                return;
            }
            IsComplete = false;
        }
        if (position < Delay)
        {
            if (_started && backwards)
            {
                _loop = 0;
                ApplyLoop(0, 0f);
            }
            return;
        }
        EnsureStarted();
        var t = position - Delay;
        if (Duration <= 0f || (Loops > 0 && t >= Duration * Loops))
        {
            FinishAt(Loops > 0 ? Loops - 1 : 0);
            return;
        }
        var loop = (int)(t / Duration);
        var crossed = loop - _loop;
        _loop = loop;
        ApplyLoop(loop, (t - loop * Duration) / Duration);
        UpdateCallback?.Invoke();
        for (var i = 0; i < crossed && StepCompleteCallback is not null; i++)
        {
            StepCompleteCallback();
        }
    }

    /// <summary>Ends the tween without any callback: its target is gone, or it was killed.</summary>
    public void End()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        _finished?.TrySetResult();
    }

    private void ResetSettings()
    {
        Duration = 0f;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = EaseType.OutQuad;
        Id = null;
        Target = null;
        IsUnscaled = false;
    }

    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        Startup();
        StartCallback?.Invoke();
    }

    private void FinishAt(int loop)
    {
        _loop = loop;
        ApplyLoop(loop, 1f);
        IsComplete = true;
        UpdateCallback?.Invoke();
        StepCompleteCallback?.Invoke();
        CompleteCallback?.Invoke();
    }

    private void ApplyLoop(int loop, float fraction)
    {
        var backwardsLoop = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var eased = Eases.Evaluate(Ease, backwardsLoop ? 1f - fraction : fraction);
        Apply(eased, loop);
    }
}
