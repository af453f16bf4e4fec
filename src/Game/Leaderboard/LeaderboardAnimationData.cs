/*
 * Holds the climb's durations and the player's row scale, with defaults that loaded values
 * replace.
 */
namespace Linkline.Game.Leaderboard;

/// <summary>The timings of the rank climb, in seconds.</summary>
public sealed class LeaderboardAnimationData
{
    public float PlayerUpScaleDuration { get; set; } = 0.2f;
    public float PlayerUpScaleFactor { get; set; } = 1.1f;
    public float PlayerDownScaleDuration { get; set; } = 0.4f;
    public float Duration { get; set; } = 4f;
    public float WaitingTime { get; set; } = 2.5f;

    /// <summary>
    /// 2.5 s gives 2500; an exact half millisecond goes to the even neighbour.
    /// </summary>
    public int WaitingTimeInMilliSeconds => (int)MathF.Round(WaitingTime * 1000f, MidpointRounding.ToEven);
}
