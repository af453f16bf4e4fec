namespace Linkline.Platform.Tweening;

/// <summary>
/// A handle on a timeline of tweens, intervals and callbacks played as one tween. Build it before it starts playing
/// (the frame after its creation). A tween put into a sequence is driven by it alone and reads its start value when
/// the sequence reaches it, so two appended moves of one object chain. Loops of a tween inside a sequence are played
/// as often as set; endless ones play once. The tweens inside end with the sequence.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core)
    {
        _tween = new Tween(core);
    }

    TweenCore? ITweenHandle.Live => _tween.Live;

    private SequenceCore Editable =>
        (SequenceCore?)_tween.Live ?? throw new InvalidOperationException("This sequence is over; a finished sequence cannot change");

    /// <summary>Places the tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        Editable.Append(Joining(tween));
        return this;
    }

    /// <summary>Places the tween at the start of the last appended or joined one, so they play together.</summary>
    public Sequence Join(Tween tween)
    {
        Editable.Join(Joining(tween));
        return this;
    }

    /// <summary>Places the tween at <paramref name="at"/> seconds from the start of the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Editable.Insert(at, Joining(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Editable.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Editable.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        Editable.InsertCallback(at, callback);
        return this;
    }

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    private static TweenCore Joining(Tween tween) =>
        tween.Live ?? throw new InvalidOperationException("A tween can join one sequence, before it has started playing");
}
