using Linkline.Game.Board;

namespace Linkline.Game.Rating;

/// <summary>
/// How much of the board the paths cover. Nodes belong to their colour from the start, so only the plain tiles
/// count: an untouched board is at 0 % and a board whose every tile lies on a path is at 100 %.
/// </summary>
public static class BoardFill
{
    /// <summary>Plain tiles that carry a colour, and all plain tiles.</summary>
    public static (int Covered, int Plain) Count(BoardBuilder generator)
    {
        var covered = 0;
        var plain = 0;
        foreach (var tile in generator.Tiles)
        {
            if (tile is null || tile.IsNode)
            {
                continue;
            }
            plain++;
            if (tile.PathColor is not null)
            {
                covered++;
            }
        }
        return (covered, plain);
    }

    /// <summary>The covered share in whole percent, rounded down, so 100 means every tile is covered.</summary>
    public static int Percent(BoardBuilder generator)
    {
        var (covered, plain) = Count(generator);
        return plain == 0 ? 100 : (int)(covered * 100L / plain);
    }

    public static bool EveryTileCovered(BoardBuilder generator)
    {
        var (covered, plain) = Count(generator);
        return covered == plain;
    }
}
