using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>The row colours of the ranks in <see cref="RankRanges"/>, for rivals and for the player.</summary>
public sealed class LeaderboardRankColorData
{
    public List<RankBand> RankRanges = new();
    public Color BackgroundColor;
    public Color RankBackgroundColor;
    public Color PlayerBackgroundColor;
    public Color PlayerRankBackgroundColor;

    public bool IsRankInRange(int rank)
    {
        foreach (var band in RankRanges)
        {
            if (band.Contains(rank))
            {
                return true;
            }
        }
        return false;
    }
}
