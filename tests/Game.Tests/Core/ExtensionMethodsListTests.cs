/*
 * Checks the list extension methods for their results, their refusals and their use of the world's
 * random generator. xUnit builds a new object of the class for each test, so each starts with a
 * world seeded with 1234 and its own log. Tests that replay draws call InitState(1234) to rewind
 * the generator, which works only if nothing else draws in between. Tests of refusals compare
 * Errors as a whole, so an extra error line fails them too.
 */
using Linkline.Game.Core;
using Linkline.Game.Tests.Support;
using Linkline.Platform.Services;

namespace Linkline.Game.Tests.Core;

public class ExtensionMethodsListTests
{
    private readonly TestWorld _test = new(seed: 1234);

    private IEnumerable<string> Errors => _test.LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    [Fact]
    public void RandomValueOfAnEmptyListIsNoneAndDrawsNothing()
    {
        Assert.Null(new List<string>().GetRandomValue());
        Assert.Equal(0, new List<int>().GetRandomValue());
        // The first draw after the two empty calls; it equals the first draw after the reset as
        // long as those calls took nothing from the sequence.
        var next = _test.World.Random.Range(0, 1_000_000);

        _test.World.Random.InitState(1234);
        Assert.Equal(next, _test.World.Random.Range(0, 1_000_000));
    }

    [Fact]
    public void RandomValueReachesEveryElement()
    {
        var list = new List<string> { "a", "b", "c" };
        var seen = Enumerable.Range(0, 200).Select(_ => list.GetRandomValue()).Distinct().OrderBy(s => s);
        Assert.Equal(list, seen);
    }

    [Fact]
    public void RandomValueUsesTheEnginesSharedGenerator()
    {
        var list = Enumerable.Range(0, 100).ToList();
        // ToList draws the ten values now; a lazy query would draw them at the comparison, after
        // the reset.
        var first = Enumerable.Range(0, 10).Select(_ => list.GetRandomValue()).ToList();
        _test.World.Random.InitState(1234);
        var replay = Enumerable.Range(0, 10).Select(_ => list.GetRandomValue()).ToList();
        Assert.Equal(first, replay);
    }

