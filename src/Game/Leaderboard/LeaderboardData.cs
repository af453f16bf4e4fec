using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>The shape of a leaderboard: how many rows, which one is the player's, the gap between rows, ranks and medals.</summary>
public sealed class LeaderboardData
{
    public int SlotCount { get; set; }
    public int PlayerSlotIndex { get; set; }
    public float Margin { get; set; }
    public LeaderboardRankData LeaderboardRankData { get; set; } = new();
    private readonly List<LeaderboardMedalData> _leaderboardMedalDatas = new();

    public LeaderboardData(IEnumerable<LeaderboardMedalData>? medals = null)
    {
        if (medals is not null)
        {
            _leaderboardMedalDatas.AddRange(medals);
        }
    }

    public IReadOnlyList<LeaderboardMedalData> Medals => _leaderboardMedalDatas;

    /// <summary>Bands may overlap: the earlier medal wins.</summary>
    public Sprite? GetMedalByRank(int rank)
    {
        foreach (var medal in _leaderboardMedalDatas)
        {
            if (medal.IsInRange(rank))
            {
                return medal.MedalSprite;
            }
        }
        return null;
    }
}
