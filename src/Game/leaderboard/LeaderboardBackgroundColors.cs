using Linkline.Platform.Rendering;

namespace Tarvel.Meta;

/// <summary>The two colours of a row: its background and the patch behind its rank number.</summary>
public readonly struct LeaderboardBackgroundColors
{
    public readonly Color backgroundColor;
    public readonly Color rankBackgroundColor;

    public LeaderboardBackgroundColors(Color _BackgroundColor, Color _RankBackgroundColor)
    {
        backgroundColor = _BackgroundColor;
        rankBackgroundColor = _RankBackgroundColor;
    }
}
