/*
 * Picks a rival name from a single pool or from a randomly chosen one, answering "" when there is
 * nothing to draw from; PseudoPool applies the length limits, both exclusive, so 3 and 8 admit
 * names of 4 to 7 characters.
 */
namespace Tarvel.Pattern.Random;

public static class RandomizePseudo
{
    public static string GetRandomPseudo(PseudoPool? _list, int _minCharacterCount, int _maxCharacterCount)
    {
        if (_list is null || _list.Strings.Count == 0)
        {
            return "";
        }
        return _list.GetRandomString(_minCharacterCount, _maxCharacterCount);
    }

    /// <summary>Draws from one of the pools, picked at random.</summary>
    public static string GetRandomPseudo(List<PseudoPool>? _lists, int _minCharacterCount, int _maxCharacterCount)
    {
        if (_lists is null || _lists.Count == 0)
        {
            return "";
        }
        var random = Linkline.Platform.Scene.World.Current?.Random ?? new Linkline.Platform.Services.GameRandom();
        return _lists[random.Range(0, _lists.Count)].GetRandomString(_minCharacterCount, _maxCharacterCount);
    }
}
