namespace Linkline.Platform.Tweening;

/// <summary>
/// Finished tweens of one runner, by kind, waiting to play again. Each kind keeps at most <see cref="MaxPerKind"/>,
/// so a burst of tweens once (a leaderboard climb, a board build) does not stay in memory for the rest of the run.
/// </summary>
internal sealed class TweenPool
{
    public const int MaxPerKind = 256;

    private readonly Dictionary<Type, Stack<TweenCore>> _kinds = new();

    public int Count
    {
        get
        {
            var count = 0;
            foreach (var kind in _kinds.Values)
            {
                count += kind.Count;
            }
            return count;
        }
    }

    public TCore? Take<TCore>() where TCore : TweenCore =>
        _kinds.TryGetValue(typeof(TCore), out var kind) && kind.TryPop(out var core) ? (TCore)core : null;

    public void Put(TweenCore core)
    {
        var type = core.GetType();
        if (!_kinds.TryGetValue(type, out var kind))
        {
            kind = new Stack<TweenCore>();
            _kinds.Add(type, kind);
        }
        if (kind.Count < MaxPerKind)
        {
            kind.Push(core);
        }
    }
}
