using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard;

/// <summary>The two colours of a row: its background and the patch behind its rank number.</summary>
public readonly struct LeaderboardBackgroundColors
{
    public readonly Color BackgroundColor;
    public readonly Color RankBackgroundColor;

    public LeaderboardBackgroundColors(Color backgroundColor, Color rankBackgroundColor)
    {
        BackgroundColor = backgroundColor;
        RankBackgroundColor = rankBackgroundColor;
    }
}
