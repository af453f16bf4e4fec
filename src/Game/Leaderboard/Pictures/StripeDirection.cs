namespace Linkline.Game.Leaderboard.Pictures;

public enum StripeDirection
{
    /// <summary>Bands lying across the picture, listed from the top down.</summary>
    Horizontal,
    /// <summary>Bands standing upright, listed from the left.</summary>
    Vertical,
}
