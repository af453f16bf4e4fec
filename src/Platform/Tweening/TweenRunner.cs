using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Timing;

namespace Linkline.Platform.Tweening;

/// <summary>
/// Creates tweens and advances every running one once per frame, after routines and async
/// continuations. A tween first advances in the frame after the one that created it. Tweens whose
/// target (a component, scene object or transform) has been destroyed end silently.
/// </summary>
public sealed class TweenRunner(World world)
{
    private readonly List<Tween> _tweens = new();
    private bool _updating;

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

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, Interpolators.Float);

    public ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To(getter, setter, end, duration, Interpolators.Int);

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, Interpolators.Vector2);

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, Interpolators.Vector3);

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, Interpolators.Color);

    /// <summary>Any value, with an interpolation of its own (see <see cref="Interpolator{T}"/>).</summary>
    public ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate) =>
        Add(new ValueTween<T>(this, getter, setter, end, duration, interpolate));

    public Sequence Sequence() => Add(new Sequence(this));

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

    public void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.End();
        }
        if (!_updating)
        {
            _tweens.Clear();
        }
    }

    internal void Update(GameTime time)
    {
        _updating = true;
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
            _updating = false;
            _tweens.RemoveAll(static t => !IsRunnerOwned(t));
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = World.Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    private static bool IsRunnerOwned(Tween tween) => tween.IsActive && tween.Parent is null;

    private static bool Matches(Tween tween, object targetOrId) =>
        IsRunnerOwned(tween) && (ReferenceEquals(tween.Target, targetOrId) || Equals(tween.Id, targetOrId));
}
