using StbImageWriteSharp;

namespace Linkline.Desktop.Icon;

/// <summary>
/// "--export-icons DIR": writes the game's icon in the layout desktops install it in, DIR/hicolor/NxN/apps/linkline.png
/// for every size and DIR/hicolor/scalable/apps/linkline.svg, and prints each file. Needs no window.
/// </summary>
public static class IconExport
{
    public const string Flag = "--export-icons";
    public const string Name = "linkline";

    /// <summary>False when the command line does not ask for the export; otherwise runs it and gives its exit code.</summary>
    public static bool TryRun(IReadOnlyList<string> args, out int exitCode) =>
        FolderFlag.TryRunOnConsole(args, Flag, "the icons", Export, out exitCode);

    public static bool TryRun(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode) =>
        FolderFlag.TryRun(args, Flag, "the icons", output, error, Export, out exitCode);

    private static int Export(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            foreach (var size in GameIcon.Sizes)
            {
                var path = Place(folder, $"{size}x{size}", ".png");
                using var file = File.Create(path);
                new ImageWriter().WritePng(IconRaster.Render(GameIcon.Layers, GameIcon.Outline, size), size, size, ColorComponents.RedGreenBlueAlpha, file);
                output.WriteLine(path);
            }
            var svg = Place(folder, "scalable", ".svg");
            File.WriteAllText(svg, IconSvg.Write(GameIcon.Layers, GameIcon.Outline));
            output.WriteLine(svg);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"linkline: cannot write the icons into {folder}: {e.Message}");
            return 1;
        }
    }

    private static string Place(string folder, string sizeFolder, string extension)
    {
        var apps = Path.Combine(folder, "hicolor", sizeFolder, "apps");
        Directory.CreateDirectory(apps);
        return Path.Combine(apps, Name + extension);
    }
}
