namespace Linkline.Puzzle.Endless;

/// <summary>Where a level lies on the endless road: its board size, its pack and its place in the pack.</summary>
/// <param name="Pack">Packs are counted from 0 at the road's first level.</param>
/// <param name="Place">0 for a pack's first level; difficulty climbs with it.</param>
public readonly record struct EndlessStep(int Level, int Size, int Pack, int Place, int PackLength)
{
    /// <summary>How far into its pack the level lies, from 0 (first) to 1 (last).</summary>
    public double Progress => PackLength <= 1 ? 0 : (double)Place / (PackLength - 1);
}
