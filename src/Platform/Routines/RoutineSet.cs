using System.Collections;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Routines;

/// <summary>The routines of one behaviour. They die with it: disabling or destroying the owner stops them all.</summary>
internal sealed class RoutineSet(Behaviour owner)
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _snapshot = new();

    public bool IsEmpty => _routines.Count == 0;

    public Routine Start(IEnumerator body)
    {
        var routine = new Routine(body);
        var time = owner.World.Time;
        routine.LastResumedFrame = time.FrameCount;
        _routines.Add(routine);
        owner.World.OnRoutinesChanged(owner);
        if (!routine.Step(time))
        {
            _routines.Remove(routine);
        }
        return routine;
    }

    public void Stop(Routine routine)
    {
        routine.Stop();
        _routines.Remove(routine);
    }

    public void StopAll()
    {
        foreach (var routine in _routines)
        {
            routine.Stop();
        }
        _routines.Clear();
    }

    /// <summary>Resumes each routine at most once this frame; routines started during the pass wait for the next frame.</summary>
    public void Resume(Timing.GameTime time)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var routine in _snapshot)
        {
            if (routine.IsDone || routine.LastResumedFrame == time.FrameCount)
            {
                continue;
            }
            if (!owner.IsActiveAndEnabled)
            {
                break;
            }
            if (routine.Waiting is not null && routine.Waiting.KeepWaiting(time))
            {
                continue;
            }
            routine.LastResumedFrame = time.FrameCount;
            try
            {
                if (!routine.Step(time))
                {
                    _routines.Remove(routine);
                }
            }
            catch (Exception e) when (!owner.World.RethrowExceptions)
            {
                // A failing routine ends; the owner's other routines carry on.
                Stop(routine);
                owner.World.ReportException(e);
            }
        }
        _snapshot.Clear();
    }
}
