/*
 * Checks the solver's verdicts against evidence gained another way: exhaustive enumeration on
 * small boards, search against counting on boards too large for that, and hand-drawn boards whose
 * answer is known. Boards come from Boards.Random, from Boards.Parse or from GeneratedAndSpoilt,
 * which turns each generated puzzle into three boards so that different verdicts turn up.
 * Solutions are checked and compared through SolutionAssert. The tests with a budget of 1 make the
 * search give up almost at once, so that Solver.Solve has to reach its verdict by other means.
 */
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

public class SolverTests
{
    public static TheoryData<string, int> Samples() => new()
    {
        { "random", 3 },
        { "random", 4 },
        { "generated", 5 },
        { "generated", 6 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SearchAndCountingAgreeWithExhaustiveEnumeration(string kind, int size)
    {
        // Slots 0, 1 and 2 tally the boards with no solution, with one and with several.
        var seen = new int[3];
        // The size doubles as the random seed, so a failing board comes back on the next run. The
        // other kind gives 75 boards, three for each of 25 puzzles.
        var boards = kind == "random" ? Boards.Random(size, 400, (ulong)size) : GeneratedAndSpoilt(size, 25);
        foreach (var board in boards)
        {
            // The searches below are given the same 40, so the two counts can be compared even on
            // a board with more solutions than that.
            var exact = BruteForce.Count(board, 40);
            var expected = exact switch { 0 => Verdict.NoSolution, 1 => Verdict.Unique, _ => Verdict.Multiple };
            // Min folds every count from 2 up into the last slot: 17 solutions add one to seen[2].
            seen[Math.Min(exact, 2)]++;
            Assert.Equal(expected, Solver.Search(board).Verdict);
            Assert.Equal(expected, Solver.Count(board).Verdict);
            Assert.Equal(expected, Solver.Solve(board).Verdict);
            // Counting all the way: no way of running the search may miss or repeat a solution.
            foreach (var (style, hugWalls) in new[] { (SearchStyle.Measure, false), (SearchStyle.Verdict, false), (SearchStyle.Verdict, true) })
            {
                var all = new Search(board, 40, long.MaxValue, style) { HugWallsFirst = hugWalls }.Run().Solutions;
                Assert.Equal(exact, all.Count);
                // Equal totals alone could hide a solution found twice in place of one that was
                // missed, so the descriptions must all differ too.
                Assert.Equal(all.Count, all.Select(SolutionAssert.Describe).Distinct().Count());
                foreach (var solution in all)
                {
                    SolutionAssert.Valid(board, solution);
                }
            }
        }
        // The random boards must exercise every verdict, or the comparison proves little.
        Assert.All(seen, n => Assert.True(n > 0));
    }

    /// <summary>Unique puzzles, and the same with one colour taken away (often several solutions) or one node moved (often none).</summary>
    private static IEnumerable<Board> GeneratedAndSpoilt(int size, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Seeds run from 1000 up, one for each round, so the boards are the same on every run.
            var board = Puzzle.Generation.Generator.Generate(Puzzle.Generation.GeneratorOptions.ForSize(size), (ulong)(1000 + i)).Board;
            yield return board;
            // The cells of the removed pair become empty, and the remaining colours have to cover
            // them as well.
            yield return new Board(size, board.Pairs.Skip(1).ToList());
            var taken = board.Pairs.SelectMany(p => new[] { p.First, p.Second }).ToHashSet();
            // Picks an empty cell that shifts with the round. As 7c and c leave the same remainder
            // by 3, round 1 accepts cells 2, 5, 8 and so on, and takes the first that holds no
            // node. First throws if there is none.
            var free = Enumerable.Range(0, board.CellCount).First(c => !taken.Contains(c) && (c * 7 + i) % 3 == 0);
            // Only the first colour changes: its First node stays, and the free cell replaces its
            // Second. Min and Max keep the lower cell in First, so a node at 7 with free cell 2
            // becomes the pair 2 and 7.
            yield return new Board(size, board.Pairs.Select((p, k) => k == 0 ? p with { Second = Math.Max(p.First, free), First = Math.Min(p.First, free) } : p).ToList());
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void SearchAndCountingAgreeOnLargerBoards(int size)
    {
        // Too large to enumerate: the two methods share no reasoning, so they check each other.
        var seen = new HashSet<Verdict>();
        foreach (var board in GeneratedAndSpoilt(size, 12))
        {
            var searched = Solver.Search(board);
            Assert.Equal(searched.Verdict, Solver.Count(board).Verdict);
            // A third opinion from the other search style, with no effective budget; two solutions
            // are enough to tell unique from several.
            Assert.Equal(searched.Verdict, new Search(board, 2, long.MaxValue, SearchStyle.Verdict).Run().Verdict);
            seen.Add(searched.Verdict);
        }
        Assert.Contains(Verdict.Unique, seen);
        // Unique plus at least one other verdict must have come up, or a solver that always
        // answers "unique" would pass.
        Assert.True(seen.Count >= 2);
    }

    [Fact]
    public void CountingRebuildsTheSameUniqueSolutionAsTheSearch()
    {
        foreach (var board in Boards.Random(5, 200, 9))
        {
            var searched = Solver.Search(board);
            // With several solutions the two methods could each rightly return a different first
            // one, so only unique boards can be compared path by path.
            if (searched.Verdict != Verdict.Unique)
            {
                continue;
            }
            var counted = Solver.Count(board);
            Assert.Equal(Verdict.Unique, counted.Verdict);
            Assert.Equal(SolutionAssert.Describe(searched.First!), SolutionAssert.Describe(counted.First!));
        }
    }

    /// <summary>
    /// Each string is a row, a letter is a node of that colour and a dot is an empty cell.
    /// </summary>
    public static TheoryData<string[], Verdict> HandMade() => new()
    {
        { ["a.a", "...", "..."], Verdict.Multiple },
        // b's node in the corner is walled in by a.
        { ["ab.", "...", "ba."], Verdict.NoSolution },
        // a may take the middle column, or b may.
        { ["a.b", "a.b", "c.c"], Verdict.Multiple },
        { ["aab", "...", "..b"], Verdict.Multiple },
        { ["abc", "abc", "abc"], Verdict.Unique },
        { ["a..a", "b..b", "c..c", "d..d"], Verdict.Unique },
        // Opposite corners share a checkerboard shade: no path through all sixteen tiles joins them.
        { ["a...", "....", "....", "...a"], Verdict.NoSolution },
        // Nodes alternate around the rim: the paths would have to cross.
        { ["a.b.", "....", "....", "b.a."], Verdict.NoSolution },
    };

    [Theory]
    [MemberData(nameof(HandMade))]
    public void HandMadeBoardsGetTheRightVerdict(string[] rows, Verdict expected)
    {
        var board = Boards.Parse(rows);
        Assert.Equal(expected, Solver.Solve(board).Verdict);
        Assert.Equal(expected, Solver.Count(board).Verdict);
        // Checks the table itself: enumeration must confirm the expected verdict written by hand.
        Assert.Equal(BruteForce.Count(board, 2) switch { 0 => Verdict.NoSolution, 1 => Verdict.Unique, _ => Verdict.Multiple }, expected);
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    [InlineData(10, 1)]
    [InlineData(10, 2)]
    public void OnNarrowBoardsAQuickSearchCutShortLeavesAVerdictAsExactAsTheSearchAllTheWay(int size, int limit)
    {
        // With one position the quick search settles almost nothing: the short count after it must.
        var cutShort = 0;
        foreach (var board in GeneratedAndSpoilt(size, 8))
        {
            cutShort += Solver.Search(board, limit, budget: 1).Verdict == Verdict.Undecided ? 1 : 0;
            var exact = Solver.Search(board, limit);
            var settled = Solver.Solve(board, limit, searchBudget: 1);
            Assert.Equal(exact.Verdict, settled.Verdict);
            // The list of solutions is empty exactly when the verdict is that there is none.
            Assert.Equal(exact.Verdict == Verdict.NoSolution, settled.Solutions.Count == 0);
            foreach (var solution in settled.Solutions)
            {
                SolutionAssert.Valid(board, solution);
            }
            // A limit of 1 ends at the first solution found, which need not be the only one; only
            // a limit of 2 makes the paths comparable.
            if (exact.Verdict == Verdict.Unique && limit == 2)
            {
                Assert.Equal(SolutionAssert.Describe(exact.First!), SolutionAssert.Describe(settled.First!));
            }
            if (exact.Verdict == Verdict.Multiple && limit == 2)
            {
                AssertTwoThatDiffer(board, settled);
            }
        }
        // At least one search must really have been cut short, or the test never reached the case
        // it is for.
        Assert.True(cutShort > 0);
    }

    [Fact]
    public void SearchStopsAtItsBudgetAndTheRaceWithCountingThenDecides()
    {
        // One colour has to wind through all 36 cells between two corners, which can be done in
        // several ways.
        var board = Boards.Parse("a....a", "......", "......", "......", "......", "......");
        Assert.Equal(Verdict.Undecided, Solver.Search(board, 2, budget: 1).Verdict);
        var settled = Solver.Solve(board, 2, searchBudget: 1);
        Assert.Equal(Verdict.Multiple, settled.Verdict);
        AssertTwoThatDiffer(board, settled);
    }

    /// <summary>A "several" verdict carries two valid solutions that differ, so a caller can show where.</summary>
    private static void AssertTwoThatDiffer(Board board, SolveResult settled)
    {
        Assert.Equal(2, settled.Solutions.Count);
        foreach (var solution in settled.Solutions)
        {
            SolutionAssert.Valid(board, solution);
        }
        Assert.NotEqual(SolutionAssert.Describe(settled.Solutions[0]), SolutionAssert.Describe(settled.Solutions[1]));
    }

    /// <summary>
    /// An edge case: with no paths nothing covers the 16 cells, so the empty answer must not pass
    /// for a unique solution.
    /// </summary>
    [Fact]
    public void BoardWithoutColoursHasNoSolution()
    {
        Assert.Equal(Verdict.NoSolution, Solver.Solve(new Board(4, [])).Verdict);
    }
}
