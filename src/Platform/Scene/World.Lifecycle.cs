/*
 * Decides when behaviours get Awake, OnEnable, Start, OnDisable and OnDestroy, and takes destroyed
 * objects out of the world. Changes to components, enabled flags and the hierarchy lead to
 * RefreshActivation, which compares the wanted state with the Awoken and EnabledCallbackDone flags
 * and calls only what is due. During a Build, new behaviours wait in _pendingActivation until the
 * outermost build ends. Destruction has two stages: Destroy marks and disables at once, then
 * RunDestruction detaches, calls OnDestroy and purges the lists near the end of the frame.
 */
namespace Linkline.Platform.Scene;

// Bookkeeping of callbacks, activation and destruction, kept out of the frame's outline in World.cs.
public sealed partial class World
{
    internal void OnComponentAdded(Component component)
    {
        Guard(component.OnAdded);
        if (component is not Behaviour behaviour)
        {
            return;
        }
        _behaviours.Add(behaviour);
        if (_buildDepth > 0)
        {
            _pendingActivation.Add(behaviour);
            return;
        }
        RefreshActivation(behaviour);
    }

    internal void OnBehaviourEnabledChanged(Behaviour behaviour)
    {
        // A waiting behaviour needs nothing yet, because the flush will read its final enabled
        // state.
        if (_buildDepth > 0 && _pendingActivation.Contains(behaviour))
        {
            return;
        }
        RefreshActivation(behaviour);
    }

    internal void OnHierarchyActiveChanged(SceneObject root) => RefreshSubtree(root);

    internal void OnParentChanged(SceneObject obj, bool wasActive)
    {
        // SetParent passes the state from before the move. Moving an active object under an
        // inactive parent gives true against false, so the subtree is refreshed; a move that keeps
        // the state costs no walk.
        if (wasActive != obj.ActiveInHierarchy)
        {
            RefreshSubtree(obj);
        }
    }

    internal void OnRoutinesChanged(Behaviour owner)
    {
        // One entry per owner, so ResumeRoutines resumes it once a frame.
        if (!_routineOwners.Contains(owner))
        {
            _routineOwners.Add(owner);
        }
    }

    private void FlushPendingActivation()
    {
        // Activation can create more objects; keep going until nothing new is waiting.
        while (_pendingActivation.Count > 0)
        {
            // Callbacks may run a nested Build that fills and flushes the same list, so the loop
            // works on a copy.
            var batch = _pendingActivation.ToArray();
            _pendingActivation.Clear();
            foreach (var component in batch)
            {
                if (component is Behaviour behaviour && !behaviour.IsDestroyed)
                {
                    RefreshActivation(behaviour);
                }
            }
        }
    }

