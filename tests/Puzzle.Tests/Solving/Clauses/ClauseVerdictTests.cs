/*
 * Checks the verdict that is reached through clauses, first against brute force on small families
 * of boards and then on wide boards that are too big to enumerate. Tests on the small families run
 * without a meter, so only the limit on solutions can stop them. Others pass a BudgetMeter with
 * too little time or memory, or with barely enough, and look at the verdict and the memory held.
 * Solutions are compared by their description, so the same one found twice counts once.
 */
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Solving;
using Linkline.Puzzle.Solving.Clauses;

namespace Linkline.Puzzle.Tests.Solving.Clauses;

public class ClauseVerdictTests
{
    /// <summary>
    /// Enumeration and the clause verdict stop at the same number, so their counts agree even on
    /// boards with more solutions.
    /// </summary>
    private const int Cap = 40;

    [Theory]
    [InlineData("random 4")]
    [InlineData("few colours 5")]
    [InlineData("few colours, one pair gone 5")]
    [InlineData("few colours, two nodes swapped 5")]
    [InlineData("few colours 6")]
    public void EverySolutionIsFoundOnceAndNoLoopPassesForOne(string family)
    {
        var seen = new HashSet<Verdict>();
        foreach (var board in Family(family))
        {
            var exact = BruteForce.Count(board, Cap);
            var result = ClauseVerdict.Run(board, Cap, meter: null);
            foreach (var solution in result.Solutions)
            {
                SolutionAssert.Valid(board, solution);
            }
            Assert.Equal(exact, result.Solutions.Select(SolutionAssert.Describe).Distinct().Count());
            Assert.Equal(Expected(exact, Cap), result.Verdict);
            seen.Add(Expected(exact, 2));
        }
        Assert.True(seen.Count >= 2, $"{family} gave only {string.Join(", ", seen)}");
    }

    [Theory]
    [InlineData("random 4")]
    [InlineData("few colours 5")]
    [InlineData("few colours, two nodes swapped 5")]
    public void AskedForOneOrTwoTheVerdictMatchesEnumeration(string family)
    {
        foreach (var board in Family(family))
        {
            // Counting to 3 goes past both limits tried below, so a board with more solutions than
            // asked for is recognised.
            var exact = BruteForce.Count(board, 3);
            foreach (var limit in new[] { 1, 2 })
            {
                var result = ClauseVerdict.Run(board, limit, meter: null);
                Assert.Equal(Expected(exact, limit), result.Verdict);
                // The run must stop at its limit: a board with three solutions gives one when
                // asked for one, and two when asked for two.
                Assert.Equal(Math.Min(exact, limit), result.Solutions.Count);
            }
        }
    }

    [Fact]
    public void AStoppedVerdictIsUndecided()
    {
        var board = CoverBoard.Make(12, 4, 9);
        var meter = new BudgetMeter(new SolveBudget(Time: TimeSpan.Zero));
        Assert.Equal(Verdict.Undecided, ClauseVerdict.Run(board, 2, meter).Verdict);
    }

    [Fact]
    public void WithoutRoomForItsClausesTheVerdictIsUndecided()
    {
        var board = CoverBoard.Make(12, 4, 9);
        var meter = new BudgetMeter(new SolveBudget(16 << 10));
        Assert.Equal(Verdict.Undecided, ClauseVerdict.Run(board, 2, meter).Verdict);
        // Giving up for lack of room must also return what was already reserved.
        Assert.Equal(0, meter.Held);
    }

    [Fact]
    public void LearntClausesAreTrimmedToStayWithinTheGrant()
    {
        // A board that takes thousands of conflicts, granted its own clauses and hardly more.
        var board = CoverBoard.Make(16, 8, 8);
        var own = new LinkFormula(board).Solver.Bytes;
        // Rounds up to the next whole megabyte above the formula's own size: 2.5 MB gives 3, and
        // exactly 2 MB gives 3 as well, so there is always some room for learnt clauses.
        var grant = (own / (1 << 20) + 1) << 20;
        var meter = new BudgetMeter(new SolveBudget(grant));
        var clauses = new ClauseVerdict(board, 2, meter);
        var result = clauses.Run(() => false);
        Assert.Equal(Verdict.Multiple, result.Verdict);
        // With few conflicts little would be learnt, and the memory checks below would pass
        // without any trimming.
        Assert.True(clauses.Conflicts > 2000, $"only {clauses.Conflicts} conflicts: the grant was never tested");
        // The peak has to include the formula itself and must not go over what was granted.
        Assert.InRange(meter.PeakHeld, own, grant);
        // Between two trims the clauses may run a little past the grant, never far.
        Assert.InRange(clauses.Bytes, own, grant + (256 << 10));
        foreach (var solution in result.Solutions)
        {
            SolutionAssert.Valid(board, solution);
        }
    }

    [Theory]
    [InlineData(16, 8, 1)]
    [InlineData(16, 18, 2)]
    [InlineData(14, 7, 4)]
    public void WideWindingBoardsWithSeveralAnswersAreSettled(int size, int colors, ulong seed)
    {
        // Covers by random paths: several answers as a rule, and too many frontier positions to count.
        var board = CoverBoard.Make(size, colors, seed);
        var result = Solver.Solve(board, new SolveBudget(Time: TimeSpan.FromMinutes(2)));
        Assert.Equal(Verdict.Multiple, result.Verdict);
        foreach (var solution in result.Solutions)
        {
            SolutionAssert.Valid(board, solution);
        }
        // The solutions must differ, since one solution reported twice would not prove Multiple.
        Assert.Equal(2, result.Solutions.Select(SolutionAssert.Describe).Distinct().Count());
    }

    /// <summary>
    /// The order of the arms matters: zero is ruled out first, so a limit of 1 can only turn one or
    /// more solutions into Unique.
    /// </summary>
    private static Verdict Expected(int count, int limit) => count switch
    {
        0 => Verdict.NoSolution,
        // Asked for one, a search that met one calls it unique, as the search by paths does.
        _ when count == 1 || limit == 1 => Verdict.Unique,
        _ => Verdict.Multiple,
    };

    private static IEnumerable<Board> Family(string family)
    {
        var size = int.Parse(family[(family.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        if (family.StartsWith("random", StringComparison.Ordinal))
        {
            return Boards.Random(size, 200, 31);
        }
        // The families below need two pairs: one must remain when the first is dropped, and
        // swapping takes two.
        var covers = Enumerable.Range(0, 30).Select(i => CoverBoard.Make(size, 2 + i % 3, (ulong)(700 + i))).Where(b => b.Pairs.Count > 1).ToList();
        if (family.Contains("gone", StringComparison.Ordinal))
        {
            return covers.Select(b => new Board(size, b.Pairs.Skip(1).ToList()));
        }
        if (family.Contains("swapped", StringComparison.Ordinal))
        {
            // Pairs (a, b) and (c, d) become (a, d) and (c, b). The nodes stay on the same cells
            // but are joined differently, so the cover the board was made from no longer solves
            // it.
            return covers.Select(b => new Board(size, [b.Pairs[0] with { Second = b.Pairs[1].Second }, b.Pairs[1] with { Second = b.Pairs[0].Second }, .. b.Pairs.Skip(2)]));
        }
        return covers;
    }
}
