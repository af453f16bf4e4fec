using Linkline.Puzzle;

namespace Linkline.Game.Board;

/// <summary>
/// The names the log gives the path colours: the puzzle's own, but for its grey, which the log calls "Stone", as
/// "Grey" has always meant no colour there (an empty tile, no path being drawn).
/// </summary>
public static class ColorLogNames
{
    public const string None = "Grey";
    public const string GreyColor = "Stone";

    // Looked up rather than made by ToString, which boxes the value: a drag logs colours on many frames.
    private static readonly string[] Names = Enum.GetNames<PathType>();

    public static string Of(PathType? color) => color switch
    {
        null => None,
        PathType.Grey => GreyColor,
        { } named => Names[(int)named],
    };
}