    private void RefreshSubtree(SceneObject root)
    {
        if (_buildDepth > 0)
        {
            return;
        }
        // By index: marks and arms are shown and hidden at every drag step, and a foreach over the read-only list
        // would box its enumerator each time.
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                RefreshActivation(behaviour);
            }
        }
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            RefreshSubtree(root.Transform.GetChild(i).SceneObject);
        }
    }

    private void RefreshActivation(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed)
        {
            return;
        }
        var objectActive = behaviour.SceneObject.ActiveInHierarchy;
        if (objectActive && !behaviour.Awoken)
        {
            // Set before the call, so a re-entrant refresh can't run Awake twice and an Awake that
            // throws is not retried. Awake needs only an active object; the behaviour itself may
            // be disabled.
            behaviour.Awoken = true;
            Guard(behaviour.Awake);
        }
        // Read after Awake, which may have changed the state. EnabledCallbackDone then keeps
        // OnEnable and OnDisable strictly alternating.
        var shouldBeOn = behaviour.IsActiveAndEnabled;
        if (shouldBeOn && !behaviour.EnabledCallbackDone)
        {
            behaviour.EnabledCallbackDone = true;
            Guard(behaviour.OnEnable);
        }
        else if (!shouldBeOn && behaviour.EnabledCallbackDone)
        {
            behaviour.EnabledCallbackDone = false;
            behaviour.StopAllRoutines();
            Guard(behaviour.OnDisable);
        }
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    private void DisableSubtree(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            // The subtree is already marked destroyed, so this goes by EnabledCallbackDone: only a
            // behaviour whose OnEnable was called gets OnDisable.
            if (component is Behaviour { EnabledCallbackDone: true } behaviour)
            {
                behaviour.EnabledCallbackDone = false;
                behaviour.StopAllRoutines();
                Guard(behaviour.OnDisable);
            }
        }
        foreach (var child in obj.Transform.Children)
        {
            DisableSubtree(child.SceneObject);
        }
    }

    private void RunStarts()
    {
        var count = _behaviours.Count;
        // The fixed count leaves behaviours added by a Start for the next frame; the second test
        // covers a callback that shrinks the list. Inactive ones are tried again each frame.
        for (var i = 0; i < count && i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if (!behaviour.Started && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                Guard(behaviour.Start);
            }
        }
    }

    private void ForEachLiveBehaviour(Action<Behaviour> callback, bool onlyStarted)
    {
        // Behaviours added during the pass are not visited: they start next frame.
        var count = _behaviours.Count;
        for (var i = 0; i < count && i < _behaviours.Count; i++)
        {
            var behaviour = _behaviours[i];
            if ((!onlyStarted || behaviour.Started) && behaviour.IsActiveAndEnabled)
            {
                // Caught per behaviour, so one failure doesn't cost the others their turn. With
                // RethrowExceptions set, the exception ends the pass.
                try
                {
                    callback(behaviour);
                }
                catch (Exception e) when (!RethrowExceptions)
                {
                    _exceptions.Add(e);
                    Log.Error(e.ToString());
                }
            }
        }
    }

    private void ResumeRoutines()
    {
        var count = _routineOwners.Count;
        for (var i = 0; i < count && i < _routineOwners.Count; i++)
        {
            var owner = _routineOwners[i];
            if (owner.IsActiveAndEnabled && owner.Routines is { } routines)
            {
                routines.Resume(Time);
            }
        }
        // Owners that are merely inactive stay listed while they still have routines.
        _routineOwners.RemoveAll(static o => o.IsDestroyed || o.Routines is null || o.Routines.IsEmpty);
    }

    private void RunDestruction()
    {
        // Runs backwards so that RemoveAt doesn't shift entries still to be visited.
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, at) = _delayedDestroy[i];
            if (obj.IsDestroyed)
            {
                _delayedDestroy.RemoveAt(i);
            }
            else if (Time.TimeSinceStart >= at - 1e-6)
            {
                _delayedDestroy.RemoveAt(i);
                Destroy(obj);
            }
        }
        if (_destroyQueue.Count == 0)
        {
            return;
        }
        // Objects destroyed by an OnDestroy callback land in the emptied queue and wait for the
        // next call.
        var batch = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var obj in batch)
        {
            // Detaching first also prevents double work: if a child and then its parent were
            // destroyed this frame, the child has left the tree before the parent's subtree is
            // walked.
            obj.Transform.SetParentRaw(null);
            DestroySubtreeNow(obj);
        }
        _objects.RemoveAll(static o => o.IsDestroyed);
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _routineOwners.RemoveAll(static b => b.IsDestroyed);
    }

    private void DestroySubtreeNow(SceneObject obj)
    {
        foreach (var child in obj.Transform.Children)
        {
            DestroySubtreeNow(child.SceneObject);
        }
        foreach (var component in obj.Components)
        {
            if (component is Behaviour behaviour)
            {
                behaviour.StopAllRoutines();
                // Children go first, and a behaviour that never had Awake gets no OnDestroy.
                // Components are cleared last, so they are still attached during the callbacks.
                if (behaviour.Awoken)
                {
                    Guard(behaviour.OnDestroy);
                }
            }
        }
        obj.ClearComponents();
    }

    private void ApplySceneLoad()
    {
        var index = _requestedScene!.Value;
        // Cleared first, so a LoadScene call made by a callback during this load survives as a new
        // request.
        _requestedScene = null;
        // Destroying the roots marks their subtrees too. The copy is needed because OnDisable
        // callbacks may create objects.
        foreach (var obj in _objects.ToArray())
        {
            if (obj.Transform.Parent is null)
            {
                Destroy(obj);
            }
        }
        _delayedDestroy.Clear();
        RunDestruction();
        // Objects made by OnDestroy callbacks belong to the old scene too.
        for (var pass = 0; _objects.Count > 0 && pass < 8; pass++)
        {
            foreach (var obj in _objects.ToArray())
            {
                if (obj.Transform.Parent is null)
                {
                    Destroy(obj);
                }
            }
            RunDestruction();
        }
        // Comes after the OnDestroy callbacks, so tweens and async work they started are dropped
        // too.
        Tweens.KillAll();
        Async.Clear();
        // Set before the build, so Awake in the new scene already reads the new index.
        LoadedSceneIndex = index;
        Build(() => _scenes[index](this));
        SceneLoaded?.Invoke(index);
    }
}
