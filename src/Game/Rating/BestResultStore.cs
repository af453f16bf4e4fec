using Linkline.Game.Core;
using Linkline.Platform.Services;

namespace Linkline.Game.Rating;

/// <summary>The best star rating of every level, kept between runs under keys of its own and never lowered.</summary>
public sealed class BestResultStore(IKeyValueStore store)
{
    // The road's stars ask for the same level every frame: its key is made once, not per question.
    private int _keyLevel = int.MinValue;
    private string _key = "";

    public static string KeyOf(int level) => StoreKeys.BestStarsPrefix + level;

    /// <summary>0 for a level never rated; a damaged value reads as the nearest valid one.</summary>
    public int Stars(int level) => Math.Clamp(store.GetInt(KeyFor(level), 0), 0, StarRating.Most);

    /// <returns>True when the rating is a new best and was stored.</returns>
    public bool Offer(int level, int stars)
    {
        var rated = Math.Clamp(stars, 0, StarRating.Most);
        if (rated <= Stars(level))
        {
            return false;
        }
        store.SetInt(KeyFor(level), rated);
        return true;
    }

    private string KeyFor(int level)
    {
        if (level != _keyLevel)
        {
            _key = KeyOf(level);
            _keyLevel = level;
        }
        return _key;
    }
}
