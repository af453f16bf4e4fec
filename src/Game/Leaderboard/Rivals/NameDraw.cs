/*
 * Draws a rival's name from one pool or a randomly picked one; NamePool tests the length, and a
 * missing or empty argument gives "".
 */
namespace Linkline.Game.Leaderboard.Rivals;

public static class NameDraw
{
    public static string GetRandomPseudo(NamePool? list, int minCharacterCount, int maxCharacterCount)
    {
        if (list is null || list.Strings.Count == 0)
        {
            return "";
        }
        // Both bounds are exclusive: 3 and 8 admit names of 4 to 7 characters.
        return list.GetRandomString(minCharacterCount, maxCharacterCount);
    }

    /// <summary>Draws from one of the pools, picked at random.</summary>
    public static string GetRandomPseudo(List<NamePool>? lists, int minCharacterCount, int maxCharacterCount)
    {
        if (lists is null || lists.Count == 0)
        {
            return "";
        }
        var random = Linkline.Platform.Scene.World.Current?.Random ?? new Linkline.Platform.Services.GameRandom();
        // Only the picked pool is searched; if nothing in it fits, the result is "".
        return lists[random.Range(0, lists.Count)].GetRandomString(minCharacterCount, maxCharacterCount);
    }
}
