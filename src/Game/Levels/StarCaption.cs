using Linkline.Game.Rating;

namespace Linkline.Game.Levels;

/// <summary>The quiet line under the result's stars: what the next star needs, or what three stars mean.</summary>
public static class StarCaption
{
    public const string AllThree = "Every tile filled, one stroke per colour";
    public const string ForTheSecond = "Fill every tile for a second star";
    public const string ForTheThird = "Draw each colour in one stroke for the third star";

    public static string For(int stars) => stars switch
    {
        >= StarRating.Most => AllThree,
        2 => ForTheThird,
        _ => ForTheSecond,
    };
}
