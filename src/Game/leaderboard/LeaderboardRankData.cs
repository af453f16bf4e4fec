namespace Tarvel.Meta;

/// <summary>Where a new player starts and which colours each rank wears.</summary>
public sealed class LeaderboardRankData
{
    public int playerStartRank;
    // Authored alongside the rest; nothing reads them yet.
    public int minRankStep;
    public int maxRankStep;
    public int maxScore;
    public List<LeaderboardRankColorData> colorDatas = new();

    /// <summary>The first band holding the rank decides; a rank in no band gets transparent colours.</summary>
    public LeaderboardBackgroundColors GetBackgroundColorsByRank(int _Rank, bool _Player)
    {
        foreach (var colors in colorDatas)
        {
            if (colors.IsRankInRange(_Rank))
            {
                return _Player
                    ? new LeaderboardBackgroundColors(colors.playerBackgroundColor, colors.playerRankBackgroundColor)
                    : new LeaderboardBackgroundColors(colors.backgroundColor, colors.rankBackgroundColor);
            }
        }
        return default;
    }
}
