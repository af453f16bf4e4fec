using Linkline.Puzzle.Content;

namespace Linkline.Puzzle.Tests.Content;

public class LevelSequenceLocateTests
{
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
}
