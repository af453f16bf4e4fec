/*
 * Pairs a medal sprite with the rank bands that earn it; LeaderboardData takes the sprite of the
 * first medal whose IsInRange accepts the rank.
 */
using Linkline.Platform.Rendering;

namespace Tarvel.Meta;

/// <summary>A medal and the ranks that earn it.</summary>
public sealed class LeaderboardMedalData
{
    public List<RankBand> ranges = new();
    private readonly Sprite? medalSprite;

    public LeaderboardMedalData(Sprite? _MedalSprite = null)
    {
        medalSprite = _MedalSprite;
    }

    public Sprite? MedalSprite => medalSprite;

    public bool IsInRange(int _Rank)
    {
        foreach (var band in ranges)
        {
            if (band.Contains(_Rank))
            {
                return true;
            }
        }
        // With no bands the loop finds nothing, so the medal matches no rank.
        return false;
    }
}
