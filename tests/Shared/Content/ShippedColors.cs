using Linkline.Puzzle.Content;

namespace Linkline.Testing;

/// <summary>The shipped colour table (assets/data/colors.json), read once for every test that needs it.</summary>
public static class ShippedColors
{
    public static string File { get; } = Repository.PathOf(ColorTable.DefaultFile);

    public static ColorTable Table { get; } = ColorTable.Load(File);
}
