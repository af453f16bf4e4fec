/*
 * Checks the solver's verdicts while memory and time are limited, and that borrowed memory is
 * given back. Small boards are compared with brute force enumeration, and wide ones must either
 * stop undecided or be settled within a generous limit. Most tests build a SolveBudget, some with
 * a MemoryPool shared between solves, and read the pool or meter after the work is done. The
 * frontier counter is also run directly, to see it give up part way.
 */
using System.Globalization;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

public class BudgetedVerdictTests
{
    // Too little for the frontier count's first tables: the search must settle these alone.
    private const long Tiny = 16 << 10;

    /// <summary>
    /// Each family runs twice, with the default memory and with almost none, so both ways to a
    /// verdict meet the same boards.
    /// </summary>
    public static TheoryData<string, long> Families() => new()
    {
        { "random 4", SolveBudget.DefaultMemoryBytes },
        { "random 4", Tiny },
        { "few colours 5", SolveBudget.DefaultMemoryBytes },
        { "few colours 5", Tiny },
        { "few colours, one pair gone 5", SolveBudget.DefaultMemoryBytes },
        { "few colours, one pair gone 5", Tiny },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void VerdictsWithinABudgetMatchExhaustiveEnumeration(string family, long memory)
    {
        // The pool is as large as one budget and is used for one board after another, so memory
        // not returned would be missing for the next.
        var pool = new MemoryPool(memory);
        var budget = new SolveBudget(memory, Pool: pool);
        var seen = new HashSet<Verdict>();
        foreach (var board in Family(family))
        {
            // Counting stops at 40, which is enough because only none, one and several need
            // telling apart.
            var exact = BruteForce.Count(board, 40);
            var result = Solver.Solve(board, budget);
            Assert.Equal(exact switch { 0 => Verdict.NoSolution, 1 => Verdict.Unique, _ => Verdict.Multiple }, result.Verdict);
            seen.Add(result.Verdict);
            foreach (var solution in result.Solutions)
            {
                SolutionAssert.Valid(board, solution);
            }
            if (exact > 0)
            {
                Assert.NotEmpty(result.Solutions);
            }
            // Without the count, a verdict of several solutions comes from the search, which has met two.
            if (memory == Tiny && exact > 1)
            {
                Assert.Equal(2, result.Solutions.Select(SolutionAssert.Describe).Distinct().Count());
            }
            // Checked after each board, so a leak is reported at the board that caused it.
            Assert.Equal(0, pool.InUse);
        }
        Assert.Contains(Verdict.Multiple, seen);
        // A family with a single kind of verdict would let a solver pass that always gives the
        // same answer.
        Assert.True(seen.Count >= 2, $"{family} gave only {string.Join(", ", seen)}");
    }

    private static IEnumerable<Board> Family(string family)
    {
        // The size is the last word of the family name: "few colours 5" gives 5.
        var size = int.Parse(family[(family.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
        if (family.StartsWith("random", StringComparison.Ordinal))
        {
            return Boards.Random(size, 300, 77);
        }
        // The colour count cycles through 2, 3 and 4, and each board has its own seed from 500 to
        // 539.
        var covers = Enumerable.Range(0, 40).Select(i => CoverBoard.Make(size, 2 + i % 3, (ulong)(500 + i)));
        // A board with one pair is left out, since taking that pair away would leave no colours.
        // Without its first pair a board is no longer known to have a solution.
        return family.Contains("gone", StringComparison.Ordinal)
            ? covers.Where(b => b.Pairs.Count > 1).Select(b => new Board(size, b.Pairs.Skip(1).ToList()))
            : covers;
    }

    [Theory]
    [InlineData(SolveBudget.DefaultMemoryBytes)]
    [InlineData(Tiny)]
    public void PastItsTimeTheVerdictIsUndecidedWithWhatWasFound(long memory)
    {
        // Few colours winding over a wide board, one pair taken away: far more than a few thousand
        // positions to settle, whatever the search meets first.
        var board = Enumerable.Range(0, 20)
            .Select(seed => CoverBoard.Make(16, 6, (ulong)seed))
            .Select(cover => new Board(16, cover.Pairs.Skip(1).ToList()))
            .First(b => ShadeBalance.Holds(b) && !RimCrossing.Found(b) && Solver.Search(b, 2, 20_000).Verdict == Verdict.Undecided);
        // The chosen board passes the shade and rim tests and stays undecided after a limited
        // search, so no quick check can settle it. With no time at all, the solver has to stop
        // with what it has.
        var result = Solver.Solve(board, new SolveBudget(memory, TimeSpan.Zero));
        Assert.Equal(Verdict.Undecided, result.Verdict);
        // Two solutions would already prove Multiple, so an undecided result can hold at most one.
        Assert.True(result.Solutions.Count < 2);
        foreach (var solution in result.Solutions)
        {
            SolutionAssert.Valid(board, solution);
        }
    }

    [Fact]
    public void TheCountGivesUpPastItsMemoryAndGivesItAllBack()
    {
        var board = CoverBoard.Make(10, 4, 3);
        var meter = new BudgetMeter(new SolveBudget(256 << 10));
        var counter = new FrontierCounter(board, 2, rebuild: true, meter);
        Assert.Null(counter.Run());
        // Shows that memory ran out during the count; a counter that refused to start would also
        // return null.
        Assert.True(counter.States > 0, "the count should have started before it gave up");
        Assert.Equal(0, meter.Held);
        // With room enough the same count finishes.
        Assert.NotNull(new FrontierCounter(board, 2, rebuild: true, new BudgetMeter(SolveBudget.Default)).Run());
    }

    [Fact]
    public void ParallelVerdictsNeverHoldMoreThanTheirPool()
    {
        var pool = new MemoryPool(8 << 20);
        // Two solves can hold their full 4 MB at once in the 8 MB pool, so eight boards in
        // parallel have to compete for it.
        var budget = new SolveBudget(4 << 20, Pool: pool);
        var boards = Enumerable.Range(0, 8).Select(i => CoverBoard.Make(12, 5, (ulong)(40 + i))).ToList();
        long highest = 0;
        Parallel.ForEach(boards, board =>
        {
            Solver.Solve(board, budget with { Time = TimeSpan.FromSeconds(2) });
            // Read after this solve has returned, so it shows what the other threads hold at that
            // moment.
            var inUse = pool.InUse;
            long seen;
            // Keeps a shared maximum without a lock. If another thread changes highest between the
            // read and the exchange, the exchange fails and the loop reads again, ending once the
            // stored value is at least as large.
            while ((seen = Interlocked.Read(ref highest)) < inUse && Interlocked.CompareExchange(ref highest, inUse, seen) != seen)
            {
            }
        });
        Assert.InRange(highest, 0, pool.Capacity);
        Assert.Equal(0, pool.InUse);
    }

    public static TheoryData<string, Verdict> TwentyByTwenty() => new()
    {
        { "a pair along every row", Verdict.Unique },
        { "two colours along the bottom", Verdict.Multiple },
        { "two colours crossing", Verdict.NoSolution },
    };

    [Theory]
    [MemberData(nameof(TwentyByTwenty))]
    public void TwentyByTwentyBoardsAreSettled(string name, Verdict expected)
    {
        const int n = 20;
        // Cells run along the rows, so row r spans 20r to 20r + 19. In the crossing case the nodes
        // are 1 and 398 for one colour and 18 and 381 for the other; round the rim they come as 1,
        // 18, 398, 381, so the colours alternate.
        var board = name switch
        {
            "a pair along every row" => new Board(n, Enumerable.Range(0, n).Select(r => new NodePair((PathType)r, r * n, r * n + n - 1)).ToList()),
            "two colours along the bottom" => new Board(n, [new NodePair((PathType)0, 0, n - 1), new NodePair((PathType)1, n, 2 * n - 1)]),
            // Nodes alternate round the rim, so the paths would have to cross; the shades balance.
            _ => new Board(n, [new NodePair((PathType)0, 1, n * n - 2), new NodePair((PathType)1, n - 2, n * n - n + 1)]),
        };
        var result = Solver.Solve(board, new SolveBudget(Time: TimeSpan.FromMinutes(2)));
        Assert.Equal(expected, result.Verdict);
        foreach (var solution in result.Solutions)
        {
            SolutionAssert.Valid(board, solution);
        }
        // Several answers are proven by two different solutions, so exactly two are expected
        // however many the board has.
        Assert.Equal(expected switch { Verdict.Unique => 1, Verdict.Multiple => 2, _ => 0 }, result.Solutions.Select(SolutionAssert.Describe).Distinct().Count());
    }
}
