using Linkline.Game.Content;

namespace Linkline.Game.Tests.Board;

/// <summary>The repository's shipped data folder, found from the test's output folder.</summary>
public static class RepoData
{
    public static string DataFolder => GameAssets.FindDataFolder() ?? throw new DirectoryNotFoundException("assets/data not found above " + AppContext.BaseDirectory);
}
