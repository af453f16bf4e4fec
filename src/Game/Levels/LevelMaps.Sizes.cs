using Linkline.Puzzle.Content;
using Linkline.Puzzle.Endless;

namespace Linkline.Game.Levels;

public sealed partial class LevelMaps
{
    /// <summary>The first level of the road whose board has <paramref name="size"/> tiles a side; null when the road has none.</summary>
    public int? FirstLevelOfSize(int size)
    {
        var level = StoredLevel.First;
        foreach (var entry in LevelSequence)
        {
            if (entry.Type.Size() == size)
            {
                return level;
            }
            level += entry.LevelAmount;
        }
        for (var pack = 0; pack < EndlessRoad.ClimbSizes.Count; pack++)
        {
            if (EndlessRoad.ClimbSizes[pack] == size)
            {
                return EndlessRoad.FirstLevel + pack * EndlessRoad.ClimbPackLength;
            }
        }
        return null;
    }
}
