/*
 * Pairs one medal sprite with the rank bands that earn it. LeaderboardData asks its medals in list
 * order through IsInRange and takes the sprite of the first that matches.
 */
using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>A medal and the ranks that earn it.</summary>
public sealed class LeaderboardMedalData
{
    public List<RankBand> Ranges { get; set; } = new();
    private readonly Sprite? _medalSprite;

    public LeaderboardMedalData(Sprite? medalSprite = null)
    {
        _medalSprite = medalSprite;
    }

    public Sprite? MedalSprite => _medalSprite;

    /// <summary>
    /// One matching band is enough; with Ranges empty, no rank earns the medal.
    /// </summary>
    public bool IsInRange(int rank)
    {
        foreach (var band in Ranges)
        {
            if (band.Contains(rank))
            {
                return true;
            }
        }
        return false;
    }
}
