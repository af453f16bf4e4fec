using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Linkline.Game.Leaderboard.Rivals;

/// <summary>The names rival rows are given.</summary>
public sealed class NamePool
{
    private readonly List<string> _strings;

    public NamePool(IEnumerable<string> strings)
    {
        _strings = new List<string>(strings);
    }

    public IReadOnlyList<string> Strings => _strings;

    /// <summary>
    /// A name longer than <paramref name="minCharacterCount"/> and shorter than
    /// <paramref name="maxCharacterCount"/> (-1: no upper bound), or "" with a warning when none fits.
    /// Each name is tried at most once, so the search ends after one pass over the pool.
    /// </summary>
    public string GetRandomString(int minCharacterCount, int maxCharacterCount)
    {
        var world = World.Current;
        var random = world?.Random ?? new GameRandom();
        if (maxCharacterCount != -1 && maxCharacterCount < minCharacterCount)
        {
            world?.Log.Warning("Error string size asked with min:" + minCharacterCount + " max:" + maxCharacterCount + " return empty");
            return "";
        }
        var candidates = new List<string>(_strings);
        while (candidates.Count > 0)
        {
            var index = random.Range(0, candidates.Count);
            var candidate = candidates[index];
            candidates.RemoveAt(index);
            if (candidate.Length > minCharacterCount && (maxCharacterCount == -1 || candidate.Length < maxCharacterCount))
            {
                return candidate;
            }
        }
        world?.Log.Warning("No string selection found with min:" + minCharacterCount + " max:" + maxCharacterCount + " return empty");
        return "";
    }
}
