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
        var world = Linkline.Platform.Scene.World.Current ?? throw new InvalidOperationException("Names are drawn inside a running world");
        return _lists[world.Random.Range(0, _lists.Count)].GetRandomString(_minCharacterCount, _maxCharacterCount);
    }
}
