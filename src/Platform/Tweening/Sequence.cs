namespace Linkline.Platform.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Build it before it starts
/// playing (the frame after its creation). A tween put into a sequence is driven by it alone and
/// reads its start value when the sequence reaches it, so two appended moves of one object chain.
/// Loops of a tween inside a sequence are played as often as set; endless ones play once.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private float _lastAppendStart;
    private float _time;
    private int _lastLoop;

    internal Sequence(TweenRunner runner)
        : base(runner)
    {
        Ease = EaseType.Linear;
    }

    /// <summary>Places the tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Places the tween at the start of the last appended or joined one, so they play together.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        Duration += MathF.Max(0f, seconds);
        _lastAppendStart = Duration;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastAppendStart = Duration;
        return InsertCallback(Duration, callback);
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        var marker = new CallbackTween(Runner);
        marker.CompleteCallback = callback;
        return Insert(at, marker);
    }

    /// <summary>Places the tween at <paramref name="at"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        EnsureEditable();
        if (tween == this || tween.Parent is not null || tween.HasStarted)
        {
            throw new InvalidOperationException("A tween can join one sequence, before it has started playing");
        }
        tween.Parent = this;
        if (tween.Loops < 0)
        {
            tween.Loops = 1;
        }
        at = MathF.Max(0f, at);
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > at)
        {
            index--;
        }
        _entries.Insert(index, new Entry(at, tween));
        Duration = MathF.Max(Duration, at + tween.TotalDuration);
        return this;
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
        tween.GoTo(MathF.Min(local, tween.TotalDuration));
    }

    private void EnsureEditable()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started playing");
        }
    }

    private readonly record struct Entry(float Start, Tween Tween);

    /// <summary>A zero-length marker whose completion is the callback.</summary>
    private sealed class CallbackTween(TweenRunner runner) : Tween(runner)
    {
        protected override void Startup() { }

        protected override void Apply(float eased, int loop) { }
    }
}
