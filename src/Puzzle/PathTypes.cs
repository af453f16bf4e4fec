namespace Linkline.Puzzle;

public static class PathTypes
{
    /// <summary>How many colours the colour table holds; shipped maps never use more.</summary>
    public const int Count = 12;

    /// <summary>The colour table's colours, in its order.</summary>
    public static IReadOnlyList<PathType> All { get; } = Enum.GetValues<PathType>().Take(Count).ToArray();

    /// <summary>The extra colours that only boards with more than <see cref="Count"/> colours use.</summary>
    public static IReadOnlyList<PathType> Extra { get; } = Enum.GetValues<PathType>().Skip(Count).ToArray();
}
