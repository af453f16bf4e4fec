/*
 * Checks the background worker that makes endless boards ahead of need. Prepare asks for a board
 * without waiting, Get returns a task for it, and TryGet succeeds only when it is already made.
 * Most tests hand the worker a GatedMaker, whose semaphores let the test decide when a board may
 * finish and whose list shows what was made and in which order. That makes the order of events
 * certain without sleeping.
 */
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Endless;

namespace Linkline.Puzzle.Tests.Endless;

public class EndlessWorkerTests
{
    /// <summary>
    /// Bounds the waits, so a stuck worker fails its test instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>A maker that waits for leave to make each board and notes what it was asked for.</summary>
    private sealed class GatedMaker : IDisposable
    {
        /// <summary>
        /// Starts with no permits, so Make blocks until the test calls Allow, and each board uses
        /// up one permit.
        /// </summary>
        private readonly SemaphoreSlim _leave = new(0);
        private readonly SemaphoreSlim _started = new(0);
        private readonly Board _board = Boards.Parse("A.B", "..C", "ABC");

        public List<int> Made { get; } = [];

        public EndlessBoard Make(int level)
        {
            // Signalled before waiting for leave, so AwaitStart can return while this board is
            // still held up.
            _started.Release();
            if (!_leave.Wait(Patience))
            {
                throw new TimeoutException("no leave to make a board");
            }
            // Make runs on the worker's side, and the lock keeps additions to the list from
            // overlapping.
            lock (Made)
            {
                Made.Add(level);
            }
            // A negative level stands for a failing maker. It has used its permit and been noted
            // by this point, just like a good one.
            if (level < 0)
            {
                throw new InvalidOperationException("no such level");
            }
            return new EndlessBoard(default, _board, new Solution(_board, [[0, 3, 6], [1, 4, 7, 8], [2, 5]]));
        }

        public void Allow(int boards) => _leave.Release(boards);

        /// <summary>Waits until the worker is busy on a board.</summary>
        public void AwaitStart() => Assert.True(_started.Wait(Patience), "the worker never started a board");

        public void Dispose()
        {
            _leave.Dispose();
            _started.Dispose();
        }
    }

    [Fact]
    public async Task ABoardAskedForAheadIsMadeOnceInTheBackgroundAndThenAtHand()
    {
        using var maker = new GatedMaker();
        using var worker = new EndlessWorker(maker.Make);
        worker.Prepare(1112);
        worker.Prepare(1112);
        // No leave has been given yet, so the board can't be finished and this can't succeed by
        // chance.
        Assert.False(worker.TryGet(1112, out _));
        maker.Allow(1);
        await worker.Get(1112).WaitAsync(Patience);
        Assert.True(worker.TryGet(1112, out var board));
        Assert.NotNull(board);
        // Spare permits let an unwanted second making of 1112 run through and show up in Made,
        // where it would otherwise just block.
        maker.Allow(10);
        worker.Prepare(1112);
        await worker.Get(1113).WaitAsync(Patience);
        Assert.Equal([1112, 1113], maker.Made);
    }

    [Fact]
    public async Task BoardsAreMadeInTheOrderAskedNoneWaitedForIsDroppedAndOnlyTheLastFewMadeAreKept()
    {
        using var maker = new GatedMaker();
        using var worker = new EndlessWorker(maker.Make, keep: 2);
        worker.Prepare(1150);
        // Makes sure 1150 is in progress before the others are queued behind it.
        maker.AwaitStart();
        // While 1150 is being made, more are asked for than are kept: none of them is dropped.
        var asked = new[] { 1200, 1111, 1300 };
        var waits = asked.Select(worker.Get).ToList();
        // One permit for 1150 and one for each of the three boards asked for.
        maker.Allow(4);
        await Task.WhenAll(waits).WaitAsync(Patience);
        Assert.Equal([1150, 1200, 1111, 1300], maker.Made);
        // The two made last are at hand; an older one is made again when asked for.
        Assert.True(worker.TryGet(1300, out _));
        Assert.True(worker.TryGet(1111, out _));
        Assert.False(worker.TryGet(1200, out _));
        maker.Allow(1);
        await worker.Get(1200).WaitAsync(Patience);
        // With keep at 2, the end of 1300 left only 1111 and 1300 at hand, so 1200 appears a
        // second time.
        Assert.Equal([1150, 1200, 1111, 1300, 1200], maker.Made);
    }

    [Fact]
    public async Task AFaultOfTheMakingReachesTheOneWhoWaitsAndTheWorkerGoesOn()
    {
        using var maker = new GatedMaker();
        using var worker = new EndlessWorker(maker.Make);
        // Two permits, because the failing level takes one before it throws.
        maker.Allow(2);
        await Assert.ThrowsAsync<InvalidOperationException>(() => worker.Get(-1).WaitAsync(Patience));
        await worker.Get(1111).WaitAsync(Patience);
    }

    [Fact]
    public async Task TheWorkerMakesTheRoadsOwnBoard()
    {
        using var worker = new EndlessWorker();
        var made = await worker.Get(1111).WaitAsync(Patience);
        // The boards are separate objects, so their codes are compared.
        Assert.Equal(PuzzleCode.Encode(EndlessMaker.Make(1111).Board), PuzzleCode.Encode(made.Board));
    }
}
