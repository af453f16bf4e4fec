using Linkline.Platform.Scene;
using Linkline.Platform.Services;

namespace Tarvel.Pattern.Random;

/// <summary>The names rival rows are given.</summary>
public sealed class PseudoPool
{
    private readonly List<string> _strings;

    public PseudoPool(IEnumerable<string> _Strings)
    {
        _strings = new List<string>(_Strings);
    }

    public IReadOnlyList<string> Strings => _strings;

    /// <summary>
    /// A name longer than <paramref name="_minCharacterCount"/> and shorter than
    /// <paramref name="_maxCharacterCount"/> (-1: no upper bound), or "" with a warning when none fits.
    /// Each name is tried at most once, so the search ends after one pass over the pool.
    /// </summary>
    public string GetRandomString(int _minCharacterCount, int _maxCharacterCount)
    {
        var world = World.Current;
        var random = world?.Random ?? new GameRandom();
        if (_maxCharacterCount != -1 && _maxCharacterCount < _minCharacterCount)
        {
            world?.Log.Warning("Error string size asked with min:" + _minCharacterCount + " max:" + _maxCharacterCount + " return empty");
            return "";
        }
        var candidates = new List<string>(_strings);
        while (candidates.Count > 0)
        {
            var index = random.Range(0, candidates.Count);
            var candidate = candidates[index];
            candidates.RemoveAt(index);
            if (candidate.Length > _minCharacterCount && (_maxCharacterCount == -1 || candidate.Length < _maxCharacterCount))
            {
                return candidate;
            }
        }
        world?.Log.Warning("No string selection found with min:" + _minCharacterCount + " max:" + _maxCharacterCount + " return empty");
        return "";
    }
}
