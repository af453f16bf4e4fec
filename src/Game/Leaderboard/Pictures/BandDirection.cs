namespace Linkline.Game.Leaderboard.Pictures;

public enum BandDirection
{
    /// <summary>From the bottom left corner to the top right.</summary>
    Rising,
    /// <summary>From the top left corner to the bottom right.</summary>
    Falling,
}
