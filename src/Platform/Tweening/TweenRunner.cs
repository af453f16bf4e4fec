using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Timing;

namespace Linkline.Platform.Tweening;

/// <summary>
/// Creates tweens and advances every running one once per frame, after routines and async
/// continuations. A tween first advances in the frame after the one that created it. Tweens whose
/// target (a component, scene object or transform) has been destroyed end silently. A tween that is
/// over is taken back at the end of the frame's tween step and its storage plays a later tween, so a
/// steady stream of effects allocates nothing; the handles of the old tween then read as over.
/// </summary>
public sealed class TweenRunner(World world)
{
    private readonly List<TweenCore> _tweens = new();
    private readonly TweenPool _pool = new();

    public World World { get; } = world;

    /// <summary>Tweens that have neither finished nor been killed, sequences counted once.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (IsRunnerOwned(tween))
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Finished tweens kept to be played again.</summary>
    public int PooledCount => _pool.Count;

    /// <summary>
    /// A value through closures. Float, int, Vector2, Vector3 and Color interpolate on their own; any other type
    /// needs <paramref name="interpolate"/> (see <see cref="Interpolator{T}"/>).
    /// </summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T>? interpolate = null)
    {
        var core = RentValue<T>();
        core.Set(getter, setter, end, duration, interpolate ?? Interpolators.For<T>());
        return new ValueTween<T>(core);
    }

    /// <summary>
    /// A value of <paramref name="state"/>, read and written by delegates that take it. With static lambdas nothing
    /// is allocated per tween: <c>To(noise, static n =&gt; ((Noise)n).Gain, static (n, v) =&gt; ((Noise)n).Gain = v, 1f, 0.5f)</c>.
    /// </summary>
    public ValueTween<T> To<T>(object state, Func<object, T> getter, Action<object, T> setter, T end, float duration, Interpolator<T>? interpolate = null)
    {
        var core = RentValue<T>();
        core.Set(state, getter, setter, end, duration, interpolate ?? Interpolators.For<T>());
        return new ValueTween<T>(core);
    }

    /// <summary>
    /// Shakes a vector of <paramref name="state"/> by <paramref name="punch"/> and back to where it was:
    /// <paramref name="vibrato"/> swings, <paramref name="elasticity"/> (0..1) how far they go past the rest value.
    /// </summary>
    public ValueTween<Vector3> Punch(
        object state,
        Func<object, Vector3> getter,
        Action<object, Vector3> setter,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity)
    {
        var core = RentValue<Vector3>();
        core.Set(state, getter, setter, punch, duration, Interpolators.Offset);
        core.SetPunch(new PunchShape(vibrato, elasticity));
        return new ValueTween<Vector3>(core);
    }

    public Sequence Sequence() => new(Rent(static r => new SequenceCore(r)));

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; answers how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (Matches(tween, targetOrId))
            {
                tween.Kill(complete);
                count++;
            }
        }
        return count;
    }

    /// <summary>Completes at once (firing completion) every tween whose target or id is <paramref name="targetOrId"/>.</summary>
    public int Complete(object targetOrId)
    {
        var count = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (Matches(tween, targetOrId))
            {
                tween.Complete();
                count++;
            }
        }
        return count;
    }

    public int Pause(object targetOrId)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (Matches(tween, targetOrId))
            {
                tween.Pause();
                count++;
            }
        }
        return count;
    }

    public int Play(object targetOrId)
    {
        var count = 0;
        foreach (var tween in _tweens)
        {
            if (Matches(tween, targetOrId))
            {
                tween.Play();
                count++;
            }
        }
        return count;
    }

    /// <summary>True when a tween with this target or id is alive (playing or paused).</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var tween in _tweens)
        {
            if (Matches(tween, targetOrId))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends every tween silently. They are taken back at the next tween step, never inside a caller's callback.</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.End();
        }
    }

    internal TCore Rent<TCore>(Func<TweenRunner, TCore> create, bool owned = true) where TCore : TweenCore
    {
        var core = _pool.Take<TCore>() ?? create(this);
        core.Begin(World.Time.FrameCount);
        if (owned)
        {
            _tweens.Add(core);
        }
        return core;
    }

    /// <summary>Back to the pool; a sequence gives back the tweens it holds with it.</summary>
    internal void Return(TweenCore core)
    {
        core.Recycle();
        _pool.Put(core);
    }

    internal void Update(GameTime time)
    {
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!IsRunnerOwned(tween) || tween.CreatedFrame == time.FrameCount)
                {
                    continue;
                }
                if (tween.IsTargetDestroyed)
                {
                    tween.End();
                    continue;
                }
                if (!tween.IsPlaying)
                {
                    continue;
                }
                try
                {
                    tween.Advance(tween.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime);
                }
                catch (Exception e) when (!World.RethrowExceptions)
                {
                    tween.End();
                    World.ReportException(e);
                }
            }
        }
        finally
        {
            Sweep();
        }
    }

    /// <summary>
    /// Drops what the runner no longer drives: tweens put into a sequence (it drives them now) and tweens that are
    /// over, which go back to the pool. Done once per frame, after every tween has stepped, so no tween's own code is
    /// still running when its storage is reset.
    /// </summary>
    private void Sweep()
    {
        var keep = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (IsRunnerOwned(tween))
            {
                _tweens[keep++] = tween;
            }
            else if (!tween.IsPooled && tween.Parent is null)
            {
                Return(tween);
            }
        }
        _tweens.RemoveRange(keep, _tweens.Count - keep);
    }

    private ValueTweenCore<T> RentValue<T>() => Rent(static r => new ValueTweenCore<T>(r));

    private static bool IsRunnerOwned(TweenCore tween) => tween.IsActive && tween.Parent is null && !tween.IsPooled;

    private static bool Matches(TweenCore tween, object targetOrId) =>
        IsRunnerOwned(tween) && (ReferenceEquals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId));
}
