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
            var images = ReadImages(root, sequence.MapsOf(type));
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

    /// <summary>
    /// Hundreds of small pictures, decoded side by side to keep the start short; the list keeps the file order, and
    /// of several bad files the first in that order is the one reported.
    /// </summary>
    private static List<ImageData> ReadImages(string root, IReadOnlyList<string> paths)
    {
        var images = new ImageData[paths.Count];
        var failures = new MapFormatException?[paths.Count];
        Parallel.For(0, paths.Count, i =>
        {
            try
            {
                images[i] = ReadImage(root, paths[i]);
            }
            catch (MapFormatException e)
            {
                failures[i] = e;
            }
        });
        if (Array.Find(failures, f => f is not null) is { } first)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
        }
        return images.ToList();
    }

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
