/*
 * Checks FrontierMap against a plain list, which holds the order of first insertion, and a
 * dictionary, which holds the capped counts. One map is reused for three layers with a clear
 * between them, filled either directly or through AddSoon followed by Settle.
 */
using Linkline.Puzzle.Solving;

namespace Linkline.Puzzle.Tests.Solving;

public class FrontierMapTests
{
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(true, 7)]
    [InlineData(true, 5000)]
    public void KeepsFirstInsertionOrderAndCappedCountsThroughGrowthAndClearing(bool soon, int distinct)
    {
        const int cap = 2;
        var map = new FrontierMap<UInt128>(4);
        // The fixed seed makes each case repeatable.
        var random = new Random(distinct);
        for (var layer = 0; layer < 3; layer++)
        {
            map.Clear();
            var order = new List<UInt128>();
            var counts = new Dictionary<UInt128, int>();
            // Three draws per possible key make repeats common, so merging is tested as well as
            // inserting.
            for (var i = 0; i < distinct * 3; i++)
            {
                // Keys differing only in their high word must stay apart.
                var key = ((UInt128)(ulong)random.Next(distinct) << 64) | (ulong)(layer % 2);
                var ways = random.Next(1, 3);
                if (!counts.TryAdd(key, Math.Min(cap, ways)))
                {
                    // A key seen before adds up to the cap: 1 + 2 gives 2, not 3.
                    counts[key] = Math.Min(cap, counts[key] + ways);
                }
                else
                {
                    order.Add(key);
                }
                if (soon)
                {
                    map.AddSoon(key, ways, cap);
                }
                else
                {
                    map.Add(key, ways, cap);
                }
            }
            if (soon)
            {
                // Settle must come before the reads below, as AddSoon may leave entries pending.
                map.Settle(cap);
            }
            Assert.Equal(order, map.Keys());
            Assert.Equal(order.Select(k => counts[k]), Enumerable.Range(0, map.Count).Select(map.CountAt));
            Assert.All(order, k => Assert.Equal(counts[k], map.CountOf(k)));
            // High words are drawn below distinct, so this key was never added.
            Assert.Equal(0, map.CountOf((UInt128)ulong.MaxValue << 64));
        }
    }
}
