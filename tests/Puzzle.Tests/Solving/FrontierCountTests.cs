/*
 * Checks the frontier sweep, which counts a board's solutions, against methods that work
 * differently. Small boards are compared with brute-force enumeration, for both key widths and
 * eight sweep sides; wide boards, too large to enumerate, are compared with the search. Both tests
 * mix generated puzzles with spoilt copies of them, and then assert that the needed outcomes
 * really occurred, because agreement on one kind of board would prove little.
 */
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

public class FrontierCountTests
{
    /// <summary>
    /// Each row is board size, key width and bits per slot. The two rows of size 4 with 4 bits both
    /// pass 44 to Boards.Random, so both key widths are tried on the same boards.
    /// </summary>
    public static TheoryData<int, string, int> Sweeps() => new()
    {
        { 3, "64-bit", 4 },
        { 4, "64-bit", 4 },
        { 5, "64-bit", 4 },
        { 4, "64-bit", 5 },
        { 4, "128-bit", 4 },
        { 5, "128-bit", 5 },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void EverySweepDirectionCountsLikeExhaustiveEnumeration(int size, string key, int bits)
    {
        // Indexed by the capped count: none, exactly one, or two and more.
        var seen = new int[3];
        foreach (var board in Boards.Random(size, 120, (ulong)(size * 10 + bits)).Concat(GeneratedAndSpoilt(size, 8)))
        {
            // The cap of 2 matches the limit given to the sweep, so a board with 40 solutions
            // counts as 2 on both sides.
            var exact = Math.Min(2, BruteForce.Count(board, 2));
            seen[exact]++;
            // The number of solutions may not depend on the side from which the board is swept.
            for (var side = 0; side < 8; side++)
            {
                var turn = new SweepTurn(size, side);
                var (count, solution) = key == "64-bit"
                    ? Sweep(new FrontierSweep<ulong>(turn.Apply(board), 2, bits, keepHistory: true))
                    : Sweep(new FrontierSweep<UInt128>(turn.Apply(board), 2, bits, keepHistory: true));
                Assert.Equal(exact, count);
                if (exact > 0)
                {
                    // The solution was found on the turned board, so its tiles are mapped back
                    // before they are compared with the nodes of the board as it was given.
                    SolutionAssert.Valid(board, turn.Undo(board, solution!));
                }
            }
        }
        Assert.All(seen, n => Assert.True(n > 0));
    }

    public static TheoryData<int, int, int> ManyColours() => new()
    {
        // Twelve slots of five bits: still one 64-bit word.
        { 11, 14, 16 },
        // Thirteen slots of five bits: a 128-bit word.
        { 12, 15, 17 },
    };

    [Theory]
    [MemberData(nameof(ManyColours))]
    public void WideBoardsWithManyColoursAgreeWithTheSearch(int size, int minColours, int maxColours)
    {
        var options = new GeneratorOptions(size, new ColorRange(minColours, maxColours), SearchBudget: 50_000);
        var seen = new HashSet<Verdict>();
        for (var i = 0; i < 3; i++)
        {
            var board = Generator.Generate(options, (ulong)(700 + i)).Board;
            Assert.True(board.Pairs.Count > 13);
            var a = board.Pairs[0];
            var b = board.Pairs[1];
            // The puzzle itself, the puzzle without its first colour, and one where two colours
            // trade their second nodes: pairs 1-9 and 4-20 become 1-20 and 4-9.
            var spoilt = new[]
            {
                board,
                new Board(size, board.Pairs.Skip(1).ToList()),
                new Board(size, [a with { Second = b.Second }, b with { Second = a.Second }, .. board.Pairs.Skip(2)]),
            };
            foreach (var candidate in spoilt)
            {
                var searched = Solver.Search(candidate, 2, 5_000_000);
                var counted = Solver.Count(candidate);
                // A search that ran out of budget has no verdict to compare, so the budget must be
                // enough for each candidate.
                Assert.NotEqual(Verdict.Undecided, searched.Verdict);
                Assert.Equal(searched.Verdict, counted.Verdict);
                if (counted.Verdict == Verdict.Unique)
                {
                    // Only a unique solution can be compared path by path; with several, the two
                    // methods may find different ones first.
                    SolutionAssert.Valid(candidate, counted.First!);
                    Assert.Equal(SolutionAssert.Describe(searched.First!), SolutionAssert.Describe(counted.First!));
                }
                seen.Add(counted.Verdict);
            }
        }
        Assert.Contains(Verdict.Unique, seen);
        Assert.Contains(Verdict.NoSolution, seen);
    }

    [Fact]
    public void BoardsWhoseShadesCannotBalanceHaveNoSolutionAtOnce()
    {
        // Two nodes of the same shade on an even board: the path covers one tile more of that shade.
        var board = Boards.Parse("a.....", "......", "......", "......", "......", ".....a");
        var result = Solver.Solve(board);
        Assert.Equal(Verdict.NoSolution, result.Verdict);
        // Zero nodes shows that the board was refused before the search began. A 6x6 board has 18
        // tiles of each shade, but a path between equal shades covers an odd number of tiles.
        Assert.Equal(0, result.Stats.Nodes);
        Assert.Equal(Verdict.NoSolution, Solver.Count(board).Verdict);
    }

    /// <summary>Unique puzzles, with one colour taken away (often several solutions) and with two nodes swapped (often none).</summary>
    private static IEnumerable<Board> GeneratedAndSpoilt(int size, int count)
    {
        // Yields three boards per round, so a count of 8 gives 24. Each puzzle needs at least two
        // colours for the swap.
        for (var i = 0; i < count; i++)
        {
            var board = Generator.Generate(GeneratorOptions.ForSize(size), (ulong)(300 + i)).Board;
            var a = board.Pairs[0];
            var b = board.Pairs[1];
            yield return board;
            yield return new Board(size, board.Pairs.Skip(1).ToList());
            yield return new Board(size, [a with { Second = b.Second }, b with { Second = a.Second }, .. board.Pairs.Skip(2)]);
        }
    }

    private static (int Count, Solution? First) Sweep<TKey>(FrontierSweep<TKey> sweep)
        where TKey : unmanaged, System.Numerics.IBinaryInteger<TKey>, System.Numerics.IUnsignedNumber<TKey>
    {
        // The count and the solution are read only after the last step; before that the sweep has
        // not covered the board.
        while (!sweep.Finished)
        {
            sweep.Advance();
        }
        return (sweep.Solutions, sweep.Solution());
    }
}
