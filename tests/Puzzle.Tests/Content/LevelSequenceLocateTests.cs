/*
 * Checks how a level number, counted from 1, is turned into a sequence entry and an image index.
 * Both sequences are built directly with empty image lists, since these tests need only the
 * entries' amounts and first images.
 */
using Linkline.Puzzle.Content;

namespace Linkline.Puzzle.Tests.Content;

public class LevelSequenceLocateTests
{
    /// <summary>
    /// The entries cover levels 1-3, 4-5 and 6-7. Beyond that only the last one repeats: level 11
    /// is 5 past level 6, and 5 modulo 2 gives image 1.
    /// </summary>
    private static readonly LevelSequence Sequence = new(
        [new LevelEntry(MapType.Four, false, 3), new LevelEntry(MapType.Five, false, 2), new LevelEntry(MapType.Five, true, 2)],
        []);

    [Theory]
    [InlineData(1, MapType.Four, false, 0)]
    [InlineData(3, MapType.Four, false, 2)]
    [InlineData(4, MapType.Five, false, 0)]
    [InlineData(6, MapType.Five, true, 0)]
    [InlineData(7, MapType.Five, true, 1)]
    // Past the end the last entry starts over.
    [InlineData(8, MapType.Five, true, 0)]
    [InlineData(11, MapType.Five, true, 1)]
    [InlineData(12, MapType.Five, true, 0)]
    public void ALevelPlaysTheImageItsEntryGivesIt(int level, MapType type, bool mirror, int image)
    {
        var (entry, at) = Sequence.Locate(level);
        Assert.Equal((type, mirror, image), (entry.Type, entry.IsMirror, at));
    }

    /// <summary>
    /// The entries again cover levels 1-2, 3-5 and 6-7, but the place within an entry is added to
    /// its first image: level 2 is 4 + 1 = 5, and level 8 wraps to place 0, which is image 1.
    /// </summary>
    private static readonly LevelSequence FromLaterImages = new(
        [new LevelEntry(MapType.Five, false, 2, FirstImage: 4), new LevelEntry(MapType.Five, false, 3), new LevelEntry(MapType.Five, true, 2, FirstImage: 1)],
        []);

    [Theory]
    [InlineData(1, false, 4)]
    [InlineData(2, false, 5)]
    [InlineData(3, false, 0)]
    [InlineData(5, false, 2)]
    [InlineData(6, true, 1)]
    [InlineData(7, true, 2)]
    // The last entry starts over at its own first image.
    [InlineData(8, true, 1)]
    [InlineData(9, true, 2)]
    public void AnEntryStartsAtItsFirstImage(int level, bool mirror, int image)
    {
        var (entry, at) = FromLaterImages.Locate(level);
        Assert.Equal((mirror, image), (entry.IsMirror, at));
    }

    [Fact]
    public void ImagesShownByTwoEntriesAreCountedOnce()
    {
        // Images 4-5, 0-2 and 1-2: five different images (the mirrored replay of 1-2 shows no new one).
        Assert.Equal(5, FromLaterImages.DistinctImagesPlayed);
    }
}
