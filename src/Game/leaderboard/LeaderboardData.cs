using Linkline.Platform.Rendering;

namespace Tarvel.Meta;

/// <summary>The shape of a leaderboard: how many rows, which one is the player's, the gap between rows, ranks and medals.</summary>
public sealed class LeaderboardData
{
    public int slotCount;
    public int playerSlotIndex;
    public float margin;
    public LeaderboardRankData LeaderboardRankData = new();
    private readonly List<LeaderboardMedalData> leaderboardMedalDatas = new();

    public LeaderboardData(IEnumerable<LeaderboardMedalData>? _Medals = null)
    {
        if (_Medals is not null)
        {
            leaderboardMedalDatas.AddRange(_Medals);
        }
    }

    public IReadOnlyList<LeaderboardMedalData> Medals => leaderboardMedalDatas;

    /// <summary>Bands may overlap: the earlier medal wins.</summary>
    public Sprite? GetMedalByRank(int _Rank)
    {
        foreach (var medal in leaderboardMedalDatas)
        {
            if (medal.IsInRange(_Rank))
            {
                return medal.MedalSprite;
            }
        }
        return null;
    }
}
