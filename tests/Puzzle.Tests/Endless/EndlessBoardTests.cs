using System.Globalization;
using Linkline.Puzzle.Codes;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Metrics;
using Linkline.Puzzle.Quality;

namespace Linkline.Puzzle.Tests.Endless;

public sealed class EndlessBoardTests : IDisposable
{
    private static readonly ColorTable Colors = ShippedColors.Table;
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("endless");

    public void Dispose() => _dir.Delete(recursive: true);

    public static TheoryData<string, int[]> Levels() => new()
    {
        { "the road's start", Enumerable.Range(1111, 90).ToArray() },
        // Every size and the mixed packs, up to level 100,000.
        { "a sample up to 100,000", Enumerable.Range(0, 61).Select(i => 1201 + i * 1646).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EndlessBoardsMeetTheShippedMapsRules(string which, int[] levels)
    {
        var made = new EndlessBoard[levels.Length];
        Parallel.For(0, levels.Length, i => made[i] = EndlessMaker.Make(levels[i]));
        // Written as map images into folders named after their size, they must pass the checks every
        // shipped map passes.
        var files = made.Select(m =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(_dir.FullName, m.Board.Size.ToString(CultureInfo.InvariantCulture))).FullName;
            var file = Path.Combine(folder, $"{m.Step.Level}.png");
            MapImage.Write(file, m.Board, Colors);
            return file;
        }).ToList();
        var bad = MapVerifier.VerifyAll(files, Colors).Where(r => !r.Passed).Select(r => $"{r.Path}: {string.Join("; ", r.Faults)}").ToList();
        Assert.True(bad.Count == 0, which + ":\n" + string.Join("\n", bad));
        Assert.All(made, m => Assert.Equal(EndlessRoad.StepOf(m.Step.Level).Size, m.Board.Size));
        Assert.All(made, m => Assert.Equal(Boards.Describe(m.Board), Boards.Describe(PuzzleCode.Decode(PuzzleCode.Encode(m.Board)))));
        // As within a shipped folder, no board of the sample is a turn or flip of another.
        Assert.Equal(made.Length, made.Select(m => Symmetry.CanonicalKey(m.Board)).Distinct().Count());
    }

    [Fact]
    public void BoardsOfManyColoursArePaintedOnlyInColoursThatStayApart()
    {
        var large = EndlessMaker.Make(1320).Board;
        Assert.True(large.Pairs.Count > PathTypes.Count, $"{large.Pairs.Count} colours");
        Assert.All(large.Pairs, p => Assert.Contains(p.Color, BoardPalette.Wide));
        var small = EndlessMaker.Make(1111).Board;
        Assert.All(small.Pairs, p => Assert.Contains(p.Color, PathTypes.All));
    }

    [Fact]
    public void DifficultyClimbsWithinAPack()
    {
        // The first 9x9 pack: its last third takes fewer colours and more working out than its first.
        var pack = Enumerable.Range(EndlessRoad.FirstLevel, EndlessRoad.ClimbPackLength).ToArray();
        var made = new (int Colors, double Difficulty)[pack.Length];
        Parallel.For(0, pack.Length, i =>
        {
            var board = EndlessMaker.Make(pack[i]);
            made[i] = (board.Board.Pairs.Count, PuzzleMetrics.Measure(board.Answer).Difficulty);
        });
        var third = pack.Length / 3;
        var first = made.Take(third).ToList();
        var last = made.TakeLast(third).ToList();
        Assert.True(last.Average(m => m.Colors) < first.Average(m => m.Colors),
            $"colours {first.Average(m => m.Colors):F1} -> {last.Average(m => m.Colors):F1}");
        Assert.True(Median(last.Select(m => m.Difficulty)) > Median(first.Select(m => m.Difficulty)),
            $"difficulty {Median(first.Select(m => m.Difficulty))} -> {Median(last.Select(m => m.Difficulty))}");
    }

    public static TheoryData<int, string> Pinned() => new()
    {
        { 1111, "9C13930360221250602105A5735032934475A14232818Q" },
        { 1200, "B0888040323992A9616223BFA55150450773709517280310BR" },
        { 100000, "D521F652F612G3482305574181EDE3H110C1CAD50277D5G1B088756160H7B7J2JY" },
    };

    [Theory]
    [MemberData(nameof(Pinned))]
    public void ALevelKeepsItsBoardUntilTheRoadsVersionIsRaised(int level, string code)
    {
        // A change to how boards are made (the generator, or which second answer the solver finds first)
        // gives players other boards at the same levels. If that is meant, raise EndlessRoad.Version and
        // pin the new codes here.
        Assert.Equal(1, EndlessRoad.Version);
        Assert.Equal(code, PuzzleCode.Encode(EndlessMaker.Make(level).Board));
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
