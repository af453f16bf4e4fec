using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>The row colours of the ranks in <see cref="RankRanges"/>, for rivals and for the player.</summary>
public sealed class LeaderboardRankColorData
{
    public List<RankBand> RankRanges { get; set; } = new();
    public Color BackgroundColor { get; set; }
    public Color RankBackgroundColor { get; set; }
    public Color PlayerBackgroundColor { get; set; }
    public Color PlayerRankBackgroundColor { get; set; }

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
