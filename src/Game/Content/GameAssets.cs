using Linkline.Game.Board.Building;

namespace Linkline.Game.Content;

/// <summary>Finds the content folder (assets/) next to the program or in one of the folders above it.</summary>
public static class GameAssets
{
    public const string FolderName = "assets";

    /// <summary>The data folder (assets/data); null when no such folder is found from the program's or the working folder.</summary>
    public static string? FindDataFolder()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName, "data");
                if (File.Exists(Path.Combine(candidate, BoardContent.ColorsFile)))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}
