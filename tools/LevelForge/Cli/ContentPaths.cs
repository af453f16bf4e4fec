/*
 * Loads the colour table from a given path, or from the nearest default file found by walking up
 * the directory tree. Failures leave as UsageException, so they are reported like any other bad
 * argument.
 */
using Linkline.Puzzle.Content;

namespace Linkline.LevelForge.Cli;

/// <summary>Finds the colour table: given on the command line, or the repository's, looked up from here.</summary>
public static class ContentPaths
{
    public static ColorTable LoadColors(string? path)
    {
        var file = path ?? Find(ColorTable.DefaultFile)
            ?? throw new UsageException($"cannot find {ColorTable.DefaultFile} above {Directory.GetCurrentDirectory()}; give --colors FILE");
        try
        {
            return ColorTable.Load(file);
        }
        catch (ContentFileException e)
        {
            throw new UsageException(e.Message);
        }
    }

    public static string? Find(string relative)
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            // Climbs to the root from the current directory before trying the program's own
            // directory, so a match near the user wins. From /a/b it tries /a/b, /a and then /.
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, relative);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}
