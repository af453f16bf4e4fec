/*
 * Locates the repository root by its solution file and loads the shipped settings and board data
 * once for the tests that share them.
 */
namespace Linkline.Game.Tests.Flow;

/// <summary>Finds the shipped scene data from wherever the test runner starts.</summary>
internal static class ShippedFiles
{
    /// <summary>
    /// Must stay above Flow and Board: static initialisers run in the order they are written, and
    /// both of those call Path, which needs Root.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Path(string relative) => System.IO.Path.Combine(Root, relative);

    public static FlowSettings Flow { get; } = FlowSettings.Load(Path(FlowSettings.DefaultFile));

    public static BoardContent Board { get; } = BoardContent.Load(Path("assets/data"));

    private static string FindRoot()
    {
        // Climbs from the test output folder towards the drive root and stops at the first folder
        // that holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Linkline.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Linkline.slnx not found above " + AppContext.BaseDirectory);
    }
}
