namespace Linkline.Puzzle.Content;

/// <summary>The level sequence in playing order and the image files of every board type.</summary>
public sealed class LevelSequence
{
    public LevelSequence(IReadOnlyList<LevelEntry> entries, IReadOnlyList<IReadOnlyList<string>> maps)
    {
        Entries = entries;
        Maps = maps;
    }

    public IReadOnlyList<LevelEntry> Entries { get; }

    /// <summary>Image paths per board type, indexed by the type's value; paths are relative to the repository root.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Maps { get; }

    public IReadOnlyList<string> MapsOf(MapType type) => Maps[(int)type];

    /// <summary>Levels played before the last entry starts over.</summary>
    public int LevelsBeforeCycle => Entries.Sum(e => e.LevelAmount);

    /// <summary>
    /// The entry and image index that level <paramref name="level"/> (counted from 1) plays; past the
    /// sequence's end the last entry repeats.
    /// </summary>
    public (LevelEntry Entry, int Image) Locate(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var along = level;
        foreach (var entry in Entries.SkipLast(1))
        {
            if (along <= entry.LevelAmount)
            {
                return (entry, entry.FirstImage + along - 1);
            }
            along -= entry.LevelAmount;
        }
        var last = Entries[^1];
        return (last, last.FirstImage + (along - 1) % last.LevelAmount);
    }

    /// <summary>Different images the sequence shows, whichever entries show them.</summary>
    public int DistinctImagesPlayed => Entries
        .SelectMany(e => Enumerable.Range(e.FirstImage, e.LevelAmount).Select(image => (e.Type, image)))
        .Distinct()
        .Count();
}
