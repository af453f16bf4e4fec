using Linkline.Platform.Routines;

namespace Linkline.Platform.Tweening;

/// <summary>
/// The queries, commands and fluent setters of every tween handle. A handle whose tween is over and has been taken
/// back by the runner reads as over, and its commands and setters do nothing. Each setter returns the handle itself,
/// typed as it was, so calls chain.
/// </summary>
public static class TweenExtensions
{
    extension<T>(T tween) where T : struct, ITweenHandle
    {
        /// <summary>Seconds of one loop.</summary>
        public float Duration => tween.Live?.Duration ?? 0f;

        public float Delay => tween.Live?.Delay ?? 0f;

        /// <summary>Number of loops; -1 loops without end.</summary>
        public int Loops => tween.Live?.Loops ?? 0;

        public LoopType LoopType => tween.Live?.LoopType ?? LoopType.Restart;

        public EaseType Ease => tween.Live?.Ease ?? EaseType.Linear;

        public object? Id => tween.Live?.Id;

        public object? Target => tween.Live?.Target;

        /// <summary>Advances by unscaled time, ignoring the time scale.</summary>
        public bool IsUnscaled => tween.Live?.IsUnscaled ?? false;

        /// <summary>False once the tween has finished or been killed.</summary>
        public bool IsActive => tween.Live?.IsActive ?? false;

        public bool IsPlaying => tween.Live?.IsPlaying ?? false;

        /// <summary>
        /// True once the tween has reached its end (by playing through or by <c>Complete</c>), until the runner takes
        /// it back at the end of that frame's tween step.
        /// </summary>
        public bool IsComplete => tween.Live?.IsComplete ?? false;

        /// <summary>Seconds played after the delay, over all loops so far.</summary>
        public float Elapsed => tween.Live?.Elapsed ?? 0f;

        public int CompletedLoops => tween.Live?.CompletedLoops ?? 0;

        /// <summary>Delay plus every loop; infinite for endless loops.</summary>
        public float TotalDuration => tween.Live?.TotalDuration ?? 0f;

        public void Play() => tween.Live?.Play();

        public void Pause() => tween.Live?.Pause();

        /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and fires completion.</summary>
        public void Kill(bool complete = false) => tween.Live?.Kill(complete);

        /// <summary>
        /// Jumps to the end at once and fires completion. An endless tween ends at the end of the loop it is in.
        /// Inside a sequence only the sequence can complete it.
        /// </summary>
        public void Complete() => tween.Live?.Complete();

        /// <summary>For routines: <c>yield return tween.WaitForCompletion();</c> waits until the tween has finished or been killed.</summary>
        public IYieldInstruction WaitForCompletion() => new TweenCompletionWait(Handle(tween));

        /// <summary>For async code: completes (on the main thread, on a later frame) when the tween has finished or been killed.</summary>
        public Task AsyncWaitForCompletion() => tween.Live?.WhenFinished() ?? Task.CompletedTask;
    }

    public static T SetEase<T>(this T tween, EaseType ease) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.Ease = ease;
        }
        return tween;
    }

    /// <summary>Seconds to wait before the first loop; the value is not touched meanwhile.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.Delay = MathF.Max(0f, seconds);
        }
        return tween;
    }

    /// <summary><paramref name="loops"/> of -1 loops without end (until killed or completed).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            core.LoopType = loopType;
        }
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.Id = id;
        }
        return tween;
    }

    /// <summary>The object the tween animates: when it is destroyed the tween ends silently.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.Target = target;
        }
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.IsUnscaled = unscaled;
        }
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.StartCallback = callback;
        }
        return tween;
    }

    /// <summary>Called after every step that changed the value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.UpdateCallback = callback;
        }
        return tween;
    }

    /// <summary>Called at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.StepCompleteCallback = callback;
        }
        return tween;
    }

    /// <summary>
    /// Called once, when the tween reaches its end. A caller that starts the same effect often passes a delegate it
    /// keeps in a field, so that starting the effect builds no closure.
    /// </summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : struct, ITweenHandle
    {
        if (tween.Live is { } core)
        {
            core.CompleteCallback = callback;
        }
        return tween;
    }

    private static Tween Handle<T>(T tween) where T : struct, ITweenHandle => tween.Live is { } core ? new Tween(core) : default;
}
