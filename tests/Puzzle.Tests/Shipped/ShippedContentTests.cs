/*
 * Checks the shipped map images and the level sequence against each other and against the rules
 * for boards. The sequence and colour table are loaded once and shared by the tests. Some tests
 * compare only file names and sequence entries, while others read the images, solve them and
 * measure their difficulty. Problems are often collected into a list first, so one failing run
 * names all the offenders.
 */
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Generation;
using Linkline.Puzzle.Maps;
using Linkline.Puzzle.Metrics;
using Linkline.Puzzle.Quality;
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Shipped;

/// <summary>Everything under assets/maps and the level sequence, checked on every run.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Static, so a sequence that fails to load makes each test in the class fail, not just those
    /// that read it.
    /// </summary>
    private static readonly ColorTable Colors = ShippedColors.Table;
    private static readonly LevelSequence Sequence = LevelSequenceFile.Load(Repository.PathOf(LevelSequenceFile.DefaultFile), Repository.Root);

    [Fact]
    public void EveryShippedMapIsSquareOfItsSizeAndMeetsEveryQualityRule()
    {
        var maps = Directory.GetFiles(Repository.PathOf("assets/maps"), "*.png", SearchOption.AllDirectories);
        // Without this, a wrong folder that holds no images would pass with nothing checked.
        Assert.NotEmpty(maps);
        var bad = MapVerifier.VerifyAll(maps, Colors)
            .Where(r => !r.Passed)
            .Select(r => $"{Path.GetRelativePath(Repository.Root, r.Path)}: {string.Join("; ", r.Faults)}")
            .ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    [Fact]
    public void EveryListedMapLivesInItsTypesFolderAndEveryMapIsListed()
    {
        foreach (var type in MapTypes.All)
        {
            var folder = $"assets/maps/{type.Size()}";
            var listed = Sequence.MapsOf(type);
            // GetDirectoryName gives backslashes on Windows, while the expected folder is written
            // with forward slashes.
            Assert.All(listed, path => Assert.Equal(folder, Path.GetDirectoryName(path)!.Replace('\\', '/')));
            var onDisk = Directory.GetFiles(Repository.PathOf(folder), "*.png").Select(f => $"{folder}/{Path.GetFileName(f)}").Order(StringComparer.Ordinal);
            // Comparing sorted sequences catches a file missing from the list, a listed file
            // missing on disk, and a path listed twice.
            Assert.Equal(onDisk, listed.Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void SequenceKeepsItsInvariantsAndIsLongAndVaried()
    {
        Assert.NotEmpty(Sequence.Entries);
        // An entry plays LevelAmount images starting at FirstImage, so it needs at least one and
        // no more than its type has.
        Assert.All(Sequence.Entries, e => Assert.InRange(e.LevelAmount, 1, Sequence.MapsOf(e.Type).Count));
        Assert.Equal(MapTypes.All.Count, Sequence.Maps.Count);
        Assert.True(Sequence.MapsOf(MapType.Ten).Count >= 100, "at least 100 bonus boards");
        // The endless road takes over right after the shipped levels, so none of them repeats.
        Assert.Equal(Linkline.Puzzle.Endless.EndlessRoad.FirstLevel - 1, Sequence.LevelsBeforeCycle);
        // Every board from 5x5 to 8x8 is played; of the 4x4 boards, much alike, only the first few.
        foreach (var type in new[] { MapType.Five, MapType.Six, MapType.Seven, MapType.Eight })
        {
            // An entry with FirstImage 3 and LevelAmount 4 gives 3, 4, 5 and 6. Distinct is needed
            // because an image may be played both plain and mirrored.
            var played = Sequence.Entries.Where(e => e.Type == type).SelectMany(e => Enumerable.Range(e.FirstImage, e.LevelAmount)).Distinct().Count();
            Assert.True(played == Sequence.MapsOf(type).Count, $"{type}: {played} of {Sequence.MapsOf(type).Count} images played");
        }
        // The road starts on the smallest boards and plays every size but the bonus board's.
        var types = Sequence.Entries.Select(e => e.Type).ToList();
        Assert.Equal(MapType.Four, types[0]);
        Assert.DoesNotContain(MapType.Ten, types);
        Assert.Equal([MapType.Four, MapType.Five, MapType.Six, MapType.Seven, MapType.Eight], types.Distinct().Order());
        Assert.Contains(Sequence.Entries, e => e.IsMirror);
    }

    [Fact]
    public void NoImageIsPlayedTwiceTheSameWayRound()
    {
        // IsMirror is part of the key, so an image may appear once plain and once mirrored, but
        // not twice the same way.
        var played = Sequence.Entries
            .SelectMany(e => Enumerable.Range(e.FirstImage, e.LevelAmount).Select(image => (e.Type, e.IsMirror, image)))
            .ToList();
        var twice = played.GroupBy(p => p).Where(g => g.Count() > 1).Select(g => g.Key.ToString()).ToList();
        Assert.True(twice.Count == 0, string.Join(", ", twice));
    }

    [Fact]
    public void TheFirstHundredLevelsClimbWithoutALongPlateau()
    {
        var levels = Enumerable.Range(1, 100).Select(level =>
        {
            var (entry, image) = Sequence.Locate(level);
            var board = MapImage.Read(Repository.PathOf(Sequence.MapsOf(entry.Type)[image]), Colors);
            // Mirrored before measuring, so the figure belongs to the board as it is played.
            board = entry.IsMirror ? board.Mirrored() : board;
            return (entry.Type, PuzzleMetrics.Measure(Solver.Solve(board).First!).Difficulty);
        }).ToList();

        // FindIndex counts from 0 and levels from 1. If no 5x5 level is found, -1 becomes 0 and
        // falls outside the range below.
        var firstFive = levels.FindIndex(l => l.Type == MapType.Five) + 1;
        Assert.InRange(firstFive, 1, 10);
        // At most five levels in a row may fail to beat the hardest one so far. The message lists
        // each level with its type and figure, so the plateau can be found.
        Assert.True(LongestRunWithoutANewHigh(levels.Select(l => l.Difficulty)) <= 5,
            string.Join(" ", levels.Select((l, i) => $"{i + 1}:{l.Type}:{l.Difficulty}")));
    }

    /// <summary>
    /// In the last row the runs go 0, 1, 2, 3, 4, 0, 1: the second 3 only equals the high, so it
    /// lengthens the run, and the first 4 ends it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0, 2, 3 }, 0)]
    [InlineData(new[] { 1.0, 1, 1, 2 }, 2)]
    [InlineData(new[] { 3.0, 1, 2, 3, 2, 4, 4 }, 4)]
    public void ARunWithoutANewHighCountsTheLevelsAfterTheLastHigh(double[] figures, int longest)
    {
        Assert.Equal(longest, LongestRunWithoutANewHigh(figures));
    }

    private static int LongestRunWithoutANewHigh(IEnumerable<double> figures)
    {
        // Lower than any ordinary figure, so the first one is a new high and starts the run at 0.
        var high = double.NegativeInfinity;
        var run = 0;
        var longest = 0;
        foreach (var figure in figures)
        {
            // Must come before high is raised; afterwards no figure could be greater than it.
            run = figure > high ? 0 : run + 1;
            high = Math.Max(high, figure);
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    [Fact]
    public void EveryFolderStillClimbsInTheDifficultyFigure()
    {
        // The folders were sorted by this figure; if the reasoning behind it changes, regenerating the
        // maps would reorder the levels, and this is where that shows first.
        foreach (var type in MapTypes.All)
        {
            var figures = Sequence.MapsOf(type)
                .Select(p => MapImage.Read(Repository.PathOf(p), Colors))
                .Select(board => PuzzleMetrics.Measure(Solver.Solve(board).First!).Difficulty)
                .ToList();
            // Equal neighbours are allowed, since sorting leaves them as they are; only a drop
            // fails.
            Assert.Equal(figures.Order(), figures);
        }
    }

    [Fact]
    public void NoTwoImagesOfATypeAreTurnsOrFlipsOfEachOther()
    {
        foreach (var type in MapTypes.All)
        {
            // Boards that are turns or flips of each other get the same key, so fewer distinct
            // keys than maps means a repeat.
            var keys = Sequence.MapsOf(type)
                .Select(p => Symmetry.CanonicalKey(MapImage.Read(Repository.PathOf(p), Colors)))
                .ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
        }
    }
}
