namespace Linkline.Puzzle.Endless;

/// <summary>
/// The levels after the shipped sequence. First one pack of each size from 9x9 to 14x14, then for ever
/// packs of the larger sizes in an order shuffled round by round, each size once a round and never the
/// same size twice running. Which level gets which board depends only on the level number and
/// <see cref="Version"/>.
/// </summary>
public static class EndlessRoad
{
    public const int FirstLevel = 1111;

    /// <summary>Raised whenever a change would give a level another board, so stored codes and pins are renewed knowingly.</summary>
    public const int Version = 1;

    public const int ClimbPackLength = 40;
    public const int MixPackLength = 30;

    public static IReadOnlyList<int> ClimbSizes { get; } = [9, 10, 11, 12, 13, 14];
    public static IReadOnlyList<int> MixSizes { get; } = [11, 12, 13, 14];

    private static readonly ulong RoadSeed = SeededRandom.Derive(0x4C494E4B4C494E45UL, Version);

    private static int ClimbLevels => ClimbSizes.Count * ClimbPackLength;

    public static EndlessStep StepOf(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, FirstLevel);
        var along = level - FirstLevel;
        if (along < ClimbLevels)
        {
            var climbPack = along / ClimbPackLength;
            return new EndlessStep(level, ClimbSizes[climbPack], climbPack, along % ClimbPackLength, ClimbPackLength);
        }
        var mixed = along - ClimbLevels;
        var pack = mixed / MixPackLength;
        return new EndlessStep(level, MixSize(pack), ClimbSizes.Count + pack, mixed % MixPackLength, MixPackLength);
    }

    /// <summary>The seed a level's board is made from.</summary>
    public static ulong SeedOf(int level) => SeededRandom.Derive(RoadSeed, (ulong)level);

    /// <summary>The size of the mixed phase's pack <paramref name="pack"/> (counted from 0).</summary>
    private static int MixSize(int pack)
    {
        var round = pack / MixSizes.Count;
        var order = RoundOrder(round);
        // The pack before must not have the same size: the round's first two packs swap then.
        var before = round == 0 ? ClimbSizes[^1] : RoundOrder(round - 1)[^1];
        if (order[0] == before)
        {
            (order[0], order[1]) = (order[1], order[0]);
        }
        return order[pack % MixSizes.Count];
    }

    private static int[] RoundOrder(int round)
    {
        var order = MixSizes.ToArray();
        new SeededRandom(SeededRandom.Derive(RoadSeed ^ 0x5EED, (ulong)round)).Shuffle(order);
        return order;
    }
}
