namespace Linkline.Puzzle.Solving;

/// <summary>The live frontier positions after one tile, kept for rebuilding the solution afterwards.</summary>
internal sealed class FrontierLayer(ulong[] keys, byte[] counts)
{
    public ulong[] Keys { get; } = keys;

    public byte[] Counts { get; } = counts;

    public int Count => Keys.Length;
}
