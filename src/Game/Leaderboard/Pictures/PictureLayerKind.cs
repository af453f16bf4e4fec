namespace Linkline.Game.Leaderboard.Pictures;

/// <summary>The layers a drawn picture is stacked from, bottom first.</summary>
public enum PictureLayerKind
{
    /// <summary>Equal bands across the whole picture, "horizontal" from the top down or "vertical" from the left.</summary>
    Stripes,
    /// <summary>An upright cross whose bars meet at (x, y); x left of centre gives the northern look.</summary>
    Cross,
    /// <summary>A diagonal cross from corner to corner.</summary>
    Saltire,
    /// <summary>One diagonal band, rising from the bottom left or falling from the top left.</summary>
    Band,
    /// <summary>A triangle on the left edge pointing into the picture.</summary>
    Triangle,
    /// <summary>An upright rectangle, for cantons and panels.</summary>
    Rect,
    Disc,
    Ring,
    Star,
}
