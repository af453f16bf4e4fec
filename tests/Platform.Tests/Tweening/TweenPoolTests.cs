/*
 * Checks that recycling tween storage is invisible to callers and keeps memory steady. The first
 * tests finish or kill a tween, step the World so that its storage returns to the pool, start
 * another that takes it, and then use the old handle, which must neither reach the new tween nor
 * report its state. PooledCount is asserted on the way, because without real reuse those checks
 * would prove nothing. The last three tests put the runner under load to bound the pool's size and
 * to show that warm frames allocate nothing.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Platform.Tweening;

namespace Linkline.Platform.Tests.Tweening;

/// <summary>Finished tweens are played again from the runner's pool; the handles of the old tween must stay dead.</summary>
public class TweenPoolTests
{
    private const float Frame = 1f / 64f;

    private readonly World _world = new() { RethrowExceptions = true };

    /// <summary>
    /// Each name selects a branch of the switch in the test that uses it; "setters" is the one
    /// handled by its default branch.
    /// </summary>
    public static TheoryData<string> OldHandleCommands() => new() { "kill", "kill-complete", "complete", "pause", "setters" };

    /// <summary>Plays one tween to its end and starts the next, which takes the first one's storage from the pool.</summary>
    private (ValueTween<float> Old, ValueTween<float> New, List<string> Calls) RecycledPair(Action<float> setNew)
    {
        var calls = new List<string>();
        var old = _world.Tweens.To(() => 0f, _ => { }, 1f, 0.25f)
            .SetId("old")
            .OnUpdate(() => calls.Add("old update"))
            .OnComplete(() => calls.Add("old complete"));
        // The tween needs 16 frames; the extra ones leave time for its storage to reach the pool.
        Steps(20);
        Assert.Equal(1, _world.Tweens.PooledCount);
        // Drops the old tween's rightful callbacks, so what is recorded from here on happened
        // after the reuse.
        calls.Clear();

        var fresh = _world.Tweens.To(() => 0f, setNew, 1f, 1f).SetEase(EaseType.Linear).OnComplete(() => calls.Add("new complete"));
        // An empty pool shows that the new tween took the stored one and was not built afresh.
        Assert.Equal(0, _world.Tweens.PooledCount);
        return (old, fresh, calls);
    }

    [Theory]
    [MemberData(nameof(OldHandleCommands))]
    public void AKeptHandleOfAFinishedTweenDoesNothingToTheTweenThatReusedIt(string command)
    {
        var value = 0f;
        var (old, fresh, calls) = RecycledPair(v => value = v);
        // 16 of 64 frames on a linear ease put the new tween at 0.25, the value it must still have
        // after the command.
        Steps(16);

        switch (command)
        {
            case "kill":
                old.Kill();
                break;
            case "kill-complete":
                old.Kill(complete: true);
                break;
            case "complete":
                old.Complete();
                break;
            case "pause":
                old.Pause();
                break;
            default:
                // Each setter here would show if it leaked: the delay, loops or ease would spoil
                // the values below, the id would be found by IsTweening, and the callbacks would
                // write to the list.
                old.SetEase(EaseType.InBack).SetDelay(5f).SetLoops(3).SetId("hijack").SetTarget(this).SetUpdate(true)
                    .OnStart(() => calls.Add("hijack"))
                    .OnUpdate(() => calls.Add("hijack"))
                    .OnStepComplete(() => calls.Add("hijack"))
                    .OnComplete(() => calls.Add("hijack"));
                break;
        }

        Assert.True(fresh.IsPlaying);
        Assert.Equal(0.25f, value);
        Assert.False(_world.Tweens.IsTweening("hijack"));
        // Brings the new tween to exactly 64 frames, its full length, so a changed delay or loop
        // count would keep it from completing here.
        Steps(48);
        Assert.Equal(1f, value);
        Assert.Equal(new[] { "new complete" }, calls);
    }

    [Fact]
    public void AKeptHandleReadsAsOverOnceItsTweenIsTakenBack()
    {
        var (old, fresh, _) = RecycledPair(_ => { });
        Steps(8);

        Assert.False(old.IsActive);
        Assert.False(old.IsPlaying);
        // False even though the tween did finish: once the storage is taken back, the handle can
        // only tell that it is over.
        Assert.False(old.IsComplete);
        Assert.Equal(0f, old.Elapsed);
        Assert.Null(old.Id);
        // Equality has to tell two uses of the same storage apart.
        Assert.NotEqual<Tween>(old, fresh);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(8 * Frame, fresh.Elapsed);
    }

    [Fact]
    public void ARoutineWaitingOnAKeptHandleIsNotHeldByTheTweenThatReusedIt()
    {
        var host = _world.CreateObject("host").AddComponent<RoutineHost>();
        var old = _world.Tweens.To(() => 0f, _ => { }, 1f, 0.25f);
        Steps(20);
        // Takes over the storage for ten seconds, or 640 frames. A wait tied to the storage and
        // not to the handle would still be held when the two frames below are over.
        _world.Tweens.To(() => 0f, _ => { }, 1f, 10f);
        var resumed = false;
        host.StartRoutine(RoutineHost.WaitThen(old.WaitForCompletion(), () => resumed = true));

        Steps(2);

        Assert.True(resumed);
        Assert.True(old.AsyncWaitForCompletion().IsCompleted);
    }

    [Fact]
    public void AReusedTweenStartsWithNoneOfTheLastOnesSettings()
    {
        var target = _world.CreateObject("target");
        // Gives each checked setting a value other than its default, so a forgotten reset shows in
        // the next tween.
        var old = _world.Tweens.To(() => 0f, _ => { }, 2f, 0.25f).SetTarget(target.Transform)
            .SetEase(EaseType.InBack).SetDelay(0.25f).SetLoops(2, LoopType.Yoyo).SetId("pulse").SetUpdate(true);
        old.Pause();
        old.Kill();
        // Storage is checked for after stepping, not straight after Kill; the paused state must
        // not keep the tween out of the pool.
        Steps(2);

        Assert.Equal(1, _world.Tweens.PooledCount);

        var value = 0f;
        var fresh = _world.Tweens.To(() => value, v => value = v, 1f, 1f);
        Assert.Equal(0, _world.Tweens.PooledCount);
        Steps(32);

        // Halfway through one second OutQuad gives 0.75. With the old 0.25 s delay left over, the
        // tween would be only a quarter of the way along.
        Assert.Equal(Eases.Evaluate(EaseType.OutQuad, 0.5f), value);
        Assert.Equal((0f, 1, LoopType.Restart, EaseType.OutQuad), (fresh.Delay, fresh.Loops, fresh.LoopType, fresh.Ease));
        Assert.Null(fresh.Target);
        Assert.False(fresh.IsUnscaled);
        Assert.False(_world.Tweens.IsTweening("pulse"));
        // Killing by the old target must find nothing, because the reused tween has no target of
        // its own.
        Assert.Equal(0, _world.Tweens.Kill(target.Transform));
    }

    [Fact]
    public void ASequenceGivesBackItsTweensAndItsKeptHandlesGoDeadWithIt()
    {
        var a = 0f;
        var child = _world.Tweens.To(() => a, v => a = v, 1f, 0.25f);
        var sequence = _world.Tweens.Sequence().Append(child).AppendCallback(() => { }).AppendInterval(0.125f);
        Steps(40);
        Assert.Equal(1f, a);
        // Four things were built, counting the sequence, and three pool entries come back. The
        // next sequence and its tween take two of them, which leaves the one asserted below.
        Assert.Equal(3, _world.Tweens.PooledCount);

        var b = 0f;
        var reuse = _world.Tweens.Sequence().Append(_world.Tweens.To(() => b, v => b = v, 1f, 0.5f).SetEase(EaseType.Linear));
        Assert.Equal(1, _world.Tweens.PooledCount);
        // Both old handles may now point at storage in use by the new sequence, so these calls
        // must have no effect on it.
        child.Kill();
        sequence.Kill();
        Steps(16);

        Assert.Equal(0.5f, b);
        Assert.True(reuse.IsPlaying);
        // A dead handle is refused in both roles, as the sequence being extended and as the child
        // being added. Unlike Kill, Append throws, since ignoring it would lose a step.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(_world.Tweens.To(() => 0f, _ => { }, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => _world.Tweens.Sequence().Append(child));
    }

    [Fact]
    public void ThePoolHoldsNoMoreThanTheTweensThatRanAtOnce()
    {
        var objects = Enumerable.Range(0, 8).Select(i => _world.CreateObject($"o{i}").Transform).ToList();
        Action settle = () => { };
        var totals = new List<int>();
        for (var frame = 0; frame < 1200; frame++)
        {
            // A new effect on every object every frame, each about ten frames long, with a follow-up on completion.
            foreach (var transform in objects)
            {
                // Durations cycle from 0.10 to 0.14 s, or 7 to 9 whole frames, so tweens started
                // together with others end at different times and storage is returned out of
                // order.
                transform.TweenScale(1f + frame % 3, 0.1f + frame % 5 * 0.01f).OnComplete(settle);
            }
            _world.Step(Frame);
            if (frame % 200 == 199)
            {
                totals.Add(_world.Tweens.ActiveCount + _world.Tweens.PooledCount);
            }
        }

        // Eight tweens start per frame, so the range allows for 6 to 12 frames' worth of them,
        // active and pooled together.
        Assert.All(totals, total => Assert.InRange(total, 8 * 6, 8 * 12));
        // Six samples, 200 frames apart, must agree exactly: even a slow leak would give different
        // totals.
        Assert.Single(totals.Distinct());
    }

    [Fact]
    public void ABurstOfTweensDoesNotStayInThePool()
    {
        var value = 0f;
        for (var i = 0; i < 2000; i++)
        {
            _world.Tweens.To(() => value, v => value = v, 1f, 0.1f);
        }
        Steps(16);

        Assert.Equal(0, _world.Tweens.ActiveCount);
        // The burst finishes within 7 frames. At least one tween stays for reuse, but no more than
        // a quarter of the peak, so the pool has to let go of the surplus.
        Assert.InRange(_world.Tweens.PooledCount, 1, 2000 / 4);
    }

    [Fact]
    public void FramesThatKeepStartingEffectsAllocateNothingOnceWarm()
    {
        var tiles = Enumerable.Range(0, 10).Select(i => _world.CreateObject($"tile{i}")).ToList();
        var sprites = tiles.Select(t => t.AddComponent<SpriteRenderer>()).ToList();
        var gain = new Gain();
        var confetti = _world.CreateObject("confetti").AddComponent<ParticleEffect>(p =>
        {
            p.Duration = 0.25f;
            p.BurstCount = 60;
            p.EmissionRate = 120f;
            p.Lifetime = new FloatRange(0.5f, 1f);
            p.StartColors = [Color.White, Color.Black];
            p.Gravity = new Vector2(0f, -9f);
            p.Shape = ParticleEmitterShape.Rect;
            p.MaxParticles = 200;
        });
        var frame = 0;
        // What a drag does, at the rate it does it: the node grows and settles, the ring pulses and fades, the camera
        // shakes, confetti flies, and a timer pulse loops on.
        Action settle = () => tiles[frame % tiles.Count].Transform.TweenScale(1.1f, 0.1f);
        Action fade = () => sprites[frame % sprites.Count].TweenFade(0f, 0.1f).SetDelay(0.05f);
        tiles[0].Transform.TweenPunchScale(new Vector3(0.25f), 0.5f).SetLoops(-1).SetId("warning");
        void Busy()
        {
            var tile = tiles[frame % tiles.Count];
            if (frame % 4 == 0)
            {
                // Replaces a grow started four frames earlier, well short of its 16 frames, so
                // storage also comes back through Kill and not just through completion.
                _world.Tweens.Kill("grow");
                tile.Transform.TweenScale(1.2f, 0.25f).SetEase(EaseType.OutBack).SetId("grow").OnComplete(settle);
                sprites[frame % sprites.Count].Transform.TweenScale(0.21f, 0.2f).OnComplete(fade);
            }
            if (frame % 30 == 0)
            {
                // The target is passed in and the lambdas are static, so nothing is captured and
                // the compiler can cache the delegates. A closure here would allocate on each
                // call.
                _world.Tweens.To(gain, static g => ((Gain)g).Amplitude, static (g, v) => ((Gain)g).Amplitude = v, 1f, 0.2f);
                _world.Tweens.Sequence().Append(tile.Transform.TweenLocalPosition(Vector3.One, 0.1f)).AppendInterval(0.05f);
                confetti.Stop();
                confetti.Play();
            }
            _world.Step(Frame);
            frame++;
        }
        // Warm-up: pools and lists reach their working size and the code has run at least once, so
        // first-use allocations fall outside the measurement.
        for (var i = 0; i < 400; i++)
        {
            Busy();
        }

        // Counts allocations of this thread only, so tests running in parallel on other threads do
        // not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Busy();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an idle pass. Confetti last restarts at frame 690, ten steps before the
        // end, and its particles live for at least 0.5 s.
        Assert.True(confetti.ParticleCount > 0);
    }

    private void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step(Frame);
        }
    }

    /// <summary>
    /// A class, so it can travel as an object without boxing and the setter changes the shared
    /// instance.
    /// </summary>
    private sealed class Gain
    {
        public float Amplitude;
    }

    private sealed class RoutineHost : Behaviour
    {
        /// <summary>
        /// Takes the wait itself, so the caller decides when it is requested from the handle; here
        /// that is after the storage has been reused.
        /// </summary>
        public static System.Collections.IEnumerator WaitThen(Linkline.Platform.Routines.IYieldInstruction wait, Action then)
        {
            yield return wait;
            then();
        }
    }
}
