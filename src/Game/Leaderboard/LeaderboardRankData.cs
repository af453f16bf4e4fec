namespace Linkline.Game.Leaderboard;

/// <summary>Where a new player starts and which colours each rank wears.</summary>
public sealed class LeaderboardRankData
{
    public int PlayerStartRank { get; set; }
    // Authored alongside the rest; nothing reads them yet.
    public int MinRankStep { get; set; }
    public int MaxRankStep { get; set; }
    public int MaxScore { get; set; }
    public List<LeaderboardRankColorData> ColorDatas { get; set; } = new();

    /// <summary>The first band holding the rank decides; a rank in no band gets transparent colours.</summary>
    public LeaderboardBackgroundColors GetBackgroundColorsByRank(int rank, bool player)
    {
        foreach (var colors in ColorDatas)
        {
            if (colors.IsRankInRange(rank))
            {
                return player
                    ? new LeaderboardBackgroundColors(colors.PlayerBackgroundColor, colors.PlayerRankBackgroundColor)
                    : new LeaderboardBackgroundColors(colors.BackgroundColor, colors.RankBackgroundColor);
            }
        }
        return default;
    }
}
