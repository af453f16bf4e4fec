/*
 * Checks how level numbers past the shipped sequence map to a board size, a pack and a place in
 * that pack. The road first climbs through packs of growing size, then goes on with mixed packs,
 * so one test pins the climb's borders and another samples the start of many mixed packs.
 */
using Linkline.Puzzle.Endless;

namespace Linkline.Puzzle.Tests.Endless;

public class EndlessRoadTests
{
    [Theory]
    [InlineData(1111, 9, 0, 0)]
    [InlineData(1150, 9, 0, 39)]
    [InlineData(1151, 10, 1, 0)]
    [InlineData(1191, 11, 2, 0)]
    [InlineData(1231, 12, 3, 0)]
    [InlineData(1271, 13, 4, 0)]
    [InlineData(1311, 14, 5, 0)]
    [InlineData(1350, 14, 5, 39)]
    public void TheRoadClimbsThroughTheSizesInPacks(int level, int size, int pack, int place)
    {
        // Climbing packs hold 40 levels: 1150 is 39 past 1111 and so closes pack 0, and 1151 opens
        // pack 1 at place 0.
        var step = EndlessRoad.StepOf(level);
        Assert.Equal((level, size, pack, place), (step.Level, step.Size, step.Pack, step.Place));
    }

    [Fact]
    public void AfterTheClimbEveryRoundOfPacksHoldsEachLargeSizeOnceAndNoSizeComesTwiceRunning()
    {
        // The first mixed level: 1111 + 6 * 40 = 1351.
        var first = EndlessRoad.FirstLevel + EndlessRoad.ClimbSizes.Count * EndlessRoad.ClimbPackLength;
        var sizes = Enumerable.Range(0, 2000)
            .Select(pack => EndlessRoad.StepOf(first + pack * EndlessRoad.MixPackLength))
            .ToList();
        Assert.All(sizes, s => Assert.Equal(0, s.Place));
        Assert.All(sizes.Chunk(EndlessRoad.MixSizes.Count), round => Assert.Equal(EndlessRoad.MixSizes, round.Select(s => s.Size).Order()));
        // Sorting within rounds can't show a size that ends one round and opens the next, so
        // neighbours are compared across the whole run.
        Assert.All(sizes.Zip(sizes.Skip(1)), p => Assert.NotEqual(p.First.Size, p.Second.Size));
        // The last climbing pack is 14x14, so the mixed packs must not open with it either.
        Assert.NotEqual(14, sizes[0].Size);
        // Not one fixed order for ever.
        Assert.True(sizes.Chunk(4).Select(r => string.Join(",", r.Select(s => s.Size))).Distinct().Count() > 4);
    }

    [Fact]
    public void EveryLevelOfAPackHasThePacksSizeAndItsPlaceInOrder()
    {
        var steps = Enumerable.Range(EndlessRoad.FirstLevel, 3000).Select(EndlessRoad.StepOf).ToList();
        foreach (var pack in steps.GroupBy(s => s.Pack))
        {
            Assert.Single(pack.Select(s => s.Size).Distinct());
            // The 3000 levels may stop partway through the last pack, so only as many places are
            // expected as it has levels here.
            Assert.Equal(Enumerable.Range(0, pack.First().PackLength).Take(pack.Count()), pack.Select(s => s.Place));
        }
    }

    [Fact]
    public void LevelsOfTheShippedSequenceAreNotOnTheRoad() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => EndlessRoad.StepOf(EndlessRoad.FirstLevel - 1));
}
