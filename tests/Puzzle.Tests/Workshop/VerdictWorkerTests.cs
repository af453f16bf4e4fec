/*
 * Tests the background worker that judges submitted drafts and hands out verdicts through TryTake
 * and the Settled event. Submit returns a change number, and a verdict counts only if it belongs
 * to the newest change. The tests pass their own judging functions to hold a verdict at a known
 * point, with events to order the threads, so the races they check do not depend on timing. One
 * test reads thread priorities on Linux, and one uses the worker's default judge.
 */
using Linkline.Puzzle.Workshop;

namespace Linkline.Puzzle.Tests.Workshop;

public class VerdictWorkerTests
{
    /// <summary>
    /// Upper limit for each wait, so that a worker that hangs fails the test instead of blocking
    /// the run; passing tests do not wait this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void ANewerChangeCancelsTheVerdictOnAnOlderOne()
    {
        var older = Drafts.Parse("A...", "....", "....", "...A");
        var newer = Drafts.Parse("A..A", "....", "....", "B..B");
        using var olderStarted = new ManualResetEventSlim();
        using var olderCancelled = new ManualResetEventSlim();
        using var worker = new VerdictWorker((draft, cancellation) =>
        {
            if (draft == older)
            {
                olderStarted.Set();
                // An older verdict that would never end on its own.
                cancellation.WaitHandle.WaitOne();
                // Reached only once the token is cancelled, so this event proves that submitting
                // the newer board cancelled the older one.
                olderCancelled.Set();
                return [WorkshopVerdict.Of(VerdictKind.Unsettled)];
            }
            return VerdictJudge.Stages(draft, cancellation: cancellation);
        });
        var first = worker.Submit(older);
        Assert.True(olderStarted.Wait(Patience));
        // The older verdict is known to be running here, so TryTake must return false at once
        // instead of waiting for it.
        Assert.False(worker.TryTake(out _, out _));
        var second = worker.Submit(newer);
        Assert.True(olderCancelled.Wait(Patience));
        var (change, verdict) = WaitForVerdict(worker);
        Assert.NotEqual(first, second);
        Assert.Equal(second, change);
        Assert.Equal(VerdictKind.SeveralAnswers, verdict.Kind);
    }

    [Fact]
    public void VerdictsAreWorkedOutOnThreadsThatGiveWayToTheWindow()
    {
        // The nice value is read from /proc, which other systems lack, so there the test ends
        // without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        int? workerNice = null, startedNice = null;
        using var worker = new VerdictWorker((draft, cancellation) =>
        {
            workerNice = NiceOfThisThread();
            // A thread the verdict starts, as the solver's race does.
            var started = new Thread(() => startedNice = NiceOfThisThread());
            started.Start();
            // Join makes sure startedNice is written before the verdict is returned, and so before
            // the test reads it.
            started.Join();
            return [WorkshopVerdict.Of(VerdictKind.Unsettled)];
        });
        worker.Submit(new Draft(4));
        WaitForVerdict(worker);

        // Niceness is raised to at least 10 but never lowered: a test run at 0 expects 10, one
        // already at 15 expects 15.
        Assert.Equal(Math.Max(NiceOfThisThread(), 10), workerNice);
        Assert.Equal(workerNice, startedNice);
    }

    /// <summary>The nice value of the calling thread: the nineteenth field of its stat line.</summary>
    private static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        // The command name may hold spaces; the fields after it are counted from its closing bracket.
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AVerdictStillRunningWhenAChangeArrivesIsNeverHandedOut()
    {
        var stale = Drafts.Parse("DA.A", "....", "B..D", "CC.B");
        var fresh = Drafts.Parse("A..A", "....", "....", "B..B");
        using var staleStarted = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var settled = new List<int>();
        using var worker = new VerdictWorker((draft, _) =>
        {
            if (draft == stale)
            {
                staleStarted.Set();
                // This one ignores the cancel and finishes late, as a slow verdict may.
                release.Wait(Patience, CancellationToken.None);
            }
            return VerdictJudge.Stages(draft, cancellation: CancellationToken.None);
        });
        // The handler may run on the worker's thread, so the list is locked both here and where it
        // is checked.
        worker.Settled += (change, _) => { lock (settled) { settled.Add(change); } };
        worker.Submit(stale);
        Assert.True(staleStarted.Wait(Patience));
        var freshChange = worker.Submit(fresh);
        // Released only after the fresh board is submitted, so the stale verdict finishes when it
        // is already out of date.
        release.Set();
        var (change, verdict) = WaitForVerdict(worker);
        Assert.Equal(freshChange, change);
        Assert.Equal(VerdictKind.SeveralAnswers, verdict.Kind);
        lock (settled)
        {
            Assert.Equal([freshChange], settled);
        }
    }

    [Fact]
    public void OneAnswerIsHandedOutAtOnceAndAgainWithItsDifficulty()
    {
        var settled = new List<WorkshopVerdict>();
        // Counts one signal per stage; a third would make Signal throw, since the count is then
        // already zero.
        using var both = new CountdownEvent(2);
        using var worker = new VerdictWorker();
        worker.Settled += (_, verdict) =>
        {
            lock (settled)
            {
                settled.Add(verdict);
            }
            both.Signal();
        };
        worker.Submit(Drafts.Parse("DA.A", "....", "B..D", "CC.B"));
        Assert.True(both.Wait(Patience));
        // The first verdict comes without a difficulty and the second with one, while both already
        // say the puzzle is good.
        Assert.Equal([false, true], settled.Select(v => v.Difficulty is > 0));
        Assert.All(settled, v => Assert.True(v.IsGood));
    }

    /// <summary>
    /// TryTake does not wait, so this polls every 5 ms and throws once Patience has run out.
    /// </summary>
    private static (int, WorkshopVerdict) WaitForVerdict(VerdictWorker worker)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (worker.TryTake(out var change, out var verdict))
            {
                return (change, verdict);
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException("no verdict came");
    }
}
