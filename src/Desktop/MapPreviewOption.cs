using Linkline.Game.Board.Building;
using Linkline.Game.Content;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.Desktop;

/// <summary>
/// "--map PATH [--mirror]": opens one map image as the board, with the layout of its size and without the menus;
/// the designers' preview of a map. Taken out of the command line before the other options are read.
/// </summary>
public sealed record MapPreviewOption(string MapPath, bool Mirror)
{
    /// <summary>
    /// Removes --map and --mirror from <paramref name="args"/> and loads the map's scene at once, so a map that cannot
    /// be a board stops the program with one line before a window opens; null when there is no --map.
    /// </summary>
    public static Action<World>? TakeScene(ref string[] args) => Take(ref args)?.LoadScene();

    /// <summary>Removes --map and --mirror from <paramref name="args"/>; null when there is no --map.</summary>
    public static MapPreviewOption? Take(ref string[] args)
    {
        var rest = new List<string>();
        string? path = null;
        var mirror = false;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == "--mirror")
            {
                mirror = true;
            }
            else if (arg == "--map" || arg.StartsWith("--map=", StringComparison.Ordinal))
            {
                var value = arg.Length > "--map".Length ? arg["--map=".Length..] : i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "";
                if (string.IsNullOrWhiteSpace(value))
                {
                    throw new UsageException("--map needs the path of a map image");
                }
                path = value;
            }
            else
            {
                rest.Add(arg);
            }
        }
        args = rest.ToArray();
        if (path is null)
        {
            return mirror ? throw new UsageException("--mirror goes with --map PATH") : null;
        }
        return new MapPreviewOption(path, mirror);
    }

    /// <summary>Reads the map and the board data now, so a bad file stops the program before a window opens.</summary>
    public Action<World> LoadScene()
    {
        ImageData image;
        BoardContent content;
        try
        {
            var pixels = MapImage.ReadPixels(MapPath);
            var data = GameAssets.FindDataFolder() ?? throw new UsageException("the game's data folder (assets/data) was not found next to the program");
            content = BoardContent.Load(data);
            image = MapImageFile.ToImage(pixels, MapPath);
            if (MapPreviewScene.Check(image) is { } problem)
            {
                throw new UsageException("--map " + problem);
            }
            // Held to the rules LevelForge holds every shipped map to, so a preview never shows a board the game would not.
            MapImage.ToBoard(pixels, ColorTable.Load(Path.Combine(data, BoardContent.ColorsFile)), MapPath);
        }
        catch (MapFormatException e)
        {
            throw new UsageException("--map " + e.Message);
        }
        catch (ContentFileException e)
        {
            throw new UsageException(e.Message);
        }
        return world => MapPreviewScene.Build(world, content, image, Mirror);
    }
}
