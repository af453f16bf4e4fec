/*
 * Lists the board types and converts between a type and its side length.
 */
namespace Linkline.Puzzle.Content;

public static class MapTypes
{
    /// <summary>
    /// GetValues sorts by value, so All[i] is the type whose value is i.
    /// </summary>
    public static IReadOnlyList<MapType> All { get; } = Enum.GetValues<MapType>();

    /// <summary>Tiles a side of a board of this type.</summary>
    public static int Size(this MapType type) => type switch
    {
        MapType.Four => 4,
        MapType.Five => 5,
        MapType.Six => 6,
        MapType.Seven => 7,
        MapType.Eight => 8,
        MapType.Ten => 10,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// The nullable cast makes an unknown size such as 9 give null; without it the default would be
    /// Four.
    /// </summary>
    public static MapType? OfSize(int size) => All.Cast<MapType?>().FirstOrDefault(t => t!.Value.Size() == size);
}
