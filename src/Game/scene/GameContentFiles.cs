using Linkline.Platform.Rendering;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

/// <summary>
/// Loads the game's content from a checkout or an installed copy: the level sequence with every map image, the
/// board's data, the flow's values, the background looks, the leaderboard's data and the sounds. A bad file stops here
/// with its name and field.
/// </summary>
public static class GameContentFiles
{
    /// <param name="root">The folder that holds assets/ (the paths in the level sequence are relative to it).</param>
    public static GameContent Load(string root)
    {
        var data = Path.Combine(root, "assets", "data");
        var board = BoardContent.Load(data);
        var flow = FlowSettings.Load(Path.Combine(root, FlowSettings.DefaultFile));
        var looks = BackgroundLooks.Load(Path.Combine(root, BackgroundLooks.DefaultFile));
        var sequence = LevelSequenceFile.Load(Path.Combine(root, LevelSequenceFile.DefaultFile), root);
        var levels = sequence.Entries
            .Select(e => new MapManager.Level { _type = (MapManager.MapType)(int)e.Type, isMirror = e.IsMirror, levelAmount = e.LevelAmount })
            .ToList();
        var maps = new List<MapManager.Map>();
        foreach (var type in MapTypes.All)
        {
            var images = sequence.MapsOf(type).Select(path => ReadImage(root, path)).ToList();
            maps.Add(new MapManager.Map { _mapType = (MapManager.MapType)(int)type, maps = images });
        }
        return new GameContent(levels, maps, board, flow, looks)
        {
            Leaderboard = LeaderboardAssets.Load(root),
            Menus = MenuContent.Load(Path.Combine(root, SoundSettings.DefaultFile)),
        };
    }

    /// <summary>The folder above <paramref name="dataFolder"/>'s assets/ folder.</summary>
    public static string RootOf(string dataFolder) => Path.GetFullPath(Path.Combine(dataFolder, "..", ".."));

    private static ImageData ReadImage(string root, string relativePath)
    {
        var pixels = MapImage.ReadPixels(Path.Combine(root, relativePath));
        var image = new ImageData(pixels.Width, pixels.Height, Path.GetFileNameWithoutExtension(relativePath));
        for (var row = 0; row < pixels.Height; row++)
        {
            for (var column = 0; column < pixels.Width; column++)
            {
                var p = pixels[column, row];
                image.SetPixel(column, row, Color.FromBytes(p.R, p.G, p.B, p.A));
            }
        }
        return image;
    }
}