    [Fact]
    public void SwapExchangesTwoPositions()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };
        list.Swap(0, 3);
        Assert.Equal("dbca", new string(list.ToArray()));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// An index equal to the count is already out of range, and a negative index is reported with
    /// the same "&gt; count" wording.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "Can't swap indexes, the list is out of range : 5 > 5")]
    [InlineData(2, 7, "Can't swap indexes, the list is out of range : 7 > 5")]
    [InlineData(-1, 2, "Can't swap indexes, the list is out of range : -1 > 5")]
    public void SwapOutOfRangeLogsAndChangesNothing(int first, int second, string error)
    {
        var list = new List<int> { 1, 2, 3, 4, 5 };
        list.Swap(first, second);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, list);
        Assert.Equal(new[] { error }, Errors);
    }

    [Fact]
    public void NullListsAreReportedNotThrown()
    {
        // Extension methods are static calls, so calling them on null reaches their own null check
        // instead of throwing at the call.
        List<int> none = null!;
        none.Swap(0, 1);
        none.Shuffle();
        none.Shift(1);
        none.SwapRange(0, 1, 2, 3);

        Assert.Equal(
            new[]
            {
                "Can't swap indexes, the list is null",
                "Can't shuffle, the list is null",
                "Can't shift, the list is null",
                "Can't swap index range, the list is null",
            },
            Errors);
        Assert.Equal(0, none.GetRandomValue());
        Assert.Null(none.GetDistinctRandomValues(1));
    }

    [Fact]
    public void ShuffleKeepsTheElementsAndDrawsOncePerPosition()
    {
        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(i => i));
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        // The same draws, replayed by hand, give the same order: swap i with any position, i = 0 .. n-1.
        _test.World.Random.InitState(1234);
        var replay = Enumerable.Range(0, 20).ToList();
        for (var i = 0; i < replay.Count; i++)
        {
            // j may be a position already passed, or i itself. The replay matches only while
            // Shuffle keeps this range and takes one draw per step.
            var j = _test.World.Random.Range(0, replay.Count);
            (replay[i], replay[j]) = (replay[j], replay[i]);
        }
        Assert.Equal(replay, list);
    }

    /// <summary>
    /// A positive offset moves elements towards the end, and those pushed off come back at the
    /// front: 1 turns abcd into dabc. In a list of four, three to the left equals one to the right.
    /// </summary>
    [Theory]
    [InlineData(1, "dabc")]
    [InlineData(-1, "bcda")]
    [InlineData(2, "cdab")]
    [InlineData(-3, "dabc")]
    [InlineData(0, "abcd")]
    public void ShiftRotates(int offset, string expected)
    {
        var list = "abcd".ToList();
        list.Shift(offset);
        Assert.Equal(expected, new string(list.ToArray()));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart, so a size check built on Math.Abs would throw
    /// instead of logging.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void ShiftByTheWholeListOrMoreLogsAndChangesNothing(int offset)
    {
        var list = "abcd".ToList();
        list.Shift(offset);
        Assert.Equal("abcd", new string(list.ToArray()));
        Assert.Equal(new[] { "Can't shift, the list does not have enough elements" }, Errors);
    }

    [Fact]
    public void DistinctRandomValuesDrawEachPositionOnce()
    {
        var source = new List<string> { "a", "b", "c" };
        var drawn = source.GetDistinctRandomValues(3);
        Assert.NotNull(drawn);
        Assert.Equal(source, drawn.OrderBy(s => s));
        Assert.Equal(new[] { "a", "b", "c" }, source);

        // Asking for more values than there are positions gives null, while asking for none gives
        // an empty list, so callers must tell the two apart.
        Assert.Null(source.GetDistinctRandomValues(4));
        Assert.Empty(source.GetDistinctRandomValues(0)!);
    }

    [Fact]
    public void DistinctRandomValuesOfRepeatedElementsKeepTheRepeats()
    {
        var drawn = new List<int> { 7, 7, 8 }.GetDistinctRandomValues(3)!;
        Assert.Equal(new[] { 7, 7, 8 }, drawn.OrderBy(i => i));
    }

    /// <summary>
    /// Counts do not matter: one a answers for two, and asking for no values is always met.
    /// </summary>
    [Theory]
    [InlineData("a", "aa", true)]
    [InlineData("a", "b", false)]
    [InlineData("a", "", true)]
    [InlineData("abc", "cab", true)]
    [InlineData("ab", "abc", false)]
    public void ContainsAllAsksForEveryValueAtLeastOnce(string source, string values, bool expected)
    {
        Assert.Equal(expected, source.ToList().ContainsAll(values.ToList()));
    }

    /// <summary>
    /// Both ends of a block are inclusive, the blocks may differ in length, and the base block may
    /// come second. For 4, 5, 0, 0 the blocks ef and a trade places and bcd moves one place right:
    /// efbcda.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4, 5, "efcdab")]
    [InlineData(4, 5, 0, 0, "efbcda")]
    [InlineData(0, 0, 5, 5, "fbcdea")]
    [InlineData(1, 1, 2, 4, "acdebf")]
    public void SwapRangeExchangesTwoBlocks(int baseFirst, int baseSecond, int destFirst, int destSecond, string expected)
    {
        var list = "abcdef".ToList();
        list.SwapRange(baseFirst, baseSecond, destFirst, destSecond);
        Assert.Equal(expected, new string(list.ToArray()));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// With six elements, 6 is one past the last index; 0 to 2 and 2 to 3 overlap because the
    /// inclusive ends share index 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 6, "Can't swap index range, the list is out of range : 6 > 6")]
    [InlineData(0, 2, 2, 3, "Can't swap index range, the ranges overlap")]
    public void SwapRangeRefusalsLogAndChangeNothing(int baseFirst, int baseSecond, int destFirst, int destSecond, string error)
    {
        var list = "abcdef".ToList();
        list.SwapRange(baseFirst, baseSecond, destFirst, destSecond);
        Assert.Equal("abcdef", new string(list.ToArray()));
        Assert.Equal(new[] { error }, Errors);
    }
}
