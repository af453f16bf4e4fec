namespace Linkline.Game.Leaderboard;

/// <summary>The timings of the rank climb, in seconds.</summary>
public sealed class LeaderboardAnimationData
{
    public float PlayerUpScaleDuration = 0.2f;
    public float PlayerUpScaleFactor = 1.1f;
    public float PlayerDownScaleDuration = 0.4f;
    public float Duration = 4f;
    public float WaitingTime = 2.5f;

    public int WaitingTimeInMilliSeconds => (int)MathF.Round(WaitingTime * 1000f, MidpointRounding.ToEven);
}
