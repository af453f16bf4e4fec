/*
 * Plays tween sequences in a real World, stepped by hand in fixed frames, and checks where
 * children, intervals and callbacks fall on the shared timeline. A test builds its sequence first,
 * then calls Steps, because a sequence that has begun to play takes no more steps. Expected values
 * come from frame counts: 64 frames are one second. The later tests cover looping, early
 * completion, ownership of child tweens and waiting from a routine.
 */
using System.Collections;
using System.Numerics;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// A power of two adds up without rounding, which lets the tests compare times and positions
    /// with exact equality.
    /// </summary>
    private const float Frame = 1f / 64f;

    private readonly World _world = new() { RethrowExceptions = true };

    [Fact]
    public void AppendedMovesOfOneObjectChainFromWhereTheLastEnded()
    {
        var obj = _world.CreateObject("coin");
        var sequence = _world.Tweens.Sequence()
            .Append(obj.Transform.TweenLocalPosition(new Vector3(4, 0, 0), 0.5f).SetEase(EaseType.Linear))
            .Append(obj.Transform.TweenLocalPosition(new Vector3(4, 8, 0), 0.5f).SetEase(EaseType.Linear));
        Assert.Equal(1f, sequence.Duration);

        // 16 frames are 0.25 s, half of the first move. The next 32 reach 0.75 s, half of the
        // second, which must start from (4, 0, 0) although it was created while the object stood
        // at the origin.
        Steps(16);
        Assert.Equal(new Vector3(2, 0, 0), obj.Transform.LocalPosition);
        Steps(32);
        Assert.Equal(new Vector3(4, 4, 0), obj.Transform.LocalPosition);
        Steps(20);
        Assert.Equal(new Vector3(4, 8, 0), obj.Transform.LocalPosition);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void JoinInsertIntervalAndCallbacksKeepTheirPlaces()
    {
        var journal = new List<(string What, float At)>();
        float a = 0f, b = 0f, c = 0f;
        // Declared apart from the chain because the callbacks capture the variable, and C# rejects
        // its use inside its own initialiser.
        var sequence = _world.Tweens.Sequence();
        sequence
            .Append(_world.Tweens.To(() => a, v => a = v, 1f, 0.5f).OnComplete(() => journal.Add(("a", sequence.Elapsed))))
            .Join(_world.Tweens.To(() => b, v => b = v, 1f, 0.25f).OnComplete(() => journal.Add(("b", sequence.Elapsed))))
            .AppendInterval(0.25f)
            .AppendCallback(() => journal.Add(("callback", sequence.Elapsed)))
            .Insert(0.125f, _world.Tweens.To(() => c, v => c = v, 1f, 0.125f).OnStart(() => journal.Add(("c", sequence.Elapsed))))
            .OnComplete(() => journal.Add(("done", sequence.Elapsed)));
        // Only the appended parts add length here: 0.5 + 0.25. The joined tween ends at 0.25 and
        // the inserted one at 0.125 + 0.125 = 0.25, both inside the first append.
        Assert.Equal(0.75f, sequence.Duration);

        Steps(64);

        Assert.Equal(
            new[] { ("c", 0.125f), ("b", 0.25f), ("a", 0.5f), ("callback", 0.75f), ("done", 0.75f) },
            journal);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
    }

    [Fact]
    public void LoopingSequenceReplaysItsChildrenAndCallbacks()
    {
        var value = 0f;
        var calls = 0;
        var completions = 0;
        var sequence = _world.Tweens.Sequence()
            .Append(_world.Tweens.To(() => value, v => value = v, 10f, 0.25f).SetEase(EaseType.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => completions++);

        // 24 frames are 0.375 s, halfway through the second loop. The value is 5 only if the
        // replay starts again from the first start value, since the getter would now return 10.
        Steps(8 + 16);
        Assert.Equal(5f, value);
        Assert.Equal(1, calls);

        Steps(40);
        Assert.Equal(10f, value);
        Assert.Equal(3, calls);
        Assert.Equal(1, completions);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void YoyoSequencePlaysBackToTheStart()
    {
        var value = 0f;
        _world.Tweens.Sequence()
            .Append(_world.Tweens.To(() => value, v => value = v, 10f, 0.25f).SetEase(EaseType.Linear))
            .AppendInterval(0.25f)
            .SetLoops(2, LoopType.Yoyo);

        // One pass lasts 0.5 s, interval included. At 56 frames (0.875 s) the way back has run
        // 0.375 s, which puts the timeline at 0.125 s, half of the tween.
        Steps(32 + 24);
        Assert.Equal(5f, value);
        Steps(20);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void CompletingASequenceRunsEveryStepToItsEnd()
    {
        var obj = _world.CreateObject("bar");
        var calls = 0;
        var sequence = _world.Tweens.Sequence()
            .Append(obj.Transform.TweenScale(0f, 0.25f))
            .AppendCallback(() => calls++)
            .Append(obj.Transform.TweenLocalPosition(Vector3.One, 1f))
            .SetId("bar");
        Steps(4);

        // Only 0.0625 s have passed, so the callback and the move have not begun; completing must
        // still run both, and the callback just once.
        _world.Tweens.Complete("bar");

        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Assert.Equal(Vector3.One, obj.Transform.LocalPosition);
        Assert.Equal(1, calls);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void TweenInASequenceBelongsToItAlone()
    {
        var obj = _world.CreateObject("o");
        var child = obj.Transform.TweenScale(2f, 0.5f);
        var sequence = _world.Tweens.Sequence().AppendInterval(1f).Append(child);
        // Half a second would finish the child if it ran on its own; inside the sequence it waits
        // for the 1 s interval.
        Steps(32);

        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        // The runner counts the sequence and not its child, and completing by target does not
        // reach the child either. Otherwise the two could be driven apart.
        Assert.Equal(1, _world.Tweens.ActiveCount);
        Assert.Equal(0, _world.Tweens.Complete(obj.Transform));
        Assert.Throws<InvalidOperationException>(() => _world.Tweens.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    [Fact]
    public void RoutineWaitsForASequence()
    {
        var host = _world.CreateObject("host").AddComponent<Host>();
        var obj = _world.CreateObject("o");
        var sequence = _world.Tweens.Sequence()
            .Append(obj.Transform.TweenScale(2f, 0.25f))
            .AppendInterval(0.25f);
        var finishedAt = -1;
        host.StartRoutine(WaitFor(sequence, () => finishedAt = _world.Time.FrameCount));

        Steps(40);

        // The sequence lasts 0.5 s, or 32 frames, and the routine goes on one frame after that.
        Assert.Equal(33, finishedAt);
    }

    private static IEnumerator WaitFor(Tween tween, Action then)
    {
        // The iterator is suspended here until the tween is over, so the callback records the
        // frame of resumption.
        yield return tween.WaitForCompletion();
        then();
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
        }
    }

    private sealed class Host : Behaviour
    {
    }
}
