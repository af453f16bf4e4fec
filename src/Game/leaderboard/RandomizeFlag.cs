using Linkline.Platform.Rendering;
using Tarvel.Utils;

namespace Tarvel.Pattern.Random;

public static class RandomizeFlag
{
    /// <summary>Any flag of the pool, repeats allowed; none for a missing or empty pool.</summary>
    public static Sprite? GetRandomFlagSprite(FlagPool? _list)
    {
        if (_list is null || _list.flags.Count == 0)
        {
            return null;
        }
        return _list.flags.GetRandomValue();
    }
}
