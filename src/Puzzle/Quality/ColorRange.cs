namespace Linkline.Puzzle.Quality;

/// <summary>How many colours a board of a given size should carry to play well.</summary>
public readonly record struct ColorRange(int Min, int Max)
{
    public static ColorRange ForSize(int size) => size switch
    {
        4 => new(3, 4),
        5 => new(4, 6),
        6 => new(5, 7),
        7 => new(5, 8),
        8 => new(6, 9),
        9 => new(7, 11),
        10 => new(8, 12),
        // The endless road's large boards: a board of 13x13 or more cannot be covered by twelve paths
        // that never touch themselves, and more colours keep large boards quick to prove unique.
        11 => new(9, 13),
        12 => new(10, 15),
        13 => new(11, 17),
        14 => new(13, 20),
        // Sizes we do not ship (the bench uses some) follow the same trend, capped by the palette.
        _ => new(Math.Min(PathTypes.Count, Math.Max(2, size - 2)), Math.Min(PathTypes.Count, size + 2)),
    };

    public bool Contains(int colors) => colors >= Min && colors <= Max;

    public override string ToString() => $"{Min}-{Max}";
}
