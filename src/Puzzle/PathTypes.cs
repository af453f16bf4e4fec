namespace Linkline.Puzzle;

public static class PathTypes
{
    /// <summary>How many path colours exist; maps never use more.</summary>
    public const int Count = 12;

    public static IReadOnlyList<PathType> All { get; } = Enum.GetValues<PathType>();
}
