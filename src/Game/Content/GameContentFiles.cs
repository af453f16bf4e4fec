using Linkline.Game.Audio.Synth;
using Linkline.Game.Board.Building;
using Linkline.Game.Leaderboard;
using Linkline.Game.Levels;
using Linkline.Platform.Rendering;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Game.Content;

/// <summary>
/// Loads the game's content from a checkout or an installed copy: the level sequence with every map image, the
/// board's data, the flow's values, the background looks, the leaderboard's data and the sounds. A bad file stops here
/// with its name and field.
/// </summary>
public static class GameContentFiles
{
    /// <param name="root">The folder that holds assets/ (the paths in the level sequence are relative to it).</param>
    /// <param name="sounds">The clips, perhaps already being made while this loads; a new bank when not given.</param>
    public static GameContent Load(string root, SoundBank? sounds = null)
    {
        var data = Path.Combine(root, "assets", "data");
        var board = BoardContent.Load(data);
        var flow = FlowSettings.Load(Path.Combine(root, FlowSettings.DefaultFile));
        var looks = BackgroundLooks.Load(Path.Combine(root, BackgroundLooks.DefaultFile));
        var sequence = LevelSequenceFile.Load(Path.Combine(root, LevelSequenceFile.DefaultFile), root);
        var levels = sequence.Entries
            .Select(e => new LevelMaps.LevelRun { Type = e.Type, IsMirror = e.IsMirror, LevelAmount = e.LevelAmount, FirstImage = e.FirstImage })
            .ToList();
        var maps = new List<LevelMaps.MapSet>();
        foreach (var type in MapTypes.All)
        {
            var images = ReadImages(root, sequence.MapsOf(type));
            maps.Add(new LevelMaps.MapSet { MapType = type, Maps = images });
        }
        return new GameContent(levels, maps, board, flow, looks)
        {
            Leaderboard = LeaderboardAssets.Load(root),
            Menus = MenuContent.Load(Path.Combine(root, SoundSettings.DefaultFile), sounds),
        };
    }

    /// <summary>The folder above <paramref name="dataFolder"/>'s assets/ folder.</summary>
    public static string RootOf(string dataFolder) => Path.GetFullPath(Path.Combine(dataFolder, "..", ".."));

    /// <summary>
    /// Hundreds of small pictures, read one after the other: each is a hundred bytes, so threads would cost more than
    /// they save, and the game reads its content on a worker while the window opens anyway. The first bad file in the
    /// sequence's order is the one reported.
    /// </summary>
    private static List<ImageData> ReadImages(string root, IReadOnlyList<string> paths)
    {
        var images = new List<ImageData>(paths.Count);
        foreach (var path in paths)
        {
            images.Add(ReadImage(root, path));
        }
        return images;
    }

    private static ImageData ReadImage(string root, string relativePath) =>
        MapImageFile.ToImage(MapImage.ReadPixels(Path.Combine(root, relativePath)), Path.GetFileNameWithoutExtension(relativePath));
}
