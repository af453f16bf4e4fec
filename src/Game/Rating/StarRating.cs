namespace Linkline.Game.Rating;

/// <summary>
/// The rating of a won level: three stars ("Perfect!") when every tile is covered and every colour was drawn in
/// a single move, two when every tile is covered, one otherwise.
/// </summary>
public static class StarRating
{
    public const int Most = 3;
    public const string PerfectText = "Perfect!";

    public static int Stars(bool everyTileCovered, int moves, int colours)
    {
        if (!everyTileCovered)
        {
            return 1;
        }
        // Fewer moves than colours cannot happen: every colour takes at least one move of its own.
        return moves <= colours ? Most : 2;
    }
}
