using Linkline.Puzzle;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Quality;

namespace Linkline.LevelForge.Bench;

/// <summary>The bench's puzzles: fixed-seed generated ones per size, and hand-made boards with no or several solutions.</summary>
public static class BenchSet
{
    public const int PerSize = 30;
    public const int LargeSize = 14;
    public const int PerLargeSize = 10;

    public static IReadOnlyList<int> DefaultSizes { get; } = [5, 6, 7, 8, 9, 10, LargeSize];

    public static int CountFor(int size) => size == LargeSize ? PerLargeSize : PerSize;

    /// <summary>
    /// Generated puzzles of one size, made like the shipped ones. A board above 10x10 cannot be
    /// covered by twelve paths that never touch themselves, so those get more colours (the solver
    /// takes up to <see cref="Board.MaxColors"/>; only map images are held to the table's twelve). Every
    /// candidate is settled by the whole solver, as for the shipped sizes, so the set holds no more of
    /// the puzzles our search finds easy than chance gives.
    /// </summary>
    public static IReadOnlyList<Board> Generated(int size, ulong seed)
    {
        var options = size > 10 ? LargeOptions(size) : GeneratorOptions.ForSize(size);
        var boards = new Board[CountFor(size)];
        Parallel.For(0, boards.Length, i =>
            boards[i] = Generator.Generate(options, SeededRandom.Derive(seed, (ulong)(size * 1000 + i))).Board);
        return boards;
    }

    /// <summary>Boards built to have no solution or more than one, small and large.</summary>
    public static IReadOnlyList<(string Name, Board Board)> HandMade(ulong seed)
    {
        var cases = new List<(string, Board)>
        {
            ("4x4 opposite corners (checkerboard parity)", Corners(4, opposite: true)),
            ("4x4 nodes alternating round the rim", new Board(4, [new NodePair(PathType.Blue, 2, 12), new NodePair(PathType.Yellow, 0, 14)])),
            ("6x6 one colour, neighbouring corners", Corners(6, opposite: false)),
            ("8x8 one colour, neighbouring corners", Corners(8, opposite: false)),
        };
        foreach (var size in new[] { 8, 10, LargeSize })
        {
            var options = size > 10 ? LargeOptions(size) : GeneratorOptions.ForSize(size);
            var board = Generator.Generate(options, SeededRandom.Derive(seed, (ulong)(90_000 + size))).Board;
            cases.Add(($"{size}x{size} unique puzzle with one colour taken away", new Board(size, board.Pairs.Skip(1).ToList())));
            // Swapping one node each between two colours leaves the board's layout but not its solution.
            var a = board.Pairs[0];
            var b = board.Pairs[1];
            cases.Add(($"{size}x{size} unique puzzle with two nodes swapped", new Board(size,
                [a with { Second = b.Second }, b with { Second = a.Second }, .. board.Pairs.Skip(2)])));
        }
        return cases;
    }

    public static IReadOnlyList<int> HardSizes { get; } = [11, 12, 14, 16, 20];

    /// <summary>
    /// Boards our level generator would never make, <paramref name="perFamily"/> of each kind: nodes at
    /// the ends of a random cover with few colours (several answers as a rule), the same with more
    /// colours (closer to one answer), a cover with one pair taken away (not meant to fill: no answer
    /// that covers every tile) and one with two nodes swapped (no answer, most often).
    /// </summary>
    public static IReadOnlyList<(string Family, Board Board)> Hard(int size, int perFamily, ulong seed)
    {
        var boards = new List<(string, Board)>();
        for (var i = 0; i < perFamily; i++)
        {
            ulong Seed(int family) => SeededRandom.Derive(seed, (ulong)(size * 100_000 + family * 1000 + i));
            boards.Add(("few colours", CoverBoard.Make(size, Math.Max(2, size / 2), Seed(1))));
            boards.Add(("more colours", CoverBoard.Make(size, size + 2, Seed(2))));
            var cover = CoverBoard.Make(size, Math.Max(3, size / 2), Seed(3));
            boards.Add(("one pair gone", new Board(size, cover.Pairs.Skip(1).ToList())));
            var (a, b) = (cover.Pairs[0], cover.Pairs[1]);
            boards.Add(("two nodes swapped", new Board(size, [a with { Second = b.Second }, b with { Second = a.Second }, .. cover.Pairs.Skip(2)])));
        }
        return boards;
    }

    private static GeneratorOptions LargeOptions(int size) =>
        new(size, new ColorRange(size + 2, size + 6));

    private static Board Corners(int n, bool opposite) =>
        new(n, [new NodePair(PathType.Blue, 0, opposite ? n * n - 1 : n - 1)]);
}
