using Linkline.Platform.Services;

/// <summary>The best star rating of every level, kept between runs under keys of its own and never lowered.</summary>
public sealed class BestResultStore(IKeyValueStore store)
{
    public const string KeyPrefix = "BestStars";

    public static string KeyOf(int level) => KeyPrefix + level;

    /// <summary>0 for a level never rated; a damaged value reads as the nearest valid one.</summary>
    public int Stars(int level) => Math.Clamp(store.GetInt(KeyOf(level), 0), 0, StarRating.Most);

    /// <returns>True when the rating is a new best and was stored.</returns>
    public bool Offer(int level, int stars)
    {
        var rated = Math.Clamp(stars, 0, StarRating.Most);
        if (rated <= Stars(level))
        {
            return false;
        }
        store.SetInt(KeyOf(level), rated);
        return true;
    }
}
