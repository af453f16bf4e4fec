namespace Linkline.Testing;

/// <summary>The checkout the tests run from: the folder above the test build that holds the solution file.</summary>
public static class Repository
{
    public const string SolutionFile = "Linkline.slnx";

    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    /// <summary>A path inside the checkout, given relative to its root ("assets/data").</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException($"{SolutionFile} not found above {start}");
    }
}
