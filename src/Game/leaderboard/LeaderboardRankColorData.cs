using Linkline.Platform.Rendering;

namespace Tarvel.Meta;

/// <summary>The row colours of the ranks in <see cref="rankRanges"/>, for rivals and for the player.</summary>
public sealed class LeaderboardRankColorData
{
    public List<RankBand> rankRanges = new();
    public Color backgroundColor;
    public Color rankBackgroundColor;
    public Color playerBackgroundColor;
    public Color playerRankBackgroundColor;

    public bool IsRankInRange(int _Rank)
    {
        foreach (var band in rankRanges)
        {
            if (band.Contains(_Rank))
            {
                return true;
            }
        }
        return false;
    }
}
