using Linkline.Puzzle;
using Linkline.Puzzle.Content;
using Linkline.Puzzle.Maps;

namespace Linkline.LevelForge.Cli;

public static class MapFiles
{
    /// <summary>Writes a map image, making its folder first.</summary>
    public static void Write(string path, Board board, ColorTable colors)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        MapImage.Write(path, board, colors);
    }
}
