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
    private static readonly ColorTable Colors = ColorTable.Load(Repository.PathOf(ColorTable.DefaultFile));
    private static readonly LevelSequence Sequence = LevelSequenceFile.Load(Repository.PathOf(LevelSequenceFile.DefaultFile), Repository.Root);

    [Fact]
    public void EveryShippedMapIsSquareOfItsSizeAndMeetsEveryQualityRule()
    {
        var maps = Directory.GetFiles(Repository.PathOf("assets/maps"), "*.png", SearchOption.AllDirectories);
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
            Assert.All(listed, path => Assert.Equal(folder, Path.GetDirectoryName(path)!.Replace('\\', '/')));
            var onDisk = Directory.GetFiles(Repository.PathOf(folder), "*.png").Select(f => $"{folder}/{Path.GetFileName(f)}").Order(StringComparer.Ordinal);
            Assert.Equal(onDisk, listed.Order(StringComparer.Ordinal));
        }
    }

    [Fact]
    public void SequenceKeepsItsInvariantsAndIsLongAndVaried()
    {
        Assert.NotEmpty(Sequence.Entries);
        Assert.All(Sequence.Entries, e => Assert.InRange(e.LevelAmount, 1, Sequence.MapsOf(e.Type).Count));
        Assert.Equal(MapTypes.All.Count, Sequence.Maps.Count);
        Assert.True(Sequence.MapsOf(MapType.Ten).Count >= 100, "at least 100 bonus boards");
        Assert.True(Sequence.LevelsBeforeCycle >= 1000, $"{Sequence.LevelsBeforeCycle} levels before the sequence repeats");
        Assert.True(Sequence.DistinctImagesPlayed >= 700, $"{Sequence.DistinctImagesPlayed} different images played");
        // The normal levels climb through the sizes; the bonus board is not part of the road.
        var types = Sequence.Entries.Select(e => e.Type).ToList();
        Assert.Equal(types.Order(), types);
        Assert.DoesNotContain(MapType.Ten, types);
        Assert.Equal([MapType.Four, MapType.Five, MapType.Six, MapType.Seven, MapType.Eight], types.Distinct());
        Assert.Contains(Sequence.Entries, e => e.IsMirror);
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
            Assert.Equal(figures.Order(), figures);
        }
    }

    [Fact]
    public void NoTwoImagesOfATypeAreTurnsOrFlipsOfEachOther()
    {
        foreach (var type in MapTypes.All)
        {
            var keys = Sequence.MapsOf(type)
                .Select(p => Symmetry.CanonicalKey(MapImage.Read(Repository.PathOf(p), Colors)))
                .ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
        }
    }
}
