using Linkline.Platform.Routines;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tweening;

/// <summary>
/// A timed change, advanced by the <see cref="TweenRunner"/> once per frame (or by the
/// <see cref="Sequence"/> it was put into). A tween plays from the frame after its creation; its
/// start value is read when its delay has passed. A finished or killed tween stays finished: it is
/// never reused, so a kept reference never points at someone else's animation.
/// Configure it with the fluent setters of <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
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
    internal Sequence? Parent;
    internal int CreatedFrame;

    protected Tween(TweenRunner runner)
    {
        Runner = runner;
    }

    public TweenRunner Runner { get; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; } = LoopType.Restart;

    public EaseType Ease { get; internal set; } = EaseType.OutQuad;

    public object? Id { get; internal set; }

    public object? Target { get; internal set; }

    /// <summary>Advances by unscaled time, ignoring the time scale.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>False once the tween has finished or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>True once the tween has reached its end (by playing through or by <see cref="Complete"/>).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played after the delay, over all loops so far.</summary>
    public float Elapsed => MathF.Max(0f, _position - Delay);

    public int CompletedLoops => IsComplete && Loops > 0 ? Loops : _loop;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal bool HasStarted => _started;

    internal bool IsTargetDestroyed => Target switch
    {
        Component component => component.IsDestroyed,
        SceneObject obj => obj.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    public void Play()
    {
        _paused = false;
    }

    public void Pause()
    {
        _paused = true;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and fires completion.</summary>
    public void Kill(bool complete = false)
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

    /// <summary>
    /// Jumps to the end at once and fires completion. An endless tween ends at the end of the loop it is in.
    /// Inside a sequence only the sequence can complete it.
    /// </summary>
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

    /// <summary>For routines: <c>yield return tween.WaitForCompletion();</c> waits until the tween has finished or been killed.</summary>
    public IYieldInstruction WaitForCompletion() => new TweenCompletionWait(this);

    /// <summary>For async code: completes (on the main thread, on a later frame) when the tween has finished or been killed.</summary>
    public Task AsyncWaitForCompletion()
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

    internal void Advance(float delta)
    {
        GoTo(_position + delta);
        if (IsComplete)
        {
            End();
        }
    }

    /// <summary>Moves the tween to a point of its timeline (delay included). Sequences move their children back and forth.</summary>
    internal void GoTo(float position)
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

    /// <summary>Ends the tween without any callback: its target is gone, or it was killed.</summary>
    internal void End()
    {
        if (!IsActive)
        {
            return;
        }
        IsActive = false;
        _finished?.TrySetResult();
    }
}
