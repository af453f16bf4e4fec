/*
 * Holds the settings of the rank climb, with defaults that the leaderboard loader replaces from
 * its configuration file.
 */
namespace Tarvel.Meta;

/// <summary>The timings of the rank climb, in seconds.</summary>
public sealed class LeaderboardAnimationData
{
    public float playerUpScaleDuration = 0.2f;
    public float playerUpScaleFactor = 1.1f;
    public float playerDownScaleDuration = 0.4f;
    public float duration = 4f;
    public float waitingTime = 2.5f;

    /// <summary>
    /// Rounded to the nearest whole number: 2.5 seconds gives 2500.
    /// </summary>
    public int WaitingTimeInMilliSeconds => (int)MathF.Round(waitingTime * 1000f, MidpointRounding.ToEven);
}
