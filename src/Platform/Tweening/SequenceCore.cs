/*
 * Keeps child tweens in a list sorted by start and plays them by turning its own eased progress
 * into a time. Building calls extend Duration and throw once playback has started. During play,
 * TweenCore calls Apply, Move walks the entries in time order, and Seek sets each child's local
 * position. Recycling the sequence runs Clear, which returns the children too.
 */
namespace Linkline.Platform.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. The tweens put into it belong to it from then
/// on: it drives them, and it gives them back to the pool with itself.
/// </summary>
internal sealed class SequenceCore(TweenRunner runner) : TweenCore(runner)
{
    private readonly List<Entry> _entries = new();
    private float _lastAppendStart;
    private float _time;
    private int _lastLoop;

    public override void Begin(int frame)
    {
        base.Begin(frame);
        // Recycling resets the ease to OutQuad, so each rental sets Linear again; otherwise the
        // children's time would be warped.
        Ease = EaseType.Linear;
    }

    public void Append(TweenCore tween)
    {
        // Read before Insert extends Duration, so a following Join lines up with this tween's
        // start.
        _lastAppendStart = Duration;
        Insert(Duration, tween);
    }

    public void Join(TweenCore tween) => Insert(_lastAppendStart, tween);

    public void AppendInterval(float seconds)
    {
        EnsureEditable();
        Duration += MathF.Max(0f, seconds);
        _lastAppendStart = Duration;
    }

    public void AppendCallback(Action callback)
    {
        _lastAppendStart = Duration;
        InsertCallback(Duration, callback);
    }

    public void InsertCallback(float at, Action callback)
    {
        EnsureEditable();
        // Not owned, so the runner's list never holds it; it goes back to the pool through Clear.
        var marker = Runner.Rent<CallbackTweenCore>(static r => new CallbackTweenCore(r), owned: false);
        marker.CompleteCallback = callback;
        Insert(at, marker);
    }

    public void Insert(float at, TweenCore tween)
    {
        EnsureEditable();
        if (tween == this || tween.Parent is not null || tween.HasStarted || tween.IsPooled)
        {
            throw new InvalidOperationException("A tween can join one sequence, before it has started playing");
        }
        tween.Parent = this;
        // An endless child would make its TotalDuration, and so Duration, infinite.
        if (tween.Loops < 0)
        {
            tween.Loops = 1;
        }
        at = MathF.Max(0f, at);
        var index = _entries.Count;
        // Stops at an equal start, so ties keep insertion order; the early break in Move relies on
        // this sorting.
        while (index > 0 && _entries[index - 1].Start > at)
        {
            index--;
        }
        _entries.Insert(index, new Entry(at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
    }

    protected override void Startup() { }

    protected override void Apply(float eased, int loop)
    {
        var target = eased * Duration;
        if (loop < _lastLoop)
        {
            // Rewound by an enclosing sequence.
            _lastLoop = loop;
        }
        else if (loop > _lastLoop)
        {
            // Finish the loop that ended, then rewind for the next unless it swings back.
            var previousWentForward = LoopType != LoopType.Yoyo || (_lastLoop & 1) == 0;
            var loopEnd = previousWentForward ? Duration : 0f;
            // With Restart and Duration 2, going from 1.9 to 0.1 of the next loop moves 1.9 to 2,
            // 2 to 0, then 0 to 0.1.
            Move(_time, loopEnd);
            _time = loopEnd;
            if (LoopType != LoopType.Yoyo)
            {
                Move(_time, 0f);
                _time = 0f;
            }
            _lastLoop = loop;
        }
        Move(_time, target);
        _time = target;
    }

    protected override void Clear()
    {
        foreach (var entry in _entries)
        {
            Runner.Return(entry.Tween);
        }
        _entries.Clear();
        _lastAppendStart = 0f;
        _time = 0f;
        _lastLoop = 0;
    }

    private void Move(float from, float to)
    {
        if (to >= from)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Start > to)
                {
                    break;
                }
                Seek(entry, to - entry.Start);
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Tween.HasStarted)
            {
                // Back to or before its start: put it before its start, so it plays (and calls back) again.
                var local = to - entry.Start;
                // -1 is below any delay, so GoTo clears completion; a zero-length callback sent to
                // 0 would not count as moving back and would not fire again.
                Seek(entry, local > 0f ? local : -1f);
            }
        }
    }

    private static void Seek(Entry entry, float local)
    {
        var tween = entry.Tween;
        if (!tween.IsActive)
        {
            return;
        }
        if (tween.IsTargetDestroyed)
        {
            tween.End();
            return;
        }
        // Clamping holds a finished child at its end; unclamped, a child of length 1 rewound from
        // 5 to 3 would finish and call back again.
        tween.GoTo(MathF.Min(local, tween.TotalDuration));
    }

    private void EnsureEditable()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started playing");
        }
    }

    private readonly record struct Entry(float Start, TweenCore Tween);
}
